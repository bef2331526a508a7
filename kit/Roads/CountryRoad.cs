/*
 * Builds a row of road tiles under one root and hands them to a RoadScroller together with the
 * followed transform and the tile length. Each tile is a complete slice of road, fields, kerbs,
 * dashes, two trees and a lamp, placed relative to its near edge. Variation comes from the tile
 * index alone, so the same arguments give the same road.
 */
using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>An endless country road: asphalt with lane dashes and kerbs, fields with trees and lamp posts either side, scrolled under the followed point.</summary>
public static class CountryRoad
{
    private static readonly Color Asphalt = Color.FromHex("#4B5563");
    private static readonly Color Paint = Color.FromHex("#F8FAFC");
    private static readonly Color Kerb = Color.FromHex("#D1D5DB");

    public static Transform Build(KitTheme theme, LaneLayout lanes, Transform follow, float tileLength, int tileCount)
    {
        var root = new SceneObject("Road");
        var scroller = root.AddComponent<RoadScroller>();
        scroller.follow = follow;
        scroller.tileLength = tileLength;
        scroller.tiles = new Transform[tileCount];
        float half = lanes.HalfWidth;
        for (int i = 0; i < tileCount; i++)
        {
            var tile = new SceneObject($"tile{i}", root.Transform);
            // A tile's origin is its near edge, so its boxes are centred at mid. The row starts
            // behind the origin: with length 20, tiles begin at -40, -20, 0 and so on.
            tile.Transform.Position = new Vector3(0f, 0f, -40f + i * tileLength);
            var t = tile.Transform;
            float mid = tileLength / 2f;
            // Asphalt ends at half + 0.5, exactly where the fields begin, and the kerbs sit over
            // that seam.
            KitShapes.Box(t, "asphalt", new Vector3(0f, -0.05f, mid), new Vector3(half * 2f + 1f, 0.1f, tileLength), Asphalt);
            var field = i % 2 == 0 ? theme.Ground : theme.GroundAlt;
            KitShapes.Box(t, "field left", new Vector3(-half - 30.5f, -0.08f, mid), new Vector3(60f, 0.1f, tileLength), field);
            KitShapes.Box(t, "field right", new Vector3(half + 30.5f, -0.08f, mid), new Vector3(60f, 0.1f, tileLength), field);
            KitShapes.Box(t, "kerb left", new Vector3(-half - 0.5f, 0.06f, mid), new Vector3(0.3f, 0.15f, tileLength), Kerb);
            KitShapes.Box(t, "kerb right", new Vector3(half + 0.5f, 0.06f, mid), new Vector3(0.3f, 0.15f, tileLength), Kerb);
            // Starts at 1 because dashes only separate lanes; a single lane gets none.
            for (int lane = 1; lane < lanes.Count; lane++)
            {
                float x = -half + lane * lanes.Width;
                // Two dashes half a tile apart keep the rhythm across tile joins: at length 20
                // they start at 0.5 and 10.5, and the next tile's at 20.5.
                for (int d = 0; d < 2; d++)
                    KitShapes.Box(t, "dash", new Vector3(x, 0.01f, d * tileLength / 2f + 2.5f), new Vector3(0.15f, 0.02f, 4f), Paint);
            }
            // The remainders scatter the trees without random numbers: tiles 0, 1 and 2 put this
            // one at z 4, 11 and 7.
            Tree(t, new Vector3(-half - 4f - (i % 3) * 1.5f, 0f, 4f + (i * 7 % 11)));
            Tree(t, new Vector3(half + 3.5f + (i % 2) * 2.5f, 0f, 14f - (i * 5 % 9)));
            if (i % 2 == 0) Lamp(t, new Vector3(-half - 1.4f, 0f, 10f), 1f);
            else Lamp(t, new Vector3(half + 1.4f, 0f, 10f), -1f);
            scroller.tiles[i] = t;
        }
        return root.Transform;
    }

    private static void Tree(Transform parent, Vector3 at)
    {
        // The cylinder's Y scale is half its height, so 0.9 makes a trunk 1.8 tall, whose top is
        // hidden inside the crown.
        KitShapes.Shape(PrimitiveShape.Cylinder, parent, "trunk", at + new Vector3(0f, 0.9f, 0f), new Vector3(0.35f, 0.9f, 0.35f), Color.FromHex("#8B5A2B"));
        KitShapes.Shape(PrimitiveShape.Sphere, parent, "crown", at + new Vector3(0f, 2.5f, 0f), new Vector3(2.1f), Color.FromHex("#2F9E44"));
    }

    /// <summary>
    /// The sign of side points the arm along X: 1 for a lamp left of the road, -1 for one on the
    /// right, so both reach inward.
    /// </summary>
    private static void Lamp(Transform parent, Vector3 at, float side)
    {
        KitShapes.Box(parent, "lamp post", at + new Vector3(0f, 2.4f, 0f), new Vector3(0.14f, 4.8f, 0.14f), Color.FromHex("#6B7280"));
        KitShapes.Box(parent, "lamp arm", at + new Vector3(side * 0.6f, 4.75f, 0f), new Vector3(1.2f, 0.1f, 0.12f), Color.FromHex("#6B7280"));
        KitShapes.Box(parent, "lamp", at + new Vector3(side * 1.1f, 4.65f, 0f), new Vector3(0.4f, 0.12f, 0.25f), Color.FromHex("#FDE68A"));
    }
}
