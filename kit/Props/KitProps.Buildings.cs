using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>Buildings: a block of a few storeys with windows on every side, a roof ledge and a front door.</summary>
public static partial class KitProps
{
    /// <summary>The height of one storey.</summary>
    public const float StoreyHeight = 3f;

    /// <summary>
    /// A building <paramref name="width"/> (X) by <paramref name="depth"/> (Z) with <paramref name="storeys"/> storeys in
    /// <paramref name="wall"/> (a warm render by default), windows on all four sides and a door on the +Z face.
    /// </summary>
    public static SceneObject Building(Transform? parent, Vector3 at, float width = 6f, float depth = 6f, int storeys = 4, Color? wall = null, string name = "Building", bool solid = false)
    {
        storeys = Math.Max(1, storeys);
        var o = Root(parent, name, at);
        var t = o.Transform;
        float height = storeys * StoreyHeight;
        var paint = wall ?? PropColors.Wall;
        KitShapes.Box(t, "walls", new Vector3(0f, height * 0.5f, 0f), new Vector3(width, height, depth), paint);
        KitShapes.Box(t, "roof", new Vector3(0f, height + 0.15f, 0f), new Vector3(width + 0.3f, 0.3f, depth + 0.3f), PropColors.Roof);
        KitShapes.Box(t, "base", new Vector3(0f, 0.25f, 0f), new Vector3(width + 0.08f, 0.5f, depth + 0.08f), Color.Lerp(paint, PropColors.Roof, 0.2f));
        // Each window box runs right through the block, so one box shows on two opposite faces.
        int across = Math.Max(1, (int)(width / 2.2f));
        int along = Math.Max(1, (int)(depth / 2.2f));
        int doorColumn = across % 2 == 1 ? across / 2 : -1;
        for (int s = 0; s < storeys; s++)
        {
            float y = s * StoreyHeight + 1.75f;
            for (int c = 0; c < across; c++)
            {
                if (s == 0 && c == doorColumn) continue;
                float x = -width * 0.5f + width / across * (c + 0.5f);
                KitShapes.Box(t, "window", new Vector3(x, y, 0f), new Vector3(1.1f, 1.3f, depth + 0.06f), PropColors.Window);
            }
            for (int c = 0; c < along; c++)
            {
                float z = -depth * 0.5f + depth / along * (c + 0.5f);
                KitShapes.Box(t, "window", new Vector3(0f, y, z), new Vector3(width + 0.06f, 1.3f, 1.1f), PropColors.Window);
            }
        }
        KitShapes.Box(t, "door", new Vector3(0f, 1.15f, depth * 0.5f + 0.02f), new Vector3(1.2f, 2.2f, 0.08f), PropColors.Door);
        KitShapes.Box(t, "awning", new Vector3(0f, 2.4f, depth * 0.5f + 0.35f), new Vector3(1.8f, 0.12f, 0.7f), PropColors.Roof);
        MakeSolid(o, solid, new Vector3(width, height, depth));
        return o;
    }
}
