/*
 * Update turns a press into a pick on this object's layer and raises action only when the hit
 * transform is the one cached in OnCreate.
 */
using Zeltor.Platform;

namespace Zeltor;

/// <summary>Raises <see cref="action"/> when a press lands on this object's own collider.</summary>
public class OnTouchAction : Behaviour
{
    public SceneEvent action = new();

    private Camera? mainCamera;
    private Transform? _tranform;

    protected override void OnCreate()
    {
        action ??= new SceneEvent();
        mainCamera = Camera.Main;
        _tranform = Transform;
    }

    protected override void Update()
    {
        if (!Input.GetPointerDown()) return;
        // Looks again in case no main camera existed at creation.
        mainCamera ??= Camera.Main;
        // The shift turns the layer number into a one-bit mask: layer 5 gives 32.
        if (Utils.TryGetPoint(out var hit, Input.PointerPosition, 1 << SceneObject.Layer, mainCamera) && hit.Transform == _tranform)
            action.Invoke();
    }
}
