using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.FindTheSmuggler;

/// <summary>
/// A conveyor section that advances while the screen is held, and also while it is switched on with
/// <see cref="Move"/>; <see cref="Open"/> rolls it on and brings the camera in on it.
/// </summary>
public sealed class RollConveyour : Behaviour
{
    public float speed = 2f;
    public Vector3 direction = Vector3.UnitZ;
    public float openTime = 1f;
    public float zoomSize = 30f;

    public SceneEvent onOpenAnimationCompleted = new();

    private bool moving;
    private Action? opened;

    public bool Moving => moving;

    protected override void OnCreate() => opened = onOpenAnimationCompleted.Invoke;

    public void Move(bool move) => moving = move;

    protected override void Update()
    {
        if (!moving && !Input.GetPointer(PointerButton.Primary)) return;
        Transform.Translate(direction * (speed * Time.DeltaTime), Space.Self);
    }

    public void Open()
    {
        var ahead = Transform.Position + direction * 1.5f;
        Transform.TweenMove(direction * 2f, openTime).SetRelative();
        var camera = Camera.Main;
        if (camera == null) return;
        camera.Transform.TweenRotate(MathX.LookRotation(ahead - camera.Transform.Position), openTime);
        camera.TweenFieldOfView(zoomSize, openTime).OnComplete(opened);
    }
}
