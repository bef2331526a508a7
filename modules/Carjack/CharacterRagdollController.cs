/*
 * Switches the rigid bodies under this object between kinematic and simulated, and puts the whole
 * hierarchy back into a recorded pose. OnCreate gathers the bodies and makes them kinematic, then
 * Start records the pose, so ResetRagdoll has nothing to restore before Start has run. The loops
 * work on the gathered bodies; the named limb fields are only stored and handed out here.
 */
using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Carjack;

/// <summary>The thief's body parts as rigid bodies: kinematic until enabled, reset to their starting pose on every grab.</summary>
public sealed class CharacterRagdollController : Behaviour
{
    /// <summary>Every body part weighs this once the ragdoll starts, so the thief never drags a car about.</summary>
    public const float PartMass = 0.1f;

    public RigidBody? leftArm;
    public RigidBody? leftShoulder;
    public RigidBody? rightArm;
    public RigidBody? rightShoulder;
    public RigidBody? leftUpLet;
    public RigidBody? leftLeg;
    public RigidBody? rightUpLeg;
    public RigidBody? rightLeg;
    public RigidBody? head;
    public RigidBody? spine;
    public RigidBody? chest;

    private RigidBody[] rbs = [];
    private TransformSet[] transformsSet = [];

    public RigidBody? LeftArm => leftArm;

    public RigidBody? LeftShoulder => leftShoulder;

    public RigidBody? RightArm => rightArm;

    public RigidBody? RightShoulder => rightShoulder;

    public RigidBody? LeftUpLet
    {
        get => leftUpLet;
        set => leftUpLet = value;
    }

    public RigidBody? LeftLeg
    {
        get => leftLeg;
        set => leftLeg = value;
    }

    public RigidBody? RightUpLeg
    {
        get => rightUpLeg;
        set => rightUpLeg = value;
    }

    public RigidBody? RightLeg
    {
        get => rightLeg;
        set => rightLeg = value;
    }

    public RigidBody? Head => head;

    public RigidBody? Spine => spine;

    public RigidBody? Chest => chest;

    public IReadOnlyList<RigidBody> Bodies => rbs;

    public IReadOnlyList<TransformSet> TransformsSet => transformsSet;

    protected override void OnCreate()
    {
        // Parts on inactive objects are included, and the array is filled only here, so a body
        // added later is not switched, stopped or pushed by the methods below.
        rbs = GetComponentsInChildren<RigidBody>(includeInactive: true);
        Disable();
    }

    protected override void Start()
    {
        var all = new List<Transform>();
        // The walk begins with this object's own transform, so a reset also moves the root back to
        // its recorded place relative to its parent.
        Collect(Transform, all);
        transformsSet = new TransformSet[all.Count];
        for (int i = 0; i < all.Count; i++)
            transformsSet[i] = new TransformSet(all[i], all[i].LocalRotation, all[i].LocalPosition);
        for (int i = 0; i < rbs.Length; i++) rbs[i].Mass = PartMass;
    }

    /// <summary>
    /// Adds a parent before its children, depth first.
    /// </summary>
    private static void Collect(Transform t, List<Transform> into)
    {
        into.Add(t);
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), into);
    }

    public void Disable()
    {
        // Collision detection stays as it was, so parts that Enable has switched on keep it.
        for (int i = 0; i < rbs.Length; i++) rbs[i].IsKinematic = true;
    }

    public void Enable()
    {
        for (int i = 0; i < rbs.Length; i++)
        {
            rbs[i].IsKinematic = false;
            rbs[i].DetectCollisions = true;
        }
    }

    /// <summary>
    /// Clears only the motion; whether the parts are kinematic does not change.
    /// </summary>
    public void Sleep()
    {
        for (int i = 0; i < rbs.Length; i++)
        {
            rbs[i].Velocity = Vector3.Zero;
            rbs[i].AngularVelocity = Vector3.Zero;
        }
    }

    public void ResetRagdoll()
    {
        // Only the pose is restored: velocities survive unless Sleep clears them.
        for (int i = 0; i < transformsSet.Length; i++)
        {
            ref readonly var set = ref transformsSet[i];
            set.transform.LocalPosition = set.localPosition;
            set.transform.LocalRotation = set.localRotation;
        }
    }

    public void AddForce(Vector3 force, ForceMode mode)
    {
        // Each body gets the full force, not a share of it.
        for (int i = 0; i < rbs.Length; i++) rbs[i].AddForce(force, mode);
    }
}
