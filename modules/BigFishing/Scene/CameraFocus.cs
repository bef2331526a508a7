using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.BigFishing;

/// <summary>
/// The point the camera follows: a share of the way from the boat back to its net, so the net and its catch stay in
/// the picture whichever way the boat heads.
/// </summary>
public sealed class CameraFocus : Behaviour
{
    public Transform? boat;
    public Transform? net;

    /// <summary>How far toward the net the focus sits, 0 at the boat.</summary>
    public const float DefaultShare = 0.4f;

    public float share = DefaultShare;

    protected override void Update() => Follow();

    public void Follow()
    {
        if (boat == null || net == null) return;
        Transform.Position = Vector3.Lerp(boat.Position, net.Position, share);
    }
}
