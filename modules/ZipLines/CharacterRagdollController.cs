using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.ZipLines;

/// <summary>The bodies of a character's ragdoll: inert (kinematic) inside the animated character until enabled.</summary>
public sealed class CharacterRagdollController : Behaviour
{
    private RigidBody[] rbs = [];

    public IReadOnlyList<RigidBody> Bodies => rbs;

    protected override void OnCreate()
    {
        rbs = GetComponentsInChildren<RigidBody>();
        Disable();
    }

    public void Enable()
    {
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
}
