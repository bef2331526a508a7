using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Smuggle;

/// <summary>
/// Drags bodies with the finger on a horizontal plane: a press picks the body on the drag layers under the finger and
/// holds it kinematic, it follows the finger on the plane while held, and on release it is dynamic again and falls.
/// </summary>
public sealed class DragAndDrop : Behaviour
{
    /// <summary>The layers whose bodies a press can pick.</summary>
    public int dragLayer = LayerMask.AllLayers;

    /// <summary>How far ahead of the camera the drag plane passes.</summary>
    public float planeDistance = 10f;

    public Camera? mainCamera;

    /// <summary>Horizontal, through the point <see cref="planeDistance"/> ahead of the camera.</summary>
    public Zeltor.Platform.Plane plane;

    /// <summary>The body being dragged, or null.</summary>
    public RigidBody? selected;

    /// <summary>A press picked a body.</summary>
    public SceneEvent<RigidBody> onSelect = new();

    /// <summary>The finger let go of the dragged body (or the drag was switched off while holding it).</summary>
    public SceneEvent<RigidBody> onRelease = new();

    private bool hasPlane;

    protected override void OnCreate() => TakeCamera();

    protected override void Update()
    {
        if (!hasPlane && !TakeCamera()) return;
        if (Input.GetPointerDown())
        {
            var ray = mainCamera!.ScreenPointToRay(Input.PointerPosition);
            if (!Physics.Raycast(ray, out var hit, float.PositiveInfinity, dragLayer) || hit.RigidBody is not { } body) return;
            selected = body;
            body.IsKinematic = true;
            onSelect.Invoke(body);
        }
        else if (Input.GetPointer() && selected != null)
        {
            var ray = mainCamera!.ScreenPointToRay(Input.PointerPosition);
            if (plane.Raycast(ray, out float enter)) selected.Position = ray.GetPoint(enter);
        }
        else if (Input.GetPointerUp() && selected != null)
        {
            Release();
        }
    }

    // A drag switched off mid-hold (the level ended under the finger) lets go, so nothing hangs in the air.
    protected override void OnDisable() => Release();

    /// <summary>Lets go of the dragged body: it is dynamic again and falls.</summary>
    public void Release()
    {
        var body = selected;
        if (body == null) return;
        selected = null;
        if (body.IsDestroyed) return;
        body.IsKinematic = false;
        onRelease.Invoke(body);
    }

    private bool TakeCamera()
    {
        mainCamera ??= Camera.Main;
        if (mainCamera == null) return false;
        var eye = mainCamera.Transform;
        plane = new Zeltor.Platform.Plane(Vector3.UnitY, eye.Position + eye.Forward * planeDistance);
        hasPlane = true;
        return true;
    }
}
