/*
 * Builds the static scenery in code at fixed coordinates, with the road running along Z and
 * centred on x 0. Build creates one root, hangs the pieces under it, and passes back the two
 * transforms that matter during play: the barrier's arm and the point above the tray. The helpers
 * position their parts relative to their own small parent, so a whole booth or gantry moves by
 * changing one vector. TrayHeight is also read by ContrabandStage when it stacks landed objects.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.FindTheContraband;

/// <summary>
/// The border checkpoint the car drives up to: the road, pavements and grass, the guard booth and its guard, the boom
/// barrier across the road, the sign gantry, and the evidence tray where tapped objects land. Nothing here has a
/// collider, so a tap only ever finds the car's objects.
/// </summary>
internal static class Checkpoint
{
    public static readonly Vector3 TrayAt = new(1.8f, 0f, 1.55f);
    /// <summary>
    /// Height of the table top's centre, not of the surface objects rest on. The tray sheet is
    /// centred 0.06 higher and is 0.04 thick, so its upper face is at 0.88; ContrabandStage adds
    /// the same 0.08, and the two must change together.
    /// </summary>
    public const float TrayHeight = 0.8f;
    public static readonly Vector3 DogStart = new(-1.9f, 0f, 2.1f);
    public static readonly Vector3 GuardAt = new(-2.5f, 0f, 1.2f);

    private static readonly Color Grass = Color.FromHex("#6DAA4F");
    private static readonly Color BoothWall = Color.FromHex("#E5E7EB");
    private static readonly Color Police = Color.FromHex("#1E3A8A");

    /// <summary>Builds the place; returns the barrier's arm pivot (it lifts to let the car out) and the tray's landing point.</summary>
    public static (Transform Arm, Transform FinalPoint) Build()
    {
        var root = new SceneObject("Checkpoint").Transform;
        KitShapes.Box(root, "grass", new Vector3(0f, -0.06f, 10f), new Vector3(40f, 0.1f, 70f), Grass);
        for (int i = 0; i < 7; i++)
        {
            // The step equals the tile length of 10, so the tiles abut; their positions run from z
            // -15 to 45.
            float z = -15f + i * 10f;
            KitProps.RoadTile(root, new Vector3(0f, 0f, z), 10f, lanes: 1, laneWidth: 3.4f);
            KitProps.PavementTile(root, new Vector3(-3.5f, 0f, z), 2.6f, 10f);
            var right = KitProps.PavementTile(root, new Vector3(3.5f, 0f, z), 2.6f, 10f);
            // Turned half round so that the same edge of the tile faces the road on both sides.
            right.Transform.LocalRotation = MathX.Euler(0f, 180f, 0f);
        }
        // The stop line the car halts behind.
        KitShapes.Box(root, "stop line", new Vector3(0f, 0.006f, 1.1f), new Vector3(3.4f, 0.01f, 0.3f), PropColors.RoadPaint);
        Booth(root);
        var guard = HumanoidFigure.Build(root, new HumanoidColors(HumanoidColors.Player.Skin, Color.FromHex("#2563EB"), Police, Color.FromHex("#111827"), Color.FromHex("#3F2A1D")), name: "Guard");
        guard.Transform.LocalPosition = GuardAt;
        guard.Transform.LocalRotation = MathX.Euler(0f, 60f, 0f);
        var arm = Barrier(root);
        Gantry(root);
        var final = Tray(root);
        KitProps.TrafficCone(root, new Vector3(1.3f, 0f, 0.3f));
        KitProps.TrafficCone(root, new Vector3(-1.3f, 0f, 0.3f));
        KitProps.StreetLamp(root, new Vector3(3.2f, 0.15f, 6f));
        KitProps.StreetLamp(root, new Vector3(-3.2f, 0.15f, 12f));
        for (int i = 0; i < 6; i++)
        {
            // The remainders break up the rows without randomness: x alternates by 1 and the
            // pines' sizes cycle through 4, 4.6 and 5.2. The right-hand row starts 2 further
            // along, so the two sides do not line up.
            KitProps.PineTree(root, new Vector3(-6.5f - (i % 2), 0f, 4f + i * 5f), 4f + (i % 3) * 0.6f);
            KitProps.Tree(root, new Vector3(6.5f + (i % 2), 0f, 6f + i * 5f), 3.4f + (i % 2) * 0.6f);
        }
        KitProps.Bush(root, new Vector3(-5.2f, 0f, 1f));
        KitProps.Bush(root, new Vector3(5.2f, 0f, 2.5f));
        return (arm, final);
    }

    private static void Booth(Transform root)
    {
        var booth = KitShapes.Empty(root, "booth", new Vector3(-3.7f, 0.15f, -0.8f)).Transform;
        KitShapes.Box(booth, "walls", new Vector3(0f, 1.1f, 0f), new Vector3(1.6f, 2.2f, 1.6f), BoothWall);
        // Set on the wall's face at x 0.8, on the side toward the road, and standing 0.02 out from
        // it.
        KitShapes.Box(booth, "window", new Vector3(0.81f, 1.45f, 0f), new Vector3(0.02f, 0.7f, 1.2f), PropColors.Glass);
        KitShapes.Box(booth, "roof", new Vector3(0f, 2.3f, 0f), new Vector3(1.9f, 0.2f, 1.9f), Police);
        KitShapes.Box(booth, "stripe", new Vector3(0f, 2.05f, 0f), new Vector3(1.62f, 0.16f, 1.62f), Color.FromHex("#FACC15"));
    }

    /// <summary>
    /// Returns the arm's pivot rather than the post, so turning it leaves the post and rest in
    /// place.
    /// </summary>
    private static Transform Barrier(Transform root)
    {
        var post = KitShapes.Empty(root, "barrier", new Vector3(-2.05f, 0f, 0.8f)).Transform;
        KitShapes.Box(post, "post", new Vector3(0f, 0.5f, 0f), new Vector3(0.28f, 1f, 0.28f), Color.FromHex("#FACC15"));
        // The pivot is at the arm's end: eight stripes of 0.5, centred from 0.25 to 3.75, fill x 0
        // to 4. A positive turn about Z therefore swings the whole arm up, which is how
        // ContrabandStage opens the road.
        var arm = KitShapes.Empty(post, "arm", new Vector3(0f, 0.9f, 0f)).Transform;
        for (int i = 0; i < 8; i++)
            KitShapes.Box(arm, "arm stripe", new Vector3(0.25f + i * 0.5f, 0f, 0f), new Vector3(0.5f, 0.12f, 0.1f),
                i % 2 == 0 ? PropColors.StripeRed : PropColors.StripeWhite);
        // Its top at 0.84 is level with the underside of the lowered arm, 0.9 less half of 0.12.
        KitShapes.Box(post, "rest", new Vector3(4.1f, 0.42f, 0f), new Vector3(0.14f, 0.84f, 0.14f), PropColors.Metal);
        return arm;
    }

    private static void Gantry(Transform root)
    {
        var g = KitShapes.Empty(root, "gantry", new Vector3(0f, 0f, 9f)).Transform;
        // Stepping by 2 from -1 visits just the two sides, -1 and 1; the tray's legs use the same
        // trick on both axes.
        for (int side = -1; side <= 1; side += 2)
            KitShapes.Box(g, "gantry post", new Vector3(side * 2.6f, 1.9f, 0f), new Vector3(0.25f, 3.8f, 0.25f), PropColors.Metal);
        KitShapes.Box(g, "gantry beam", new Vector3(0f, 3.75f, 0f), new Vector3(5.6f, 0.9f, 0.2f), Police);
        // Placed 0.02 in front of the beam's face at z -0.1, so the beam does not swallow the
        // letters.
        Text(g, "BORDER CONTROL", new Vector3(0f, 3.75f, -0.12f), 0.42f, Color.White);
    }

    private static Transform Tray(Transform root)
    {
        var tray = KitShapes.Empty(root, "evidence tray", TrayAt).Transform;
        KitShapes.Box(tray, "table top", new Vector3(0f, TrayHeight, 0f), new Vector3(1.25f, 0.08f, 1.1f), PropColors.WoodDark);
        KitShapes.Box(tray, "tray", new Vector3(0f, TrayHeight + 0.06f, 0f), new Vector3(1.12f, 0.04f, 0.98f), Color.FromHex("#CBD5E1"));
        for (int x = -1; x <= 1; x += 2)
            for (int z = -1; z <= 1; z += 2)
                KitShapes.Box(tray, "table leg", new Vector3(x * 0.54f, TrayHeight * 0.5f, z * 0.46f), new Vector3(0.08f, TrayHeight, 0.08f), PropColors.Metal);
        Text(tray, "EVIDENCE", new Vector3(0f, TrayHeight + 0.02f, -0.62f), 0.24f, Color.FromHex("#FDE68A"));
        // Hangs 0.9 above the table top, 1.7 above the ground. Objects are gathered here in the
        // air, and ContrabandStage then lowers each to a slot of its own.
        var final = KitShapes.Empty(tray, "final point", new Vector3(0f, TrayHeight + 0.9f, 0f));
        return final.Transform;
    }

    /// <summary>
    /// The position is in the parent's space, but the label turns toward the camera, so the
    /// parent's rotation does not decide which way it reads.
    /// </summary>
    public static void Text(Transform parent, string text, Vector3 at, float height, Color color)
    {
        var o = new SceneObject("text " + text, parent);
        o.Transform.LocalPosition = at;
        var label = o.AddComponent<TextMesh>();
        label.Text = text;
        label.LineHeight = height;
        label.Bold = true;
        label.Color = color;
        label.FaceCamera = true;
        label.Outline = 0.1f;
        label.OutlineColor = Color.FromHex("#111827");
    }
}
