using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.FakeShop;

/// <summary>
/// Sprays with a can: a press on a can picks it (its body held still); while held the can hovers two units above the
/// point under the finger on a level plane a fixed distance ahead of the camera, spraying every frame; let go, it falls.
/// </summary>
public sealed class DragAndDropSprayCan : Behaviour
{
    public const float HoverHeight = 2f;

    public int dragLayer = LayerMask.AllLayers;
    public float planeDistance = 10f;

    private Camera? mainCamera;
    private Zeltor.Platform.Plane plane;
    private SprayCan? selected;

    public SprayCan? Selected => selected;

    protected override void OnCreate()
    {
        mainCamera = Camera.Main;
        if (mainCamera != null) plane = new Zeltor.Platform.Plane(Vector3.UnitY, mainCamera.Transform.Position + mainCamera.Transform.Forward * planeDistance);
    }

    protected override void Update()
    {
        if (mainCamera == null) return;
        var ray = mainCamera.ScreenPointToRay(Input.PointerPosition);
        if (Input.GetPointerDown())
        {
            if (!Physics.Raycast(ray, out var hit, float.PositiveInfinity, dragLayer) || hit.Transform == null) return;
            var can = hit.Transform.GetComponent<SprayCan>();
            if (can == null) return;
            var body = can.GetComponent<RigidBody>();
            if (body != null) body.IsKinematic = true;
            selected = can;
        }
        else if (Input.GetPointer() && selected != null)
        {
            if (!plane.Raycast(ray, out float enter)) return;
            selected.Transform.Position = ray.GetPoint(enter) + new Vector3(0f, HoverHeight, 0f);
            selected.Transform.Rotation = Quaternion.Identity;
            selected.Spawn();
        }
        else if ((Input.GetPointerUp() || Input.GetPointerUp(PointerButton.Secondary)) && selected != null)
        {
            var body = selected.GetComponent<RigidBody>();
            if (body != null) body.IsKinematic = false;
            selected = null;
        }
    }
}
