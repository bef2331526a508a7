using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.PoorGuy;

/// <summary>
/// A force pad: whatever moving body rolls into its volume flings the passenger by <see cref="poorGuyForce"/> and
/// is itself kicked into a spin of <see cref="torque"/> about world x. Kinematic bodies pass without effect.
/// </summary>
public sealed class ForceZone : Behaviour
{
    public RigidBody? poorGuy;
    public float torque = 50f;
    public Vector3 poorGuyForce;

    /// <summary>Raised after each fling, with the body that set it off.</summary>
    public SceneEvent<RigidBody> onFling = new();

    protected override void OnTriggerEnter(Collider other)
    {
        var body = other.AttachedRigidBody;
        if (body == null || body.IsKinematic) return;
        poorGuy?.AddForce(poorGuyForce, ForceMode.VelocityChange);
        body.AddTorque(new Vector3(torque, 0f, 0f), ForceMode.VelocityChange);
        onFling.Invoke(body);
    }
}
