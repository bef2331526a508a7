using Zeltor.Platform;

namespace RopeCreator;

/// <summary>A built rope: the "Rope" object holding every piece and the tube renderer, and the pieces' bodies from the start to the end.</summary>
public sealed class RopeObject
{
    public readonly SceneObject rope;
    public readonly List<RigidBody> nodes;

    public RopeObject(SceneObject rope, List<RigidBody> nodes)
    {
        this.rope = rope;
        this.nodes = nodes;
    }
}
