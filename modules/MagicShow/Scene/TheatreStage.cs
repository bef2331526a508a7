/*
 * Assembles fixed scenery from kit shapes under one root, then adapts the flow's own camera and
 * sun to it. Build runs five helpers that only add children to that root and do not read each
 * other's results. The floor's top is y = 0, and smaller z is nearer the audience and the camera.
 * Positions are written out by hand rather than derived from ShowGeometry, so moving the box there
 * leaves the rug, beams and lamps where they are.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.MagicShow;

/// <summary>The place: a little theatre stage with red velvet curtains, a gold-trimmed valance, spotlights on a bar overhead, footlights along the apron and the audience's heads in the dark below.</summary>
internal static class TheatreStage
{
    /// <summary>
    /// Build takes only Sky from this, as the camera's background; the scenery below has its own
    /// colours.
    /// </summary>
    public static readonly KitTheme Theme = new(
        "Theatre",
        Sky: Color.FromHex("#1B1026"), Ground: Color.FromHex("#7A4A2A"), GroundAlt: Color.FromHex("#6A3F23"),
        Primary: Color.FromHex("#7B2CBF"), Secondary: Color.FromHex("#FFD166"), Accent: Color.FromHex("#E63946"),
        Danger: Color.FromHex("#E63946"), Goal: Color.FromHex("#FFD166"),
        Panel: Color.FromHex("#FFF4E6F2"), Text: Color.FromHex("#2B1433"), TextMuted: Color.FromHex("#6B4E71"),
        Button: Color.FromHex("#7B2CBF"), ButtonText: Color.White);

    private static readonly Color Boards = Color.FromHex("#8B5A2B");
    private static readonly Color BoardLine = Color.FromHex("#6B4220");
    private static readonly Color Velvet = Color.FromHex("#9D0208");
    private static readonly Color VelvetDark = Color.FromHex("#6A040F");
    private static readonly Color VelvetLight = Color.FromHex("#B5171E");
    private static readonly Color Gold = Color.FromHex("#FFC300");
    private static readonly Color Backdrop = Color.FromHex("#2D1B4E");
    private static readonly Color Star = Color.FromHex("#FFE8A3");
    /// <summary>
    /// The low alpha of 0.12 keeps the box and magician visible through the cones.
    /// </summary>
    private static readonly Color Beam = new(1f, 0.95f, 0.75f, 0.12f);
    private static readonly Color Iron = Color.FromHex("#2B2B2B");
    private static readonly Color Audience = Color.FromHex("#241433");

    public static void Build(LevelFlow flow)
    {
        // The root has no parent and is left unmoved, so the local positions in the helpers share
        // the world coordinates of ShowGeometry.
        var root = new SceneObject("Theatre").Transform;
        Floor(root);
        BackWall(root);
        Curtains(root);
        Lights(root, flow);
        AudienceRows(root);
        if (flow.Camera != null) flow.Camera.BackgroundColor = Theme.Sky;
    }

    private static void Floor(Transform root)
    {
        // One unit thick and centred at -0.5, so its top lies at y = 0, where the magician stands;
        // in depth it runs from z = -3 to 6.
        KitShapes.Box(root, "stage floor", new Vector3(0f, -0.5f, 1.5f), new Vector3(16f, 1f, 9f), Boards);
        // Each seam is 0.006 high and centred at 0.003, so it rests on the floor and rises just
        // enough to show instead of sharing the floor's surface.
        for (int i = 0; i < 12; i++)
            KitShapes.Box(root, "board seam", new Vector3(0f, 0.003f, -2.6f + i * 0.75f), new Vector3(16f, 0.006f, 0.04f), BoardLine);
        KitShapes.Box(root, "apron", new Vector3(0f, -0.6f, -3.05f), new Vector3(16f, 1.2f, 0.12f), VelvetDark);
        KitShapes.Box(root, "apron trim", new Vector3(0f, -0.02f, -3.12f), new Vector3(16f, 0.08f, 0.06f), Gold);
        // A round rug under the trick: the spot the spotlights meet.
        KitShapes.Cylinder(root, "spot rug", new Vector3(0f, 0.01f, 0.4f), 4.6f, 0.02f, Color.FromHex("#4A1942"));
        // The wider rim's top is at 0.015 and the rug's at 0.02, so the rug covers the middle and
        // only a gold ring is left showing.
        KitShapes.Cylinder(root, "spot rug rim", new Vector3(0f, 0.005f, 0.4f), 4.9f, 0.02f, Gold);
    }

    private static void BackWall(Transform root)
    {
        KitShapes.Box(root, "backdrop", new Vector3(0f, 4f, 5.5f), new Vector3(16f, 10f, 0.2f), Backdrop);
        // Painted stars on the backdrop.
        for (int i = 0; i < 14; i++)
        {
            // The remainders scatter the stars without a random source, so the sky is the same on
            // each build. x stays from -4.2 up to 4.2 and y from 2.6 up to 6.8; for i = 4, 9.48 %
            // 8.4 = 1.08 gives x = -3.12, and 6.92 % 4.2 = 2.72 gives y = 5.32.
            float x = -4.2f + (i * 2.37f) % 8.4f;
            float y = 2.6f + (i * 1.73f) % 4.2f;
            // Cycles through three sizes: 0.12, 0.18 and 0.24.
            float s = 0.12f + (i % 3) * 0.06f;
            var star = KitShapes.Box(root, "star", new Vector3(x, y, 5.35f), new Vector3(s, s, 0.02f), Star);
            star.Transform.LocalRotation = MathX.Euler(0f, 0f, 45f);
            // An upright square over the one turned by 45 degrees makes an eight-pointed star; it
            // sits 0.01 nearer the audience so the two faces do not flicker against each other.
            KitShapes.Box(root, "star", new Vector3(x, y, 5.34f), new Vector3(s, s, 0.02f), Star);
        }
        KitShapes.Box(root, "magic banner", new Vector3(0f, 5.6f, 5.3f), new Vector3(3.6f, 0.7f, 0.05f), Color.FromHex("#3C096C"));
        // Larger than the banner but with its front at z = 5.30, behind the banner's 5.275, so
        // only a gold border shows. The text at 5.2 stands clear of both.
        KitShapes.Box(root, "banner trim", new Vector3(0f, 5.6f, 5.32f), new Vector3(3.8f, 0.85f, 0.04f), Gold);
        var label = new SceneObject("banner text", root);
        label.Transform.LocalPosition = new Vector3(0f, 5.6f, 5.2f);
        var text = label.AddComponent<TextMesh>();
        text.Text = "THE GREAT ZELTONI";
        text.LineHeight = 0.42f;
        text.Bold = true;
        text.Color = Gold;
    }

    private static void Curtains(Transform root)
    {
        // Gathered curtains at both sides: rows of tall folds.
        for (int side = -1; side <= 1; side += 2)
        {
            for (int i = 0; i < 5; i++)
            {
                // Folds run outward from 3.2 to 4.48 on either side, each 0.15 nearer the audience
                // than the last, so the curtain curves round the stage instead of standing flat.
                float x = side * (3.2f + i * 0.32f);
                var color = i % 2 == 0 ? Velvet : VelvetLight;
                KitShapes.Shape(PrimitiveShape.Cylinder, root, "curtain fold", new Vector3(x, 4f, 2.5f - i * 0.15f), new Vector3(0.42f, 4.2f, 0.42f), color);
            }
            KitShapes.Shape(PrimitiveShape.Sphere, root, "tie-back", new Vector3(side * 3.15f, 2.4f, 2.3f), new Vector3(0.28f), Gold);
        }
        // The valance across the top, with its gold fringe, and scallops below it.
        KitShapes.Box(root, "valance", new Vector3(0f, 7.4f, 2.2f), new Vector3(16f, 1.6f, 0.3f), Velvet);
        // Overlaps the valance's lower edge at y = 6.6 and reaches slightly in front of it, so no
        // gap opens between them.
        KitShapes.Box(root, "valance fringe", new Vector3(0f, 6.58f, 2.05f), new Vector3(16f, 0.1f, 0.1f), Gold);
        for (int i = 0; i < 9; i++)
            KitShapes.Shape(PrimitiveShape.Sphere, root, "scallop", new Vector3(-4f + i, 6.55f, 2.1f), new Vector3(0.95f, 0.45f, 0.2f), VelvetDark);
    }

    private static void Lights(Transform root, LevelFlow flow)
    {
        KitShapes.Box(root, "light bar", new Vector3(0f, 6.2f, 0.8f), new Vector3(7f, 0.08f, 0.08f), Iron);
        float[] xs = [-2.4f, 0f, 2.4f];
        foreach (float x in xs)
        {
            var can = KitShapes.Cylinder(root, "spotlight", new Vector3(x, 5.95f, 0.8f), 0.42f, 0.55f, Iron);
            // The roll grows with x and changes sign across the middle: 14.4 degrees at x = -2.4,
            // none at 0 and -14.4 at 2.4, which aims the outer cans inward.
            can.Transform.LocalRotation = MathX.Euler(-20f, 0f, x * -6f);
            KitShapes.Cylinder(root, "spotlight lens", new Vector3(x, 5.66f, 0.7f), 0.34f, 0.04f, Star);
            // A soft beam of light down to the box.
            var beam = KitShapes.Cone(root, "beam", new Vector3(x * 0.55f, 3.1f, 0.5f), 2.2f, 5.2f, Beam);
            // Scaling x by 0.55 brings the beam's middle inward to 1.32 for a lamp at 2.4, and the
            // 21.6 degree roll leans its top back out toward the can. Change both factors together
            // or the beam parts from its spotlight.
            beam.Transform.LocalRotation = MathX.Euler(-5f, 0f, x * -9f);
            // The beam is only a see-through shape; a shadow from it would darken the very spot it
            // seems to light.
            beam.CastShadows = false;
            var lamp = new SceneObject("stage lamp", root);
            // The real light comes from this point lamp, placed above the box and level with its
            // front face, so the side turned to the audience is lit.
            lamp.Transform.LocalPosition = new Vector3(x, 5f, -0.5f);
            var light = lamp.AddComponent<Light>();
            light.Type = LightType.Point;
            light.Color = Color.FromHex("#FFE8C2");
            light.Intensity = 0.9f;
            light.Range = 9f;
        }
        for (int i = 0; i < 11; i++)
            KitShapes.Shape(PrimitiveShape.Sphere, root, "footlight", new Vector3(-5f + i, 0.08f, -2.85f), new Vector3(0.22f, 0.14f, 0.22f), Star);
        // The sun belongs to the flow and is changed in place, dimmed and warmed so that the lamps
        // count; without one, the lamps alone are set up.
        if (flow.Sun != null)
        {
            flow.Sun.Color = Color.FromHex("#FFE2C6");
            flow.Sun.Intensity = 0.85f;
            flow.Sun.Transform.Rotation = MathX.Euler(40f, -25f, 0f);
        }
    }

    private static void AudienceRows(Transform root)
    {
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < 9; i++)
            {
                // The second row is shifted by 0.55, half the 1.1 seat spacing, so its heads fall
                // between those of the first.
                float x = -4.4f + i * 1.1f + row * 0.55f;
                float z = -4.2f - row * 1.3f;
                // Heads stand between the camera and the stage, so they are kept below floor
                // level, and the row nearer the camera sits 0.35 lower still, leaving the view of
                // the trick open.
                float y = -1.05f - row * 0.35f;
                KitShapes.Shape(PrimitiveShape.Sphere, root, "audience head", new Vector3(x, y, z), new Vector3(0.55f, 0.62f, 0.55f), Audience);
                KitShapes.Shape(PrimitiveShape.Sphere, root, "audience shoulders", new Vector3(x, y - 0.55f, z), new Vector3(1.0f, 0.6f, 0.6f), Audience);
            }
    }
}
