using System.Numerics;
using Zeltor.Platform;
using Plane = Zeltor.Platform.Plane;

namespace Zeltor.MagicShow;

/// <summary>
/// Two hands led by one finger: a press on <see cref="inputTarget"/> takes hold, the drag moves both hand targets to
/// where the finger's ray meets a plane in front of the camera (each keeping its depth), and the lift puts them back
/// on their rest references.
/// </summary>
public sealed class Kickass : Behaviour
{
    /// <summary>How far the finger's ray reaches when it looks for <see cref="inputTarget"/>.</summary>
    public const float RayLength = 100f;

    /// <summary>The collider the finger must touch first.</summary>
    public Collider? inputTarget;

    public Transform? rigthTarget;
    public Transform? leftTarget;

    /// <summary>Rest position of <see cref="rigthTarget"/>.</summary>
    public Transform? rigthTargetReference;

    /// <summary>Rest position of <see cref="leftTarget"/>.</summary>
    public Transform? leftTargetReference;

    /// <summary>Turned once about its own forward axis when the component starts (optional).</summary>
    public Transform? spineTarget;

    public float spineRotation;

    /// <summary>Distance from the camera to the drag plane.</summary>
    public float planeDistance = 10f;

    [RuntimeState]
    public Camera? mainCamera;

    [RuntimeState]
    public Transform? cameraTransform;

    [RuntimeState]
    public Plane plane;

    [RuntimeState]
    public bool selected;

    protected override void OnCreate()
    {
        mainCamera = Camera.Main;
        cameraTransform = mainCamera?.Transform;
        ComputePlane();
    }

    protected override void Start()
    {
        if (spineTarget != null) spineTarget.Rotation = Quaternion.CreateFromAxisAngle(spineTarget.Forward, spineRotation * MathX.Deg2Rad) * spineTarget.Rotation;
    }

    protected override void Update()
    {
        if (mainCamera == null || cameraTransform == null) return;
        if (Input.GetPointerDown())
        {
            if (Physics.Raycast(mainCamera.ScreenPointToRay(Input.PointerPosition), out var hit, RayLength) && hit.Collider == inputTarget && inputTarget != null)
                selected = true;
            return;
        }
        if (Input.GetPointer() && selected)
        {
            if (cameraTransform.HasChanged) ComputePlane();
            var ray = mainCamera.ScreenPointToRay(Input.PointerPosition);
            if (!plane.Raycast(ray, out float enter)) return;
            var point = ray.GetPoint(enter);
            if (rigthTarget != null) rigthTarget.Position = point with { Z = rigthTarget.Position.Z };
            if (leftTarget != null) leftTarget.Position = point with { Z = leftTarget.Position.Z };
        }
        else if (Input.GetPointerUp() && selected)
        {
            selected = false;
            if (rigthTarget != null && rigthTargetReference != null) rigthTarget.Position = rigthTargetReference.Position;
            if (leftTarget != null && leftTargetReference != null) leftTarget.Position = leftTargetReference.Position;
        }
    }

    private void ComputePlane()
    {
        if (cameraTransform == null) return;
        plane = new Plane(new Vector3(0f, 0f, -1f), cameraTransform.Position + cameraTransform.Forward * planeDistance);
    }
}
