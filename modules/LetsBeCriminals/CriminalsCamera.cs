using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.LetsBeCriminals;

/// <summary>The criminals' free look: a drag turns the camera, <see cref="sensibility"/> degrees per full-screen drag (up and down pitch, sideways yaw).</summary>
public sealed class CriminalsCamera : Behaviour
{
    public Camera? camera;
    public float sensibility = 60f;
    public TouchInputManager? inputManager;

    private Transform? cameraTransform;

    protected override void OnCreate() => cameraTransform = camera?.Transform;

    protected override void Update()
    {
        if (inputManager == null || cameraTransform == null) return;
        var delta = inputManager.Delta;
        if (delta == Vector2.Zero) return;
        cameraTransform.EulerAngles += new Vector3(-delta.Y * sensibility, delta.X * sensibility, 0f);
    }
}
