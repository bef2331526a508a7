using Zeltor.Platform;

namespace Zeltor;

/// <summary>
/// Swings a ragdoll's leg back and forth: every physics step the hinge's spring aims at an angle between
/// <see cref="min"/> and <see cref="max"/> that follows a sine of the game time. Two legs with opposite
/// <see cref="inverse"/> swing in opposite phase, which reads as walking.
/// </summary>
public sealed class RagdoolLegs : Behaviour
{
    public HingeJoint? bone;

    /// <summary>How fast the swing runs: the phase is sin(game time × speed).</summary>
    public float speed = 10f;

    public bool inverse;

    /// <summary>The swing's ends, in degrees from the pose the joint was built in.</summary>
    public float max = 50f;

    public float min = -10f;

    /// <summary>The current phase, 0 at one end of the swing and 1 at the other.</summary>
    public float t;

    /// <summary>The angle the spring aims at for the current phase.</summary>
    public float TargetAngle => inverse ? max + (min - max) * t : min + (max - min) * t;

    protected override void FixedUpdate()
    {
        t = (MathF.Sin(Time.GameTime * speed) + 1f) / 2f;
        if (bone == null) return;
        // The spring keeps its strength and damping; only where it pulls to moves.
        var spring = bone.Spring;
        spring.TargetPosition = TargetAngle;
        bone.Spring = spring;
    }
}
