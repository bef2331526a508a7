using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>Ground tiles for streets: road with lanes and markings, pavement with a kerb, a zebra crossing. Their top faces sit at y = 0 (pavement at its kerb height).</summary>
public static partial class KitProps
{
    /// <summary>How far a pavement's top stands above the road.</summary>
    public const float KerbHeight = 0.15f;

    /// <summary>
    /// A road tile <paramref name="length"/> long along Z with <paramref name="lanes"/> lanes of <paramref name="laneWidth"/>:
    /// solid edge lines and dashed lane lines (a yellow centre line on two-way roads, see <paramref name="twoWay"/>).
    /// </summary>
    public static SceneObject RoadTile(Transform? parent, Vector3 at, float length = 10f, int lanes = 2, float laneWidth = 3f, bool twoWay = false, string name = "Road", bool solid = false)
    {
        lanes = Math.Max(1, lanes);
        var o = Root(parent, name, at);
        var t = o.Transform;
        float width = lanes * laneWidth + 0.6f;
        KitShapes.Box(t, "asphalt", new Vector3(0f, -0.05f, 0f), new Vector3(width, 0.1f, length), PropColors.Asphalt);
        for (int side = -1; side <= 1; side += 2)
            KitShapes.Box(t, "edge line", new Vector3(side * (width * 0.5f - 0.3f), 0.005f, 0f), new Vector3(0.15f, 0.01f, length), PropColors.RoadPaint);
        int dashes = Math.Max(1, (int)MathF.Round(length / 4f));
        float pitch = length / dashes;
        for (int lane = 1; lane < lanes; lane++)
        {
            float x = -lanes * laneWidth * 0.5f + lane * laneWidth;
            bool centre = twoWay && lane * 2 == lanes;
            if (centre)
            {
                KitShapes.Box(t, "centre line", new Vector3(x, 0.005f, 0f), new Vector3(0.15f, 0.01f, length), PropColors.RoadPaintYellow);
                continue;
            }
            for (int d = 0; d < dashes; d++)
                KitShapes.Box(t, "dash", new Vector3(x, 0.005f, -length * 0.5f + pitch * (d + 0.5f)), new Vector3(0.14f, 0.01f, pitch * 0.5f), PropColors.RoadPaint);
        }
        if (solid) KitShapes.AddBoxCollider(o, new Vector3(width, 0.1f, length), new Vector3(0f, -0.05f, 0f));
        return o;
    }

    /// <summary>The width of a <see cref="RoadTile"/> with these lanes, for placing pavements beside it.</summary>
    public static float RoadWidth(int lanes = 2, float laneWidth = 3f) => Math.Max(1, lanes) * laneWidth + 0.6f;

    /// <summary>A pavement tile <paramref name="width"/> by <paramref name="length"/> of paving slabs, its kerb along the −X edge (turn it for the other side).</summary>
    public static SceneObject PavementTile(Transform? parent, Vector3 at, float width = 3f, float length = 10f, string name = "Pavement", bool solid = false)
    {
        var o = Root(parent, name, at);
        var t = o.Transform;
        const float depth = 0.3f;
        KitShapes.Box(t, "slabs", new Vector3(0f, KerbHeight - depth * 0.5f, 0f), new Vector3(width, depth, length), PropColors.Paving);
        KitShapes.Box(t, "kerb", new Vector3(-width * 0.5f + 0.1f, KerbHeight - depth * 0.5f + 0.005f, 0f), new Vector3(0.22f, depth + 0.01f, length), PropColors.Kerb);
        int joints = Math.Max(1, (int)MathF.Round(length / 1.5f));
        for (int i = 1; i < joints; i++)
            KitShapes.Box(t, "joint", new Vector3(0.1f, KerbHeight + 0.003f, -length * 0.5f + i * length / joints), new Vector3(width - 0.2f, 0.006f, 0.05f), PropColors.PavingJoint);
        KitShapes.Box(t, "joint", new Vector3(0.1f, KerbHeight + 0.003f, 0f), new Vector3(0.05f, 0.006f, length), PropColors.PavingJoint);
        if (solid) KitShapes.AddBoxCollider(o, new Vector3(width, depth, length), new Vector3(0f, KerbHeight - depth * 0.5f, 0f));
        return o;
    }

    /// <summary>Zebra stripes across a road <paramref name="width"/> wide, <paramref name="depth"/> deep along Z; lay it on a road tile.</summary>
    public static SceneObject Crossing(Transform? parent, Vector3 at, float width = 6.6f, float depth = 3f, string name = "Crossing")
    {
        var o = Root(parent, name, at);
        var t = o.Transform;
        int stripes = Math.Max(2, (int)(width / 0.9f));
        float pitch = width / stripes;
        for (int i = 0; i < stripes; i++)
            KitShapes.Box(t, "stripe", new Vector3(-width * 0.5f + pitch * (i + 0.5f), 0.008f, 0f), new Vector3(pitch * 0.55f, 0.012f, depth), PropColors.RoadPaint);
        return o;
    }
}
