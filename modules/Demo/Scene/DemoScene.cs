/*
 * Assembles the whole orb garden in code when DemoModule's scene entry runs Build. The kit's level
 * flow comes first, because the stage, the canvas and the theme used later are taken from it. The
 * scenery and the orbs follow, then the OrbStage that holds the rules, which is handed the orbs,
 * the spark burst and the two HUD labels it keeps up to date.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.Demo;

/// <summary>Builds the orb garden: the kit's level flow, a lawn with blocks, pillars and trees, three glowing orbs, and the orb and clock HUD.</summary>
public static class DemoScene
{
    public const string Title = "Orb Garden";

    public static readonly Color[] OrbColors = [Color.FromHex("#FFD23F"), Color.FromHex("#3BCEAC"), Color.FromHex("#EE4266")];

    /// <summary>
    /// The number of places sets the number of orbs, and OrbColors is read with the same index, so
    /// it needs at least as many entries.
    /// </summary>
    public static readonly Vector3[] OrbPlaces = [new(-1.6f, 1.1f, 0.8f), new(1.8f, 1.3f, 2.6f), new(-0.4f, 1.2f, 5f)];

    public static void Build(Scene scene)
    {
        var flow = LevelFlowKit.Build(scene, new LevelFlowOptions
        {
            Title = Title,
            Hint = "Find and tap the three glowing orbs",
            ShowScore = true,
            Theme = KitThemes.Meadow,
            CameraPosition = new Vector3(0f, 9.5f, -11f),
            CameraLookAt = new Vector3(0f, 0f, 1.5f),
            FieldOfView = 52f,
        });

        Garden();
        var orbs = new Orb[OrbPlaces.Length];
        for (int i = 0; i < orbs.Length; i++)
        {
            var look = KitShapes.Sphere(null, "Orb", OrbPlaces[i], new Vector3(0.9f), OrbColors[i]);
            look.Material.EmissionColor = OrbColors[i] * 0.35f;
            var orb = look.SceneObject.AddComponent<Orb>();
            // Orb.Update sets the position from Home every frame, so without this line the orb
            // would bob around the world origin instead of its place.
            orb.Home = OrbPlaces[i];
            // Phases of 0, 2.1 and 4.2 radians spread the orbs over the sine wave, so they don't
            // bob in step.
            orb.Phase = i * 2.1f;
            orbs[i] = orb;
        }

        var stage = flow.AddStage<OrbStage>();
        stage.orbs = orbs;
        stage.burst = Sparkles();
        Hud(flow, stage);
    }

    private static void Garden()
    {
        // The lawn is 0.1 thick and centred at -0.05, which puts its top at height 0; the path
        // spans 0 to 0.04, so its top lies above the lawn and the two don't flicker.
        KitShapes.Box(null, "Lawn", new Vector3(0f, -0.05f, 2f), new Vector3(16f, 0.1f, 22f), Color.FromHex("#7CCB6A"));
        KitShapes.Box(null, "Path", new Vector3(0f, 0.02f, 2f), new Vector3(2.2f, 0.04f, 20f), Color.FromHex("#E9D8A6"));
        KitShapes.Box(null, "Block", new Vector3(-3.2f, 0.6f, 1f), new Vector3(1.2f), Color.FromHex("#FF8C69")).Transform.Rotation = MathX.Euler(0f, 20f, 0f);
        KitShapes.Box(null, "Block", new Vector3(3.4f, 0.45f, 4.5f), new Vector3(0.9f), Color.FromHex("#6C8CFF")).Transform.Rotation = MathX.Euler(0f, -15f, 0f);
        KitShapes.Cylinder(null, "Pillar", new Vector3(2.8f, 1f, -0.5f), 0.7f, 2f, Color.FromHex("#F6C453"));
        KitShapes.Shape(PrimitiveShape.Capsule, null, "Pillar", new Vector3(-2.6f, 1f, 5.5f), new Vector3(0.8f, 1f, 0.8f), Color.FromHex("#C77DFF"));
        for (int i = 0; i < 4; i++)
        {
            // Even trees stand on the left and odd ones on the right, each 2.6 further back:
            // depths 0.5, 3.1, 5.7 and 8.3.
            var at = new Vector3(i % 2 == 0 ? -5.5f : 5.5f, 0f, 0.5f + i * 2.6f);
            KitShapes.Cylinder(null, "Trunk", at + new Vector3(0f, 0.6f, 0f), 0.3f, 1.2f, Color.FromHex("#8D5A3B"));
            KitShapes.Cone(null, "Crown", at + new Vector3(0f, 1.9f, 0f), 1.5f, 3.8f, Color.FromHex("#2E9E5B"));
        }
    }

    private static ParticleSystem Sparkles()
    {
        var burst = new SceneObject("Sparkles").AddComponent<ParticleSystem>();
        burst.Looping = false;
        burst.PlayOnAwake = false;
        // With no rate, no looping and no play on awake, sparks come only from the Emit call
        // OrbStage makes when an orb is collected.
        burst.EmissionRate = 0f;
        burst.Shape = ParticleShape.Sphere;
        burst.ShapeRadius = 0.3f;
        burst.StartLifetimeMin = 0.4f;
        burst.StartLifetimeMax = 0.8f;
        burst.StartSpeedMin = 2f;
        burst.StartSpeedMax = 4f;
        burst.StartSizeMin = 0.15f;
        burst.StartSizeMax = 0.3f;
        burst.GravityModifier = 0.6f;
        burst.EndSizeMultiplier = 0.2f;
        burst.ColorOverLifetime = new Gradient(new Color(1f, 0.95f, 0.6f, 1f), new Color(1f, 0.5f, 0.2f, 0f));
        return burst;
    }

    // The orbs found and the clock sit under the kit's level and score pills, inside the playing HUD.
    private static void Hud(LevelFlow flow, OrbStage stage)
    {
        // Falls back to the canvas root when the kit has no child of that name, so the labels are
        // still created.
        var hud = flow.Canvas.Transform.Find("Playing HUD") ?? flow.Canvas.Transform;
        var theme = flow.Theme;
        var panel = KitUi.Panel(hud, "orbs and clock", KitUi.Top, new Vector2(0f, -200f), new Vector2(560f, 110f), theme.Panel, 55f).Transform;
        // Both starting texts are replaced at the stage's first HUD refresh, which counts the real
        // orbs and seconds.
        stage.orbsText = KitUi.Label(panel, "orbs", "Orbs 0 / 3", 52f, theme.Text, true, KitUi.Center, new Vector2(-120f, 0f), new Vector2(300f, 100f));
        stage.clockText = KitUi.Label(panel, "clock", "0:20", 52f, theme.Text, true, KitUi.Center, new Vector2(160f, 0f), new Vector2(200f, 100f));
    }
}
