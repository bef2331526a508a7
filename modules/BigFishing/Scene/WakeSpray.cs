using Zeltor.Platform;

namespace Zeltor.BigFishing;

/// <summary>White water behind the hull: as much as the boat's speed makes, none while it lies still.</summary>
public sealed class WakeSpray : Behaviour
{
    public RigidBody? body;
    public ParticleSystem? spray;

    /// <summary>Particles a second at full speed.</summary>
    public float rate = 40f;

    public float fullSpeed = 6f;

    protected override void Update()
    {
        if (body == null || spray == null || fullSpeed <= 0f) return;
        spray.EmissionRate = rate * MathX.Clamp01(body.Velocity.Length() / fullSpeed);
    }
}
