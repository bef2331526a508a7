/*
 * Assembles either heist scene in code, from one private method that both public entries call with
 * a crew flag. The level flow is built first, because the camera, canvas and root object it
 * returns carry the chase camera, the crate count and the stage. The stage then receives the chase
 * camera, road and tally, and the tally's all-stolen event is wired as the win.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.TruckHeist;

/// <summary>Builds a heist scene: the kit's level flow, the endless road, the rig and traffic templates the level recipes name, the crate count and the win wiring.</summary>
public static class TruckHeistScene
{
    public const string Title = "Truck Heist";
    public const string CrewTitle = "Crew Heist";

    /// <summary>
    /// Serves both as the flow's starting camera position and as the chase offset, so the two
    /// agree.
    /// </summary>
    public static readonly Vector3 CameraOffset = new(0.4f, 15f, -12.5f);
    public static readonly Vector3 CameraLook = new(0f, 0f, 12f);

    /// <summary>
    /// Gives a road 8.4 wide; the dashed lines at 1.3 either side of the centre leave a middle lane
    /// of 2.6 for cars 1.7 wide.
    /// </summary>
    public const float RoadHalfWidth = 4.2f;
    public const float TileLength = 20f;
    /// <summary>
    /// An even count makes the first and last tiles differ in grass shade, so the stripes still
    /// alternate where the two ends meet.
    /// </summary>
    public const int TileCount = 14;

    public static void Build(Scene scene) => Build(scene, crew: false);

    public static void BuildCrew(Scene scene) => Build(scene, crew: true);

    /// <summary>
    /// The flag changes only the title and the rig templates; traffic, road, count and win wiring
    /// are common to both scenes.
    /// </summary>
    private static void Build(Scene scene, bool crew)
    {
        var theme = KitThemes.Meadow;
        var flow = LevelFlowKit.Build(scene, new LevelFlowOptions
        {
            Title = crew ? CrewTitle : Title,
            Hint = "Hold to rob, let go when cars come",
            Theme = theme,
            CameraPosition = CameraOffset,
            CameraLookAt = CameraLook,
            FieldOfView = 58f,
        });
        RigTemplates.Register(scene, theme, crew);
        // Registering restarts the paint counter, so the template cars get the same colours on
        // each build.
        TrafficTemplates.Register(scene);

        var chase = flow.Camera!.SceneObject.AddComponent<ChaseCamera>();
        chase.offset = CameraOffset;
        var road = BuildRoad(theme, flow.Camera.Transform);
        var tally = BuildCount(flow, theme);

        var stage = flow.AddStage<HeistStage>();
        stage.chase = chase;
        stage.road = road;
        stage.tally = tally;
        flow.WinOn(tally.onAllStolen);
    }

    private static RoadScroller BuildRoad(KitTheme theme, Transform camera)
    {
        var root = new SceneObject("Road");
        var scroller = root.AddComponent<RoadScroller>();
        scroller.follow = camera;
        scroller.tileLength = TileLength;
        scroller.tiles = new Transform[TileCount];
        var asphalt = Color.FromHex("#4B5563");
        var paint = Color.FromHex("#F8FAFC");
        for (int i = 0; i < TileCount; i++)
        {
            var tile = new SceneObject($"tile{i}", root.Transform);
            // A tile's origin is its near edge, with its slabs centred half a length further on.
            // The row starts at -40 and tile 13 at 220, so the road first covers -40 to 240.
            tile.Transform.Position = new Vector3(0f, 0f, -40f + i * TileLength);
            var t = tile.Transform;
            float mid = TileLength / 2f;
            KitShapes.Box(t, "asphalt", new Vector3(0f, -0.05f, mid), new Vector3(RoadHalfWidth * 2f, 0.1f, TileLength), asphalt);
            // The 30-wide strip is centred 15 beyond the road edge, so it meets the asphalt
            // without overlap; its top lies 0.03 lower.
            KitShapes.Box(t, "grass left", new Vector3(-RoadHalfWidth - 15f, -0.08f, mid), new Vector3(30f, 0.1f, TileLength), i % 2 == 0 ? theme.Ground : theme.GroundAlt);
            KitShapes.Box(t, "grass right", new Vector3(RoadHalfWidth + 15f, -0.08f, mid), new Vector3(30f, 0.1f, TileLength), i % 2 == 0 ? theme.Ground : theme.GroundAlt);
            KitShapes.Box(t, "edge left", new Vector3(-RoadHalfWidth + 0.15f, 0.01f, mid), new Vector3(0.15f, 0.02f, TileLength), paint);
            KitShapes.Box(t, "edge right", new Vector3(RoadHalfWidth - 0.15f, 0.01f, mid), new Vector3(0.15f, 0.02f, TileLength), paint);
            for (int d = 0; d < 2; d++)
            {
                // Dashes centre on 2.5 and 12.5, so the spacing of 10 carries on across the seam
                // to the next tile's 22.5.
                float z = d * TileLength / 2f + 2.5f;
                KitShapes.Box(t, "dash", new Vector3(-1.3f, 0.01f, z), new Vector3(0.14f, 0.02f, 4f), paint);
                KitShapes.Box(t, "dash", new Vector3(1.3f, 0.01f, z), new Vector3(0.14f, 0.02f, 4f), paint);
            }
            // The remainders scatter trees without randomness, so each build looks the same: tile
            // 4 puts its left tree at x -7.7, z 10. Both trees' z stays between 4 and 14, inside
            // the tile.
            Tree(t, new Vector3(-RoadHalfWidth - 2.5f - (i % 3), 0f, 4f + (i * 7 % 11)), theme);
            Tree(t, new Vector3(RoadHalfWidth + 2.2f + (i % 2) * 2f, 0f, 14f - (i * 5 % 9)), theme);
            scroller.tiles[i] = t;
        }
        var surface = new SceneObject("Road surface");
        surface.Transform.Position = new Vector3(0f, -0.5f, 300f);
        // One long collider from z -100 to 700 carries the dynamic bodies; its top is at height 0,
        // level with the asphalt.
        surface.AddComponent<BoxCollider>().Size = new Vector3(60f, 1f, 800f);
        scroller.surface = surface.Transform;
        return scroller;
    }

    private static void Tree(Transform parent, Vector3 at, KitTheme theme)
    {
        KitShapes.Shape(PrimitiveShape.Cylinder, parent, "trunk", at + new Vector3(0f, 0.8f, 0f), new Vector3(0.35f, 0.8f, 0.35f), Color.FromHex("#8B5A2B"));
        KitShapes.Shape(PrimitiveShape.Sphere, parent, "crown", at + new Vector3(0f, 2.3f, 0f), new Vector3(1.9f), Color.FromHex("#2F9E44"));
    }

    private static HeistTally BuildCount(LevelFlow flow, KitTheme theme)
    {
        var pill = KitUi.Panel(flow.Canvas.Transform, "crate pill", KitUi.Top, new Vector2(0f, -50f), new Vector2(340f, 120f), theme.Panel, 60f).Transform;
        var icon = CrateIcon(pill);
        // The game is played by holding anywhere, so the icon must not catch the pointer.
        icon.RaycastTarget = false;
        var text = KitUi.Label(pill, "crates", "0 / 0", 60f, theme.Text, true, KitUi.Center, new Vector2(35f, 0f), new Vector2(230f, 110f));
        var tally = flow.Root.AddComponent<HeistTally>();
        tally.text = text;
        return tally;
    }

    private static Image CrateIcon(Transform pill)
    {
        var icon = KitUi.Node(pill, "crate icon", new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(64f, 64f)).SceneObject.AddComponent<Image>();
        icon.Color = TruckBuilder.Crate;
        icon.CornerRadius = 10f;
        return icon;
    }
}
