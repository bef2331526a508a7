using System.Numerics;

namespace Zeltor.Platform;

/// <summary>Turns a part so that one of its axes points at a target (a head looking, a gun aiming).</summary>
public sealed class AimConstraint : RigConstraint
{
    private RigBone bone;
    private Transform? held;

    /// <summary>The transform that turns; this object's transform when unset.</summary>
    public Transform? Part { get; set; }

    public Transform? Target { get; set; }

    /// <summary>The part's local axis that points at the target.</summary>
    public Vector3 AimAxis { get; set; } = Vector3.UnitZ;

    /// <summary>The part's local axis kept toward <see cref="WorldUp"/>.</summary>
    public Vector3 UpAxis { get; set; } = Vector3.UnitY;

    public Vector3 WorldUp { get; set; } = Vector3.UnitY;

    internal override void Apply(float weight)
    {
        var part = Part ?? Transform;
        if (held != null && held != part) Release();
        held = part;
        var source = bone.Source(part);
        if (weight <= 0f || Target == null || Target.IsDestroyed)
        {
            bone.Write(part, source);
            return;
        }
        var dir = Target.Position - part.Position;
        if (dir.LengthSquared() < 1e-12f)
        {
            bone.Write(part, source);
            return;
        }
        var aimFrame = MathX.LookRotation(AimAxis, UpAxis);
        var desired = MathX.LookRotation(dir, WorldUp) * Quaternion.Inverse(aimFrame);
        var sourceWorld = ToWorld(part, source);
        bone.Write(part, ToLocal(part, Quaternion.Slerp(sourceWorld, desired, weight)));
    }

    internal override void Release()
    {
        if (held != null) bone.Restore(held);
        held = null;
    }
}
