using Zeltor.Platform;

namespace Zeltor.MagicShow;

/// <summary>Moves the camera to a set view: position and rotation tween to <see cref="endPoint"/>'s together.</summary>
public sealed class MagicianCameraController : Behaviour
{
    public Camera? camera;

    public float animationTime = 2f;

    public Transform? endPoint;

    public void Animate()
    {
        if (camera == null || endPoint == null) return;
        var t = camera.Transform;
        t.TweenMove(endPoint.Position, animationTime);
        t.TweenRotate(endPoint.Rotation, animationTime);
    }
}
