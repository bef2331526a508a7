using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.ShapesAndColors;

/// <summary>
/// Picks up a piece under the finger, lets it follow the finger on the drag plane once held past the dead zone, and
/// on release drops it onto the place below it (snapping into the place) or, over nothing, sets it down at the drop
/// height above where it was picked up (a piece tapped without being lifted stays where it is when that is 0).
/// </summary>
public sealed class DragAndDrop : Behaviour
{
    /// <summary>Raised for every grab by any drag component, with the piece.</summary>
    public static event Action<DragAndDrop, Transform>? OnSelect;

    /// <summary>Raised for every release by any drag component, with the piece.</summary>
    public static event Action<DragAndDrop, Transform>? OnRelease;

    /// <summary>Where a snapped piece sits in the place it was dropped on.</summary>
    public static readonly Vector3 SnapPosition = new(0f, 1.2f, 0f);

    public const float DropTime = 0.2f;
    public const float DropRayLength = 100f;

    /// <summary>How far above the piece the drop ray starts: a piece lying in a place is inside its volume, which a ray starting there would not see.</summary>
    public const float DropRayLift = 2f;

    public int dragLayer = LayerMask.AllLayers;
    public int dropLayer = LayerMask.AllLayers;

    /// <summary>The drag plane: through its position, with its up direction as the normal.</summary>
    public Transform? touchplane;

    /// <summary>Seconds the finger must be held before the picked piece follows it.</summary>
    public float deadZone = 0.5f;

    /// <summary>Where a piece dropped on nothing comes to rest: this far above the height it was picked up at.</summary>
    public float dropHeight = 3f;

    public Transform? marker;
    public SceneEvent onRelease = new();
    public SceneEvent onGrab = new();

    private Camera? mainCamera;
    private Transform? selected;
    private float dragTime;
    private float grabHeight;

    public Transform? Selected => selected;

    public float DragTime => dragTime;

    protected override void OnCreate() => mainCamera = Camera.Main;

    protected override void Update()
    {
        mainCamera ??= Camera.Main;
        if (mainCamera == null) return;
        var planeTransform = touchplane ?? Transform;
        var plane = new Zeltor.Platform.Plane(planeTransform.Up, planeTransform.Position);
        var ray = mainCamera.ScreenPointToRay(Input.PointerPosition);
        if (!plane.Raycast(ray, out float enter)) return;

        if (Input.GetPointerDown())
        {
            if (!Physics.Raycast(ray, out var hit, float.PositiveInfinity, dragLayer) || hit.Transform == null) return;
            selected = hit.Transform;
            grabHeight = selected.Position.Y;
            selected.SetParent(null, true);
            if (marker != null) marker.Position = hit.Point;
            onGrab.Invoke();
            OnSelect?.Invoke(this, selected);
        }
        else if (Input.GetPointer())
        {
            dragTime += Time.DeltaTime;
            if (dragTime > deadZone && selected != null)
            {
                var point = ray.GetPoint(enter);
                selected.Position = point;
                if (marker != null) marker.Position = point;
            }
        }
        else if (Input.GetPointerUp())
        {
            if (selected != null) Release();
            dragTime = 0f;
        }
    }

    /// <summary>Drops the held piece: into the place straight below it, or by the drop height over nothing.</summary>
    public void Release()
    {
        var piece = selected;
        if (piece == null) return;
        Tween.Kill(piece);
        var from = piece.Position + new Vector3(0f, DropRayLift, 0f);
        if (Physics.Raycast(from, -Vector3.UnitY, out var hit, DropRayLength + DropRayLift, dropLayer, QueryTriggerInteraction.Collide) && hit.Transform != null)
        {
            piece.SetParent(hit.Transform, true);
            piece.TweenLocalMove(SnapPosition, DropTime);
        }
        else
        {
            // From the height it was picked up at, not from where the finger let go: the same piece is at a different
            // height when it was carried on the drag plane and when it was only tapped.
            piece.TweenMoveY(grabHeight + dropHeight, DropTime);
        }
        selected = null;
        onRelease.Invoke();
        OnRelease?.Invoke(this, piece);
    }
}
