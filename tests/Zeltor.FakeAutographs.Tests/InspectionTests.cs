/*
 * Tests the judging of a signature, first the inspector and the expert on their own, then the
 * whole path from strokes on paper to the ending. Timings are counted in frames at 60 per second.
 * The full runs open a signature, draw on it through the pointer, hand it in and step until the
 * level ends, with the expert deciding between a win and a loss.
 */
using System.Numerics;

namespace Zeltor.FakeAutographs.Tests;

public sealed class InspectionTests : SigningTest
{
    [Fact]
    public void The_inspection_ends_its_delay_plus_its_time_after_it_starts()
    {
        OpenSignature(Line);
        var inspector = Find<Inspector>();
        inspector.startInspectionDelay = 1f;
        inspector.inspectionTime = 1f;
        int ends = 0;
        inspector.onEndsInspection.AddListener(() => ends++);
        inspector.Inspect();
        // Delay and inspection add up to 120 frames. The check at 117 must find nothing finished,
        // and the one at 123 must find a single end.
        Step(60 * 2 - 3);
        Assert.Equal(0, ends);
        Assert.Equal(1f, inspector.rigController!.Weight, 3);
        Step(6);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void The_expert_takes_the_inspectors_place_while_he_steps_aside()
    {
        OpenSignature(Line);
        var inspectors = Find<InspectorsController>();
        var spot = inspectors.inspector!.Position;
        int arrived = 0;
        inspectors.onCallExpert.AddListener(() => arrived++);
        inspectors.CallExpert();
        Step(30);
        Assert.Equal(0, arrived);
        // The swap takes between 30 and 65 frames: the expert must not have arrived at the first
        // check and must be in place at the second.
        Step(35);
        Assert.Equal(1, arrived);
        Assert.True(Vector3.Distance(spot, inspectors.expert!.Position) < 0.001f);
        Assert.Equal(spot.X + InspectorsController.StepAside, inspectors.inspector.Position.X, 3);
    }

    public static TheoryData<string, GameState> Copies => new()
    {
        { "traced", GameState.WIN },
        { "far off", GameState.GAME_OVER },
        { "scribbled", GameState.GAME_OVER },
    };

    [Theory]
    [MemberData(nameof(Copies))]
    public void The_expert_passes_a_close_copy_and_spots_a_poor_one(string copy, GameState ending)
    {
        // The template runs from (-0.3, 0) to (0.3, 0). The far-off copy lies 0.2 away, five times
        // the tolerance of 0.04.
        OpenSignature(Line, tolerance: 0.04f, pass: 0.7f);
        switch (copy)
        {
            case "traced": StraightStroke(new(-0.3f, 0f), new(0.3f, 0f)); break;
            case "far off": StraightStroke(new(-0.3f, 0.2f), new(0.3f, 0.2f)); break;
            default:
                // The line covered, but with as much again drawn everywhere else.
                StraightStroke(new(-0.3f, 0f), new(0.3f, 0f));
                // This diagonal meets the template only around the middle, so most of its points
                // count as stray ink.
                StraightStroke(new(-0.3f, 0.2f), new(0.3f, -0.2f), 60);
                break;
        }
        Stage.HandIn();
        Assert.Equal(ending, StepUntilEnded(60 * 10));
        if (ending == GameState.GAME_OVER) Assert.Equal(SigningStage.LossSpotted, Engine.Report.LossReason);
        // Both endings must come through the expert, so a level decided without calling him fails
        // even if the result is right.
        Assert.True(Find<InspectorsController>().expert!.SceneObject.ActiveSelf, "the expert was never called");
    }

    [Fact]
    public void The_bot_wins_the_first_shipped_signature()
    {
        Open(shipped: true);
        UseBot();
        Assert.Equal(GameState.WIN, StepUntilEnded(60 * 30));
    }
}
