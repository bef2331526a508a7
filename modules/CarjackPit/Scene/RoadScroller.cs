using Zeltor.Platform;

namespace Zeltor.Carjack;

/// <summary>Keeps an endless road under the camera: tiles that fall behind it jump ahead.</summary>
public sealed class RoadScroller : Behaviour
{
    public Transform? follow;
    public Transform[] tiles = [];
    public float tileLength = 20f;

    /// <summary>How far behind the followed point a tile may fall before it moves to the front.</summary>
    public float behind = 30f;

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
    }
}
