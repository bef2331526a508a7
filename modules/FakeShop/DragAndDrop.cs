using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.FakeShop;

/// <summary>
/// The tweezers: a press (either button) on a draggable object picks it; the primary button drags it on a level
/// plane a fixed distance ahead of the camera, with the tweezers on it; the secondary button turns it about the
/// vertical by sideways motion; the wheel scales it (kept between <see cref="MinScale"/> and <see cref="MaxScale"/>
/// of its size when picked); a release drops it.
/// </summary>
public sealed class DragAndDrop : Behaviour
{
    public const string GrabState = "tweezers";
    public const string DefaultState = "Default";
    public const float ScrollScale = 0.2f;
    public const float MinScale = 0.5f;
    public const float MaxScale = 2f;

    public int dragLayer = LayerMask.AllLayers;
    public float planeDistance = 10f;
    public float rotationSpeed = 10f;
    public Transform? tweezers;
    public Animator? tweezersAnimator;

    private Camera? mainCamera;
    private Transform? cameraTransform;
    private Zeltor.Platform.Plane plane;
    private Vector3 lastPoint;
    private Transform? selected;
    private Vector3 pickedScale;

    public Transform? Selected => selected;

    /// <summary>Raised when a picked object is let go.</summary>
    public event Action<Transform>? Dropped;

    protected override void OnCreate()
    {
        mainCamera = Camera.Main;
        cameraTransform = mainCamera?.Transform;
    }

    protected override void Update()
    {
        mainCamera ??= Camera.Main;
        cameraTransform ??= mainCamera?.Transform;
        if (mainCamera == null || cameraTransform == null) return;
        plane = new Zeltor.Platform.Plane(Vector3.UnitY, cameraTransform.Position + cameraTransform.Forward * planeDistance);
        var ray = mainCamera.ScreenPointToRay(Input.PointerPosition);
        if (Input.GetPointerDown(PointerButton.Primary) || Input.GetPointerDown(PointerButton.Secondary))
        {
            if (Physics.Raycast(ray, out var hit, float.PositiveInfinity, dragLayer) && hit.Transform != null)
            {
                lastPoint = hit.Point;
                selected = hit.Transform;
                pickedScale = selected.LocalScale;
                tweezersAnimator?.Play(GrabState);
            }
        }
        else if (Input.GetPointer(PointerButton.Primary) && selected != null)
        {
            if (plane.Raycast(ray, out float enter))
            {
                selected.Position = ray.GetPoint(enter);
                if (tweezers != null) tweezers.Position = selected.Position;
            }
        }
        else if ((Input.GetPointerUp(PointerButton.Primary) || Input.GetPointerUp(PointerButton.Secondary)) && selected != null)
        {
            var dropped = selected;
            selected = null;
            tweezersAnimator?.Play(DefaultState);
            Dropped?.Invoke(dropped);
        }
        else if (Input.GetPointer(PointerButton.Secondary) && selected != null && plane.Raycast(ray, out float enter))
        {
            var point = ray.GetPoint(enter);
            float turn = (point.X - lastPoint.X) * rotationSpeed;
            selected.Rotation = selected.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.PI / 180f);
            lastPoint = point;
        }
        if (selected != null && Input.ScrollDelta != 0f)
        {
            // Each axis grows or shrinks by the wheel, within a range of the picked size: a long scroll never turns it inside out.
            var s = selected.LocalScale + new Vector3(Input.ScrollDelta * ScrollScale);
            selected.LocalScale = Vector3.Clamp(s, pickedScale * MinScale, pickedScale * MaxScale);
        }
    }
}
