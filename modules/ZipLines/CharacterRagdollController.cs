using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.ZipLines;

/// <summary>
/// The bodies of a character's ragdoll: inert (kinematic) inside the animated character until enabled. Until then its
/// bodies, colliders and joints also stay out of the physics world, so a standing crowd costs no physics: kinematic
/// bodies dragged along by the animation would be moved through the broadphase every step.
/// </summary>
public sealed class CharacterRagdollController : Behaviour
{
    private RigidBody[] rbs = [];
    private Collider[] colliders = [];
    private Joint[] joints = [];
    private bool awake;

    public IReadOnlyList<RigidBody> Bodies => rbs;

    /// <summary>True once <see cref="Enable"/> has put the ragdoll into the physics world.</summary>
    public bool Awake => awake;

    protected override void OnCreate()
    {
        rbs = GetComponentsInChildren<RigidBody>();
        colliders = GetComponentsInChildren<Collider>();
        joints = GetComponentsInChildren<Joint>();
        Disable();
        SetParts(false);
    }

    public void Enable()
    {
        if (!awake)
        {
            awake = true;
            SetParts(true);
        }
        for (int i = 0; i < rbs.Length; i++) rbs[i].IsKinematic = false;
    }

    public void Disable()
    {
        for (int i = 0; i < rbs.Length; i++) rbs[i].IsKinematic = true;
    }

    public void Sleep()
    {
        for (int i = 0; i < rbs.Length; i++)
        {
            rbs[i].Velocity = Vector3.Zero;
            rbs[i].AngularVelocity = Vector3.Zero;
        }
    }

    public void AddForce(Vector3 force, ForceMode mode)
    {
        for (int i = 0; i < rbs.Length; i++) rbs[i].AddForce(force, mode);
    }

    /// <summary>
    /// Starts the ragdoll turning over about its lowest body, as a blow to the upper body would: each body gets a
    /// velocity along <paramref name="direction"/> growing with its height above the feet, up to <paramref name="speed"/>
    /// at the top, so the feet stay planted and the figure topples instead of folding onto its legs.
    /// </summary>
    public void Topple(Vector3 direction, float speed)
    {
        if (rbs.Length == 0) return;
        float low = float.MaxValue, high = float.MinValue;
        for (int i = 0; i < rbs.Length; i++)
        {
            float y = rbs[i].WorldCenterOfMass.Y;
            low = MathF.Min(low, y);
            high = MathF.Max(high, y);
        }
        float span = MathF.Max(high - low, 0.01f);
        for (int i = 0; i < rbs.Length; i++)
        {
            float share = (rbs[i].WorldCenterOfMass.Y - low) / span;
            rbs[i].AddForce(direction * (speed * share), ForceMode.VelocityChange);
        }
    }

    // Bodies first, so the colliders attach to them and the joints find both ends at the next step.
    private void SetParts(bool on)
    {
        for (int i = 0; i < rbs.Length; i++) rbs[i].Enabled = on;
        for (int i = 0; i < colliders.Length; i++) colliders[i].Enabled = on;
        for (int i = 0; i < joints.Length; i++) joints[i].Enabled = on;
    }
}
