/*
 * Sets up the duel's backdrop out of plain boxes and spheres and holds the colour theme that goes
 * with it. Build places everything under one new "Street" root, calls Building and Lamp for the
 * repeated pieces, and finally recolours and turns the flow's sun if it has one. The ground lies
 * at y = 0, and larger z is farther down the scene: road, boardwalk, buildings, then mesas. Only
 * the road surface is given a collider here.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.ConnectDuel;

/// <summary>The place: a frontier main street at dusk, with a dirt road, a plank boardwalk, false-front buildings, lit lamps and red mesas beyond, under a low warm sun.</summary>
internal static class DuskStreet
{
    public static readonly KitTheme Theme = new(
        "Dusk",
        Sky: Color.FromHex("#F4A261"), Ground: Color.FromHex("#C98B55"), GroundAlt: Color.FromHex("#B8794A"),
        Primary: Color.FromHex("#3A86FF"), Secondary: Color.FromHex("#FFD166"), Accent: Color.FromHex("#E76F51"),
        Danger: Color.FromHex("#E63946"), Goal: Color.FromHex("#FFD166"),
        Panel: Color.FromHex("#FFF4E6F2"), Text: Color.FromHex("#3D2314"), TextMuted: Color.FromHex("#7A5C4A"),
        Button: Color.FromHex("#E76F51"), ButtonText: Color.White);

    private static readonly Color Dirt = Color.FromHex("#C98B55");
    private static readonly Color DirtDark = Color.FromHex("#A8713F");
    private static readonly Color Plank = Color.FromHex("#7A4E2D");
    private static readonly Color Glow = Color.FromHex("#FFE8A3");
    private static readonly Color Window = Color.FromHex("#FFD27A");
    /// <summary>
    /// One colour per building, picked by index, so there must be at least as many as there are
    /// widths in Build.
    /// </summary>
    private static readonly Color[] Walls =
    [
        Color.FromHex("#C0784A"), Color.FromHex("#D4A373"), Color.FromHex("#9C6644"), Color.FromHex("#E09F6A"), Color.FromHex("#B5838D"),
    ];

    public static void Build(LevelFlow flow)
    {
        var root = new SceneObject("Street").Transform;
        KitShapes.Box(root, "road", new Vector3(0f, -0.05f, 19f), new Vector3(60f, 0.1f, 32f), Dirt);
        // The ruts are 0.01 thick and centred at 0.005, so they rest on top of the road instead of
        // sharing its surface. The remainder of i by 3 staggers them over three depths: 8.2, 8.55
        // and 8.9.
        for (int i = 0; i < 7; i++)
            KitShapes.Box(root, "rut", new Vector3(-12f + i * 4.1f, 0.005f, 8.2f + (i % 3) * 0.35f), new Vector3(2.6f, 0.01f, 0.18f), DirtDark);
        KitShapes.Box(root, "boardwalk", new Vector3(0f, 0.15f, 18.7f), new Vector3(40f, 0.3f, 2.4f), Plank);
        // The collider is 1 thick and centred at -0.5, so its top is at y = 0, level with the
        // visible road, and it covers the same 60 by 32 area.
        var ground = new SceneObject("road surface", root);
        ground.Transform.LocalPosition = new Vector3(0f, -0.5f, 19f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(60f, 1f, 32f);

        float[] widths = [4.2f, 4.8f, 3.8f, 5.0f, 4.4f];
        float[] heights = [2.8f, 3.3f, 2.6f, 3.1f, 2.9f];
        float x = -10.5f;
        // x is the left edge of the next building, while Building wants the centre. The first is
        // 4.2 wide from -10.5, so its centre is at -8.4; the next edge is then -6.15, after a gap
        // of 0.15. Widths and heights must have the same length.
        for (int i = 0; i < widths.Length; i++)
        {
            Building(root, new Vector3(x + widths[i] * 0.5f, 0f, 22f), widths[i], heights[i], Walls[i], i);
            x += widths[i] + 0.15f;
        }
        for (int i = 0; i < 4; i++) Lamp(root, new Vector3(-6f + i * 4f, 0f, 17.6f));
        KitShapes.Box(root, "barrel", new Vector3(-4.4f, 0.45f, 11.6f), new Vector3(0.6f, 0.9f, 0.6f), Color.FromHex("#6B4226"));
        KitShapes.Box(root, "crate", new Vector3(4.6f, 0.35f, 12.2f), new Vector3(0.7f, 0.7f, 0.7f), Color.FromHex("#B08150"));
        // Height and centre change together so that each mesa stands on the ground: even ones are
        // 4 high and centred at 2, odd ones 7 high and centred at 3.5.
        for (int i = 0; i < 5; i++)
            KitShapes.Box(root, "mesa", new Vector3(-24f + i * 12f, 2f + (i % 2) * 1.5f, 45f), new Vector3(10f, 4f + (i % 2) * 3f, 4f), Color.FromHex("#B5654A"));

        if (flow.Sun != null)
        {
            flow.Sun.Color = Color.FromHex("#FFC58A");
            flow.Sun.Intensity = 1.0f;
            flow.Sun.Transform.Rotation = MathX.Euler(32f, 20f, 0f);
        }
    }

    /// <summary>
    /// The front of the wall is at local z = -0.2, and smaller z is nearer the street. Door and
    /// windows are centred at -0.22, so they stand out a little from the wall instead of being
    /// hidden in it.
    /// </summary>
    private static void Building(Transform root, Vector3 at, float width, float height, Color wall, int index)
    {
        var b = new SceneObject("building", root).Transform;
        b.LocalPosition = at;
        KitShapes.Box(b, "wall", new Vector3(0f, height * 0.5f, 1f), new Vector3(width, height, 2.4f), wall);
        // Alpha is set back to 1 so that darkening the wall colour cannot make the front
        // translucent.
        KitShapes.Box(b, "false front", new Vector3(0f, height + 0.5f, -0.15f), new Vector3(width * 0.9f, 1f, 0.2f), (wall * 0.85f) with { A = 1f });
        KitShapes.Box(b, "roof line", new Vector3(0f, height + 1.05f, -0.15f), new Vector3(width * 0.95f, 0.12f, 0.3f), Plank);
        KitShapes.Box(b, "awning", new Vector3(0f, 2.3f, -1.4f), new Vector3(width, 0.12f, 1.6f), Plank);
        // Even buildings have the door on the right and the window on the left; odd ones are
        // mirrored, so neighbours look different.
        KitShapes.Box(b, "door", new Vector3(width * 0.25f * (index % 2 == 0 ? 1f : -1f), 1.05f, -0.22f), new Vector3(0.9f, 2.1f, 0.1f), Color.FromHex("#3B2416"));
        KitShapes.Box(b, "window", new Vector3(-width * 0.22f * (index % 2 == 0 ? 1f : -1f), 1.4f, -0.22f), new Vector3(1.0f, 0.8f, 0.08f), Window);
        KitShapes.Box(b, "window high", new Vector3(0f, height - 0.5f, -0.22f), new Vector3(1.2f, 0.8f, 0.08f), Window);
        KitShapes.Box(b, "post", new Vector3(-width * 0.5f + 0.1f, 1.15f, -2.1f), new Vector3(0.14f, 2.3f, 0.14f), Plank);
        KitShapes.Box(b, "post", new Vector3(width * 0.5f - 0.1f, 1.15f, -2.1f), new Vector3(0.14f, 2.3f, 0.14f), Plank);
    }

    private static void Lamp(Transform root, Vector3 at)
    {
        KitShapes.Box(root, "lamp post", at + new Vector3(0f, 1.4f, 0f), new Vector3(0.1f, 2.8f, 0.1f), Color.FromHex("#2B2B2B"));
        KitShapes.Shape(PrimitiveShape.Sphere, root, "lamp", at + new Vector3(0f, 2.9f, 0f), new Vector3(0.32f), Glow);
        // A larger sphere at 0.3 alpha around the lamp gives it a halo.
        KitShapes.Shape(PrimitiveShape.Sphere, root, "lamp glow", at + new Vector3(0f, 2.9f, 0f), new Vector3(0.7f), Glow with { A = 0.3f });
    }
}
