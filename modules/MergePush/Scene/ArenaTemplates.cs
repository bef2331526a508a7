/*
 * Assembles the templates a level's field is made of: the arena, an end piece that carries only a
 * LevelSlice, and a pair of holes. Bars and goals hold no reference to each other and meet through
 * physics. A fighter on one of the two given layers attaches when it enters a bar's trigger,
 * PushBar then moves the bar's body along Z, and the tag and layer of the goal it enters decide
 * that it scored and for whom.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.MergePush;

/// <summary>The field: ground, three lanes with a push bar each, and a goal zone at each end; plus the holes.</summary>
internal static class ArenaTemplates
{
    public const string Arena = "Arena";
    public const string ArenaEnd = "ArenaEnd";
    public const string HolesPair = "Holes.Pair";

    /// <summary>
    /// Neighbours stand 2.6 apart and a bar's trigger is 1.8 wide, so 0.8 stays free between
    /// triggers and a fighter's touch sphere, 0.34 across, cannot enter two at once.
    /// </summary>
    public static readonly float[] LaneX = [-2.6f, 0f, 2.6f];
    /// <summary>
    /// Midway between the goals. The bar's trigger reaches 0.7 past its centre, so it scores with
    /// the centre at z = 10.3 or 1.7, 4.3 either way. At PushBar's default force a lead of one
    /// fighter takes about 43 seconds, a lead of ten or more 4.3.
    /// </summary>
    public const float BarZ = 6f;
    public const float FieldLeft = -4f;
    public const float FieldRight = 4f;
    public const float FieldNear = 0f;
    public const float FieldFar = 12f;

    /// <summary>Where the player's goal zone begins: a bar pushed this far scores for the player.</summary>
    public const float PlayerGoalZ = 11f;

    /// <summary>Where the opponent's goal zone ends.</summary>
    public const float EnemyGoalZ = 1f;

    /// <summary>
    /// The layers must be those named Player and Enemy: PushBar looks these names up itself to tell
    /// the sides apart when it counts pushers and sets fighters free.
    /// </summary>
    public static void Build(int playerLayer, int enemyLayer, KitTheme theme)
    {
        var arena = SceneObject.CreateTemplate(Arena);
        arena.AddComponent<LevelSlice>();
        var t = arena.Transform;
        // The ground catches the fighters a goal sets free; fighters that drop through a hole stop touching it.
        var ground = KitShapes.Shape(PrimitiveShape.Box, t, "Ground", new Vector3(0f, -0.05f, (FieldNear + FieldFar) * 0.5f),
            new Vector3(FieldRight - FieldLeft, 0.1f, FieldFar - FieldNear), theme.Ground);
        ground.SceneObject.AddComponent<BoxCollider>();
        for (int i = 0; i < LaneX.Length; i++)
        {
            KitShapes.Shape(PrimitiveShape.Box, t, $"Lane{i}", new Vector3(LaneX[i], 0.005f, (FieldNear + FieldFar) * 0.5f),
                new Vector3(1.7f, 0.01f, FieldFar - FieldNear - 0.4f), theme.GroundAlt);
            BuildBar(t, i, playerLayer, enemyLayer);
        }
        BuildSurround(t, theme);
        // Centre and depth follow from the zone's edges: (11 + 12) / 2 = 11.5 with depth 1 here,
        // 0.5 with depth 1 for the opponent.
        BuildGoal(t, "PlayerGoal", playerLayer, (PlayerGoalZ + FieldFar) * 0.5f, FieldFar - PlayerGoalZ, MergePushScene.PlayerColor.WithAlpha(0.6f));
        BuildGoal(t, "EnemyGoal", enemyLayer, (FieldNear + EnemyGoalZ) * 0.5f, EnemyGoalZ - FieldNear, MergePushScene.EnemyColor.WithAlpha(0.6f));

        var end = SceneObject.CreateTemplate(ArenaEnd);
        end.AddComponent<LevelSlice>();

        var holes = SceneObject.CreateTemplate(HolesPair);
        holes.AddComponent<LevelSlice>();
        // The two holes mirror each other through the field's centre, 2.6 before and after the
        // bars' starting line. This one spans x = -1.7 to -0.9, exactly the gap between two bars'
        // triggers.
        BuildHole(holes.Transform, new Vector3(-1.3f, 0f, 3.4f));
        BuildHole(holes.Transform, new Vector3(1.3f, 0f, 8.6f));
    }

    /// <summary>The land around the field, its white rails and the goal lines, so the field sits in a place rather than in the sky.</summary>
    private static void BuildSurround(Transform parent, KitTheme theme)
    {
        float length = FieldFar - FieldNear;
        float midZ = (FieldNear + FieldFar) * 0.5f;
        // Its top lies at y = -0.2, below the ground's underside at -0.1, so the two share no
        // surface.
        KitShapes.Shape(PrimitiveShape.Box, parent, "Surround", new Vector3(0f, -0.3f, midZ - 4f), new Vector3(60f, 0.2f, 60f), (theme.GroundAlt * 0.82f).WithAlpha(1f));
        var rail = Color.White;
        KitShapes.Shape(PrimitiveShape.Box, parent, "RailLeft", new Vector3(FieldLeft - 0.1f, 0.1f, midZ), new Vector3(0.2f, 0.3f, length + 0.2f), rail);
        KitShapes.Shape(PrimitiveShape.Box, parent, "RailRight", new Vector3(FieldRight + 0.1f, 0.1f, midZ), new Vector3(0.2f, 0.3f, length + 0.2f), rail);
        // The extra 0.4 covers the thickness of both side rails and closes the corners.
        KitShapes.Shape(PrimitiveShape.Box, parent, "RailFar", new Vector3(0f, 0.1f, FieldFar + 0.1f), new Vector3(FieldRight - FieldLeft + 0.4f, 0.3f, 0.2f), MergePushScene.PlayerColor);
        KitShapes.Shape(PrimitiveShape.Box, parent, "RailNear", new Vector3(0f, 0.1f, FieldNear - 0.1f), new Vector3(FieldRight - FieldLeft + 0.4f, 0.3f, 0.2f), MergePushScene.EnemyColor);
        KitShapes.Shape(PrimitiveShape.Box, parent, "PlayerGoalLine", new Vector3(0f, 0.02f, PlayerGoalZ), new Vector3(FieldRight - FieldLeft, 0.02f, 0.08f), rail);
        KitShapes.Shape(PrimitiveShape.Box, parent, "EnemyGoalLine", new Vector3(0f, 0.02f, EnemyGoalZ), new Vector3(FieldRight - FieldLeft, 0.02f, 0.08f), rail);
        KitShapes.Shape(PrimitiveShape.Box, parent, "MidLine", new Vector3(0f, 0.015f, BarZ), new Vector3(FieldRight - FieldLeft, 0.01f, 0.05f), rail.WithAlpha(0.5f));
    }

    private static void BuildBar(Transform parent, int lane, int playerLayer, int enemyLayer)
    {
        var bar = new SceneObject($"Bar{lane}", parent);
        bar.Transform.LocalPosition = new Vector3(LaneX[lane], 0f, BarZ);
        // PushBar fetches this body in OnCreate and moves it with MovePosition; without it
        // FixedUpdate returns at once and the bar stands still. Being kinematic, it is not knocked
        // about by contacts.
        var body = bar.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        // Reaches 0.7 ahead of the centre, the solid disk only 0.25, so a fighter attaches before
        // it runs into the log.
        KitShapes.AddBoxCollider(bar, new Vector3(1.8f, 1.2f, 1.4f), new Vector3(0f, 0.6f, 0f), trigger: true);

        var disk = new SceneObject("Disk", bar.Transform);
        disk.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        var diskCollider = KitShapes.AddBoxCollider(disk, new Vector3(1.6f, 0.5f, 0.5f), Vector3.Zero, trigger: false);
        var log = KitShapes.Shape(PrimitiveShape.Cylinder, disk.Transform, "Log", Vector3.Zero, new Vector3(0.5f, 0.8f, 0.5f), new Color(0.62f, 0.42f, 0.25f));
        // A quarter turn about Z lays the upright cylinder across the lane, along the disk
        // collider's long side.
        log.Transform.LocalRotation = MathX.Euler(0f, 0f, 90f);
        KitShapes.Shape(PrimitiveShape.Cylinder, disk.Transform, "CapLeft", new Vector3(-0.82f, 0f, 0f), new Vector3(0.56f, 0.04f, 0.56f), new Color(0.85f, 0.7f, 0.45f))
            .Transform.LocalRotation = MathX.Euler(0f, 0f, 90f);
        KitShapes.Shape(PrimitiveShape.Cylinder, disk.Transform, "CapRight", new Vector3(0.82f, 0f, 0f), new Vector3(0.56f, 0.04f, 0.56f), new Color(0.85f, 0.7f, 0.45f))
            .Transform.LocalRotation = MathX.Euler(0f, 0f, 90f);

        var push = bar.AddComponent<PushBar>();
        push.diskCollider = diskCollider;
        // One bit per side, so layers 8 and 9 would give 256 | 512 = 768. PushBar tests the layer
        // of the fighter's root, which holds the body, not that of its solid child.
        push.pushLayer = (1 << playerLayer) | (1 << enemyLayer);
    }

    /// <summary>
    /// The layer doubles as the score marker: PushBar credits the player when it equals the
    /// player's layer and the opponent otherwise. The box spans the whole field, so one zone serves
    /// all lanes.
    /// </summary>
    private static void BuildGoal(Transform parent, string name, int layer, float z, float depth, Color color)
    {
        var goal = new SceneObject(name, parent) { Tag = PushBar.GoalTag, Layer = layer };
        goal.Transform.LocalPosition = new Vector3(0f, 0f, z);
        KitShapes.AddBoxCollider(goal, new Vector3(FieldRight - FieldLeft, 1.5f, depth), new Vector3(0f, 0.75f, 0f), trigger: true);
        KitShapes.Shape(PrimitiveShape.Box, goal.Transform, "Paint", new Vector3(0f, 0.012f, 0f), new Vector3(FieldRight - FieldLeft, 0.02f, depth), color);
    }

    private static void BuildHole(Transform parent, Vector3 position)
    {
        var hole = new SceneObject("Hole", parent);
        hole.Transform.LocalPosition = position;
        // Spans y = 0 to 0.6, which takes in a standing fighter's touch sphere at about 0.08 to
        // 0.42.
        KitShapes.AddBoxCollider(hole, new Vector3(0.8f, 0.6f, 0.8f), new Vector3(0f, 0.3f, 0f), trigger: true);
        hole.AddComponent<Hole>();
        hole.AddComponent<HoleFall>();
        KitShapes.Shape(PrimitiveShape.Cylinder, hole.Transform, "Pit", new Vector3(0f, 0.01f, 0f), new Vector3(0.8f, 0.01f, 0.8f), new Color(0.12f, 0.1f, 0.08f));
    }
}
