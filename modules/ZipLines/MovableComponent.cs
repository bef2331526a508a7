/*
 * Starts a looping PatrolPath walk from Start and kills the tween on destruction. PatrolPath calls
 * back into RotateTo for facing, when rotate is set, and into RaiseStart when the walk begins.
 */
using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.ZipLines;

/// <summary>Moves a scene object back and forth along its points, turning at each one when asked.</summary>
public sealed class MovableComponent : Behaviour
{
    public float movementSpeed = 5f;
    public Transform[] movementPoints = [];
    public bool rotate;

    private Tween movementTween;
    private Action<Vector3>? rotateTo;
    private Action? raiseStart;

    public event Action? OnStart;

    public Tween MovementTween => movementTween;

    protected override void OnCreate()
    {
        // PatrolPath keeps these delegates, so they have to exist before CreateMovement runs.
        rotateTo = RotateTo;
        raiseStart = RaiseStart;
    }

    protected override void Start() => CreateMovement();

    public void CreateMovement() =>
        movementTween = PatrolPath.Start(Transform, movementPoints, movementSpeed, rotateTo!, raiseStart, rotate);

    /// <summary>
    /// Reads OnStart when called, so subscribers added after CreateMovement are still reached.
    /// </summary>
    private void RaiseStart() => OnStart?.Invoke();

    public void RotateTo(Vector3 position) => Transform.Rotation = PatrolPath.FlatLook(Transform.Position, position);

    protected override void OnDestroy() => movementTween.Kill();
}
