using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Redactor;

/// <summary>
/// A wall of loose pieces held in place until it is burst chunk by chunk. The pieces are ordered by depth (nearest
/// first), so chunk 1 is the front slice and chunk <see cref="parts"/> the back one. A released piece flies off to its
/// right on the exploded layer, which does not collide with the ignore layer (flying pieces pass through the clown).
/// </summary>
public sealed class Wall : Behaviour
{
    /// <summary>The speed a released piece is given, in its own axes: straight out to its right.</summary>
    public static readonly Vector3 ReleaseVelocity = new(15f, 0f, 0f);

    /// <summary>How many chunks the wall breaks into.</summary>
    public int parts = 4;

    public string explodedLayer = "";
    public string ignoreLayer = "";

    /// <summary>The pieces, nearest first; filled when the wall is created.</summary>
    public RigidBody[] rbs = [];

    /// <summary>The layer number of <see cref="explodedLayer"/> (-1 when no layer has that name).</summary>
    public int layerExploded = -1;

    /// <summary>Raised with the chunk number each time a chunk of the wall is asked for (a number outside 1 to parts does nothing and raises nothing).</summary>
    public SceneEvent<int> onExploded = new();

    private int ignoredPair = -1;
    private PhysicsWorld? world;

    /// <summary>Pieces released so far.</summary>
    public int Released { get; private set; }

    /// <summary>Pieces in one chunk: the integer share of <see cref="parts"/>; the rest of the division is never released.</summary>
    public int ChunkSize => parts > 0 ? rbs.Length / parts : 0;

    protected override void OnCreate()
    {
        rbs = GetComponentsInChildren<RigidBody>(includeInactive: true);
        SortByDepth(rbs);
        for (int i = 0; i < rbs.Length; i++) rbs[i].IsKinematic = true;
        layerExploded = LayerMask.NameToLayer(explodedLayer);
        int ignored = LayerMask.NameToLayer(ignoreLayer);
        if (layerExploded < 0 || ignored < 0)
        {
            Log.Error($"wall '{SceneObject.Name}': no layer named '{(layerExploded < 0 ? explodedLayer : ignoreLayer)}' (explodedLayer '{explodedLayer}', ignoreLayer '{ignoreLayer}')");
            return;
        }
        world = Engine.Require().Physics;
        ignoredPair = LayerPairIgnore.Hold(world, layerExploded, ignored);
    }

    // The pair is a setting of the physics world, which outlives the scene: let it go with the wall.
    protected override void OnDestroy()
    {
        if (ignoredPair < 0 || world == null) return;
        LayerPairIgnore.Release(world, ignoredPair);
        ignoredPair = -1;
    }

    /// <summary>Releases chunk <paramref name="quarter"/> (1 to <see cref="parts"/>): its pieces turn dynamic, move to the exploded layer and fly off to their right. Any other number releases nothing.</summary>
    public void Explode(int quarter)
    {
        if (quarter < 1 || quarter > parts) return;
        int chunk = ChunkSize;
        if (chunk <= 0) return;
        int start = (quarter - 1) * chunk;
        bool any = false;
        for (int i = start; i < start + chunk && i < rbs.Length; i++)
        {
            var rb = rbs[i];
            if (rb == null || rb.IsDestroyed) continue;
            any = true;
            if (rb.IsKinematic)
            {
                rb.IsKinematic = false;
                if (layerExploded >= 0) rb.SceneObject.Layer = layerExploded;
                Released++;
            }
            // Asked for again, a chunk already flying gets another push, as the first one did.
            rb.AddRelativeForce(ReleaseVelocity, ForceMode.VelocityChange);
        }
        if (any) onExploded.Invoke(quarter);
    }

    // Stable: pieces at the same depth keep the order they were found in.
    private static void SortByDepth(RigidBody[] pieces)
    {
        for (int i = 1; i < pieces.Length; i++)
        {
            var p = pieces[i];
            float z = p.Transform.Position.Z;
            int j = i - 1;
            while (j >= 0 && pieces[j].Transform.Position.Z > z)
            {
                pieces[j + 1] = pieces[j];
                j--;
            }
            pieces[j + 1] = p;
        }
    }
}
