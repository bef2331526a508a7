using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.PickPocket;

/// <summary>
/// The close-up: when a theft starts the camera leaves the follow behaviour and flies to the victim's pick-pocket
/// point, looking the way the victim faces; when the thief walks again it flies back and only then follows again.
/// </summary>
public sealed class CameraController : Behaviour
{
    public const float MoveTime = 0.5f;

    public Camera? mainCamera;
    public FollowPlayer? followPlayer;

    private Vector3 initialPosition;
    private Quaternion initialRotation;
    private Tween move;
    private Tween turn;

    public Vector3 InitialPosition => initialPosition;

    public Quaternion InitialRotation => initialRotation;

    /// <summary>True while the camera flies back after a theft.</summary>
    public bool Returning { get; private set; }

    protected override void OnCreate()
    {
        mainCamera ??= Camera.Main;
        followPlayer ??= mainCamera?.GetComponent<FollowPlayer>();
        Thief.OnTheftMoveActivated += TheftMoveActivated;
        Thief.OnSeekModeActive += SeekModeActive;
    }

    protected override void OnDestroy()
    {
        Thief.OnTheftMoveActivated -= TheftMoveActivated;
        Thief.OnSeekModeActive -= SeekModeActive;
    }

    private void TheftMoveActivated(Thief sender, Victim victim)
    {
        if (mainCamera == null) return;
        var camera = mainCamera.Transform;
        // A close-up that starts while the camera still flies back must not leave the old return's completion to
        // switch the follow on in the middle of it.
        move.Kill();
        turn.Kill();
        Returning = false;
        initialPosition = camera.Position;
        initialRotation = camera.Rotation;
        move = camera.TweenMove(victim.PickPocketPoint, MoveTime).SetEase(Ease.Linear);
        turn = camera.TweenRotate(MathX.LookRotation(victim.Transform.Forward), MoveTime);
        if (followPlayer != null) followPlayer.Enabled = false;
        victim.Stop();
    }

    private void SeekModeActive()
    {
        if (mainCamera == null) return;
        var camera = mainCamera.Transform;
        move.Kill();
        turn.Kill();
        Returning = true;
        move = camera.TweenMove(initialPosition, MoveTime).SetEase(Ease.Linear).OnComplete(Returned);
        turn = camera.TweenRotate(initialRotation, MoveTime);
    }

    private void Returned()
    {
        Returning = false;
        if (followPlayer != null) followPlayer.Enabled = true;
    }
}
