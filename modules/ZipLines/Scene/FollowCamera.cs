/*
 * Snap puts the camera straight at its offset from the target, and LateUpdate then eases it there
 * each frame in unscaled time, so a changed time scale does not slow it.
 */
using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.ZipLines;

/// <summary>Keeps the camera behind and above the player, easing after it so slides and walks read smoothly.</summary>
public sealed class FollowCamera : Behaviour
{
    public Transform? target;
    public Vector3 offset = new(0f, 4.4f, -6.5f);
    public Vector3 lookAhead = new(0f, -0.6f, 7f);
    public float smoothTime = 0.18f;

    private Vector3 velocity;

    protected override void Start() => Snap();

    public void Snap()
    {
        if (target == null) return;
        Transform.Position = target.Position + offset;
        Transform.LookAt(target.Position + lookAhead);
    }

    protected override void LateUpdate()
    {
        if (target == null) return;
        float dt = Time.UnscaledDeltaTime;
        Transform.Position = MathX.SmoothDamp(Transform.Position, target.Position + offset, ref velocity, smoothTime, dt);
        // Taking offset off the eased position gives a smoothed target point, so the view
        // direction stays at lookAhead - offset, (0, -5, 13.5) by default.
        Transform.LookAt(Transform.Position - offset + lookAhead);
    }
}
