using System.Numerics;

namespace Zeltor.Platform;

/// <summary>One inverse-kinematics constraint of a rig, with its own weight 0..1 multiplied by the rig's.</summary>
public abstract class RigConstraint : Behaviour
{
    [Setting] private float weight = 1f;

    public float Weight
    {
        get => weight;
        set => weight = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Bends the constrained bones toward the solved pose by <paramref name="weight"/>; 0 leaves the animated pose.</summary>
    internal abstract void Apply(float weight);

    /// <summary>Hands the bones back to the animation, restoring their own rotation.</summary>
    internal abstract void Release();

    /// <summary>The local rotation that gives <paramref name="bone"/> the world rotation <paramref name="world"/>.</summary>
    private protected static Quaternion ToLocal(Transform bone, Quaternion world) =>
        bone.Parent == null ? world : Quaternion.Inverse(bone.Parent.Rotation) * world;

    private protected static Quaternion ToWorld(Transform bone, Quaternion local) =>
        bone.Parent == null ? local : bone.Parent.Rotation * local;
}
