/*
 * Assembles a small playable scene in one pass: the level flow with its camera and hint, the two
 * posts, the rope strung between them, and the components that make it a game. Build hands the
 * created rope and the left post to RopeSwing, which reads the pointer, and then hands RopeSwing
 * to RopeStage, which checks the number of pushes for the win.
 */
using System.Numerics;
using RopeCreator;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.FindTheSmuggler;

/// <summary>The rope on its own: a red rope between two wooden posts on a lawn, built by the rope generator, that sags and swings under gravity.</summary>
public static class RopeExampleScene
{
    public const string Title = "Rope Example";

    public static readonly Vector3 LeftTop = new(-3f, 3f, 0f);
    public static readonly Vector3 RightTop = new(3f, 3f, 0f);
    public static readonly Color RopeColor = Color.FromHex("#DC2626");
    public static readonly Color Wood = Color.FromHex("#92400E");

    public static void Build(Scene scene)
    {
        var flow = LevelFlowKit.Build(scene, new LevelFlowOptions
        {
            Title = Title,
            Hint = "Tap to push the rope, drag to move the post",
            Theme = KitThemes.Meadow,
            Ground = true,
            CameraPosition = new Vector3(0f, 3.2f, -9.5f),
            CameraLookAt = new Vector3(0f, 1.6f, 0f),
            FieldOfView = 60f,
        });
        ShiftTemplates.RegisterEmpty(scene);

        var left = Post("Left post", LeftTop);
        Post("Right post", RightTop);
        var holder = new SceneObject("Rope settings");
        var settings = holder.AddComponent<RopeExample>();
        settings.start = left.Transform;
        settings.end = Point("Right hook", RightTop);
        settings.radius = 0.06f;
        settings.distanceBetweenNodes = 2.5f;
        settings.drag = 1.5f;
        settings.material = KitShapes.MaterialFor(RopeColor);
        var rope = settings.Create();

        var swing = holder.AddComponent<RopeSwing>();
        swing.rope = rope;
        swing.post = left.Transform;
        // The rope is created while the posts stand 6 apart; sliding the left one from -3 to -1.4
        // leaves a gap of 4.4, and the spare length sags.
        swing.restX = LeftTop.X + RopeSwing.Slack;
        var stage = flow.AddStage<RopeStage>();
        stage.swing = swing;
    }

    private static SceneObject Post(string name, Vector3 top)
    {
        var post = KitShapes.Empty(null, name, top);
        // Centred half the height below the top, so the pole reaches down to y = 0: a top at 3
        // gives a centre at 1.5 and a height of 3.
        KitShapes.Box(post.Transform, "pole", new Vector3(0f, -top.Y * 0.5f, 0f), new Vector3(0.22f, top.Y, 0.22f), Wood);
        KitShapes.Box(post.Transform, "cap", new Vector3(0f, 0.08f, 0f), new Vector3(0.34f, 0.16f, 0.34f), PropColors.Shade(Wood, 0.7f));
        return post;
    }

    private static Transform Point(string name, Vector3 at) => KitShapes.Empty(null, name, at).Transform;
}
