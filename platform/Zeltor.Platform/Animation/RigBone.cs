using System.Numerics;

namespace Zeltor.Platform;

/// <summary>Remembers a constrained bone's own (animated) rotation, so a constraint never builds on its own previous result when nothing animates the bone.</summary>
internal struct RigBone
{
    private Quaternion source;
    private Quaternion written;
    private bool holding;

    /// <summary>The bone's rotation before constraints this frame.</summary>
    public Quaternion Source(Transform bone)
    {
        var now = bone.LocalRotation;
        if (!holding || now != written) source = now;
        return source;
    }

    public void Write(Transform bone, Quaternion local)
    {
        bone.LocalRotation = local;
        written = bone.LocalRotation;
        holding = true;
    }

    /// <summary>Puts back the rotation the bone had before the constraint took it.</summary>
    public void Restore(Transform bone)
    {
        if (!holding) return;
        if (bone.LocalRotation == written) bone.LocalRotation = source;
        holding = false;
    }
}
