/*
 * Flies the rig between its normal view and a close-up, driven by the static check events of Bag.
 * StartCheck stores the camera's pose, switches following off and starts the flight; Arrived then
 * opens the bag's check UI. EndCheck flies back to the stored pose, and Returned switches
 * following on again, so an end is expected only after a start.
 */
using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.FindTheSmuggler;

/// <summary>The camera rig's close-up: on a bag check it stops following the guard and flies to look at the bag, then flies back when the check ends.</summary>
public sealed class CameraController : Behaviour
{
    public static event Action? OnCameraAnimationEnd;

    public float movementTime = 1f;
    public float yOffset = 2.5f;
    public float zOffset = -2.5f;

    public SceneEvent onStartAnimation = new();
    public SceneEvent onEndAnimation = new();
    public SceneEvent onStartReverseAnimation = new();

    public FollowPlayer? followThePlayer;
    public Camera? mainCamera;

    private Vector3 lastPosition;
    private Quaternion lastRotation = Quaternion.Identity;
    private Action<Bag>? startChecked;
    private Action<Bag>? endChecked;
    private Action? arrived;
    private Action? returned;
    /// <summary>
    /// Kept from StartCheck because Arrived, a tween callback, takes no argument.
    /// </summary>
    private Bag? checkedBag;

    public Vector3 LastPosition => lastPosition;

    public Quaternion LastRotation => lastRotation;

    protected override void OnCreate()
    {
        // A component assigned beforehand wins; otherwise the rig's own object is searched.
        followThePlayer ??= GetComponent<FollowPlayer>();
        startChecked = StartCheck;
        endChecked = EndCheck;
        arrived = Arrived;
        returned = Returned;
        Bag.OnStartChecked += startChecked;
        Bag.OnEndChecked += endChecked;
    }

    protected override void OnDestroy()
    {
        Bag.OnStartChecked -= startChecked;
        Bag.OnEndChecked -= endChecked;
    }

    /// <summary>Where the close-up looks from for a bag at <paramref name="bag"/>: at the set height, moved along world z.</summary>
    public Vector3 CloseUpPoint(Vector3 bag) => new(bag.X, yOffset, bag.Z + zOffset);

    private void StartCheck(Bag bag)
    {
        var camera = mainCamera ?? Camera.Main;
        if (followThePlayer != null) followThePlayer.Enabled = false;
        if (camera != null)
        {
            lastPosition = camera.Transform.Position;
            lastRotation = camera.Transform.Rotation;
        }
        checkedBag = bag;
        var goal = CloseUpPoint(bag.Transform.Position);
        // Drops a flight still under way, so two tweens don't pull the rig to different places.
        Transform.KillTweens();
        Transform.TweenMove(goal, movementTime).OnComplete(arrived);
        // With the default offsets and a bag at the origin, the goal is (0, 2.5, -2.5) and the
        // view tilts 45 degrees down.
        Transform.TweenRotate(MathX.LookRotation(bag.Transform.Position - goal), movementTime);
        onStartAnimation.Invoke();
    }

    private void Arrived()
    {
        checkedBag?.ShowCheckUI();
        OnCameraAnimationEnd?.Invoke();
        onEndAnimation.Invoke();
    }

    private void EndCheck(Bag bag)
    {
        // Ending a check during the flight in also cancels that flight.
        Transform.KillTweens();
        Transform.TweenMove(lastPosition, movementTime).OnComplete(returned);
        Transform.TweenRotate(lastRotation, movementTime);
        onStartReverseAnimation.Invoke();
    }

    private void Returned()
    {
        checkedBag = null;
        if (followThePlayer != null) followThePlayer.Enabled = true;
    }
}
