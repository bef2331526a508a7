/*
 * Checks the table that links motions to the functions posing the figure. The built-in motions are
 * compared with the idle poser, and a custom motion is defined, tied to an animator state and then
 * watched on a real figure.
 */
namespace Zeltor.Kit.Tests.Figures;

/// <summary>The motion table: every kit motion has its poser, and a module adds a motion of its own without touching the kit.</summary>
public sealed class FigureMotionTableTests : KitTest
{
    [Fact]
    public void Every_kit_motion_is_drawn_by_a_poser_of_its_own()
    {
        var idle = FigureMotions.PoserOf(FigureMotion.Idle);
        foreach (var motion in Enum.GetValues<FigureMotion>())
        {
            // Idle is skipped because it would be compared with itself.
            if (motion == FigureMotion.Idle) continue;
            Assert.NotEqual(idle, FigureMotions.PoserOf(motion));
        }
    }

    [Fact]
    public void A_module_motion_shows_when_its_state_plays_and_defining_it_again_keeps_its_value()
    {
        FigurePoser armsUp = static (float phase, ref FigurePose pose) =>
        {
            // The two upper arms turn 170 degrees about Z with opposite signs, which mirrors them
            // and lifts both hands over the head.
            pose.LeftUpperArm = FigurePoses.Joint(0, 0, -170f);
            pose.RightUpperArm = FigurePoses.Joint(0, 0, 170f);
        };
        var swim = FigureMotions.Define("Test Swim", armsUp, "Test Swimming");
        Assert.Equal(swim, FigureMotions.Define("Test Swim", armsUp, "Test Swimming"));
        Assert.True((int)swim >= FigureMotions.FirstCustom);
        Assert.Equal(swim, FigureMotions.For("Test Swimming"));
        // A state name with no motion falls back to Idle instead of throwing.
        Assert.Equal(FigureMotion.Idle, FigureMotions.For("Test Unknown"));

        HumanoidFigure figure = null!;
        Host.Load("swim", _ =>
        {
            var graph = HumanoidGraph.Create();
            graph.BaseLayer.AddState("Test Swimming", 1f);
            figure = HumanoidFigure.Build(null, HumanoidColors.Player, graph);
            figure.Animator!.Play("Test Swimming");
        });
        Host.Step(2);
        // The left hand above the head can only come from the custom poser, since the graph state
        // itself carries no pose.
        Assert.True(figure.LeftHand!.Position.Y > figure.Head!.Position.Y, $"hand {figure.LeftHand.Position}, head {figure.Head.Position}");
        Assert.Empty(Errors);
    }
}
