using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.MergePush;

/// <summary>Grabs what the pointer presses on the drag layer and, after a short hold, moves it along the drag plane.</summary>
public sealed class DragAndDrop : Behaviour
{
    /// <summary>Raised for every grab by any drag component; subscribers filter by the transform.</summary>
    public static event Action<DragAndDrop, Transform>? OnSelect;

    /// <summary>Raised for every release by any drag component.</summary>
    public static event Action<DragAndDrop, Transform>? OnRelease;

    public int dragLayer = LayerMask.AllLayers;

    /// <summary>The drag plane: through its position, with its up direction as the normal.</summary>
    public Transform? touchplane;

    /// <summary>Seconds the button must be held before the grabbed object follows the pointer.</summary>
    public float deadZone = 0.5f;

    public Transform? marker;
    public SceneEvent onRelease = new();
    public SceneEvent onGrab = new();

    private Camera? mainCamera;
    private Transform? selected;
    private float dragTime;

    public Transform? Selected => selected;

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
            if (Physics.Raycast(ray, out var hit, float.PositiveInfinity, dragLayer))
            {
                Grab(hit);
                if (marker != null) marker.Position = hit.Point;
            }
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

    public void Grab(RaycastHit hit)
    {
        if (hit.Transform == null) return;
        selected = hit.Transform;
        onGrab.Invoke();
        OnSelect?.Invoke(this, selected);
    }

    public void Release()
    {
        var released = selected;
        selected = null;
        onRelease.Invoke();
        if (released != null) OnRelease?.Invoke(this, released);
    }
}
