using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>
/// Keeps an endless road under the camera: tiles that fall behind the followed point jump ahead, and the road's
/// collider (where it has one) keeps up with them.
/// </summary>
public sealed class RoadScroller : Behaviour
{
    public Transform? follow;
    public Transform[] tiles = [];
    public float tileLength = 20f;

    /// <summary>How far behind the followed point a tile may fall before it moves to the front.</summary>
    public float behind = 30f;

    public Transform? surface;

    /// <summary>The collider is moved forward in steps of this much, so a car never sees its edge.</summary>
    public float surfaceStep = 200f;

    protected override void LateUpdate()
    {
        if (follow == null) return;
        float z = follow.Position.Z;
        for (int i = 0; i < tiles.Length; i++)
        {
            var tile = tiles[i];
            var p = tile.Position;
            if (p.Z + tileLength >= z - behind) continue;
            p.Z += tileLength * tiles.Length;
            tile.Position = p;
        }
        if (surface == null) return;
        var s = surface.Position;
        if (z - s.Z < surfaceStep) return;
        s.Z += surfaceStep;
        surface.Position = s;
    }
}
