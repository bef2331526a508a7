/*
 * Follows the magician from the finished stroke to the verdict. Listeners write each event into a
 * list, and the tests step the scene and compare that list, which pins the order as well as the
 * set of events. They also read the animator, the rig and the cut line on the way, for a good cut,
 * bad cuts and lines with hardly any points. Listen has to run after the trick is opened and
 * before the stroke, or the first events are missed.
 */
using System.Numerics;
using Zeltor.Kit;

namespace Zeltor.MagicShow.Tests;

/// <summary>The saw sequence: walk, wait, saw along the drawn points with the hand target, then the trick's end.</summary>
public sealed class SawTests : ShowTest
{
    /// <summary>
    /// Holds the event names in the order they were raised.
    /// </summary>
    private readonly List<string> events = new();

    private void Listen()
    {
        var m = Magician;
        m.onStartWalking.AddListener(() => events.Add("walk"));
        m.onStopWalking.AddListener(() => events.Add("stop"));
        m.onStartSaw.AddListener(() => events.Add("saw"));
        m.onSawFinished.AddListener(() => events.Add("finished"));
        m.onWin.AddListener(() => events.Add("win"));
    }

    /// <summary>
    /// Names the state that layer 0 is in, or "other" when it is none of the three.
    /// </summary>
    private string StateOf(Magician m) =>
        m.animator!.GetCurrentAnimatorStateInfo(0).IsName(Magician.TerrifiedState) ? Magician.TerrifiedState
        : m.animator.GetCurrentAnimatorStateInfo(0).IsName(Magician.WalkingState) ? Magician.WalkingState
        : m.animator.GetCurrentAnimatorStateInfo(0).IsName(Magician.IdleState) ? Magician.IdleState : "other";

    /// <summary>
    /// The planned length of the whole sequence plus ten frames of slack, used as the limit for
    /// waiting.
    /// </summary>
    private int SequenceFrames => Seconds(Magician.walkTime + Magician.startSawDelay + Magician.verticalSawTime) + 10;

    [Fact]
    public void A_good_cut_walks_waits_saws_along_the_line_and_wins()
    {
        OpenTrick(line: [0.2f, 0.2f]);
        Listen();
        var m = Magician;
        DrawDown();
        // A few frames let the animator enter the walking state before it is read.
        Step(3);
        Assert.Equal(Magician.WalkingState, StateOf(m));
        Assert.Equal(["walk"], events);
        StepUntil(() => events.Contains("saw"), SequenceFrames);
        Assert.Equal(Box.sawPoint!.Position.X, m.Transform.Position.X, 2);
        Assert.Equal(["walk", "stop", "saw"], events);
        Assert.Equal(1f, m.rig!.Weight);

        // While sawing the hand target follows the drawn line in its own plane, wobbling a little in depth,
        // and the cut line turns the cut colour up to the saw's progress.
        float lowest = float.MaxValue;
        // Height before the dip; the magician must go down by DipDepth while sawing and be back
        // here at the end.
        float startY = m.Transform.Position.Y;
        var cut = m.cutLine!;
        // Stops two frames before the saw time is up, so the checks run only while the saw is
        // still at work.
        for (int i = 0; i < Seconds(m.verticalSawTime) - 2; i++)
        {
            Step();
            var saw = m.rigTarget!.Position;
            Assert.InRange(saw.Z, ShowGeometry.SawZ - 0.11f, ShowGeometry.SawZ + 0.11f);
            // The top of the cut is left out; from 0.3 above the centre downward the hand must be
            // on the line, to one decimal.
            if (saw.Y < ShowGeometry.BoxCenter.Y + 0.3f) Assert.Equal(Box.LinePoint(saw.Y).X, saw.X, 1);
            lowest = MathF.Min(lowest, m.Transform.Position.Y);
        }
        Assert.Equal(GradientMode.Fixed, cut.ColorGradient!.Mode);
        Assert.Equal(m.cutColor, cut.ColorGradient.ColorKeys[0].Color);
        // The first key's time is the saw's progress, so it must be close to 1 this near the end.
        // Fixed mode gives a hard edge between the cut and uncut parts.
        Assert.InRange(cut.ColorGradient.ColorKeys[0].Time, 0.9f, 1f);
        Assert.Equal(startY - Magician.DipDepth, lowest, 1);

        StepUntil(() => events.Contains("finished"), 30);
        Assert.Equal(["walk", "stop", "saw", "finished", "win"], events);
        Assert.Equal(0f, m.rig.Weight);
        Assert.False(cut.SceneObject.ActiveInHierarchy);
        Assert.False(Panel.SceneObject.ActiveInHierarchy);
        Assert.Equal(startY, m.Transform.Position.Y, 3);
        Assert.Equal(GameState.WIN, StepUntilEnded(Seconds(3)));
    }

    /// <summary>
    /// The first two rows draw 0.6 right and 0.5 left of the line, both outside the 0.3 band; the
    /// third keeps to the line but ends 0.3 higher, short of the far edge.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0f, ShowStage.StrayReason)]
    [InlineData(-0.5f, 0f, ShowStage.StrayReason)]
    [InlineData(0f, 0.3f, ShowStage.ShortReason)]
    public void A_bad_cut_finishes_the_saw_without_a_win_and_the_magician_is_terrified(float dx, float stopShort, string reason)
    {
        OpenTrick(band: 0.3f);
        Listen();
        DrawDown(dx, to: -Top + 0.3f + stopShort);
        Assert.False(Magician.GoodCut);
        StepUntil(() => events.Contains("finished"), SequenceFrames);
        Step();
        // A bad cut raises the same events as a good one, except for the win at the end.
        Assert.Equal(["walk", "stop", "saw", "finished"], events);
        Assert.Equal(Magician.TerrifiedState, StateOf(Magician));
        Assert.Equal(GameState.GAME_OVER, StepUntilEnded(Seconds(3)));
        Assert.Equal(reason, Find<LevelEnd>().LossReason);
        Assert.DoesNotContain("win", events);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_saw_with_almost_no_line_still_walks_waits_and_finishes(int points)
    {
        OpenTrick();
        Listen();
        // With no points the saw is started directly, as no stroke could end without a press; a
        // single tap leaves one point.
        if (points == 0) Magician.Saw();
        else Tap(OnPanel(0f));
        Assert.Equal(points, Panel.line!.PositionCount);
        Step(3);
        Assert.Equal(Magician.WalkingState, StateOf(Magician));
        Assert.True(StepUntil(() => events.Contains("finished"), SequenceFrames));
        // Only the first four events are compared, so the test does not depend on what follows the
        // finish.
        Assert.Equal(["walk", "stop", "saw", "finished"], events.Take(4));
        Assert.Equal(Box.sawPoint!.Position.X, Magician.Transform.Position.X, 2);
        Assert.Equal(0f, Magician.rig!.Weight);
    }

    [Fact]
    public void The_camera_comes_closer_when_the_magician_sets_off()
    {
        OpenTrick();
        var camera = Camera.Transform;
        var end = Find<MagicianCameraController>().endPoint!;
        DrawDown();
        // Two frames more than the animation time, so the flight has surely reached its end point.
        Step(Seconds(Find<MagicianCameraController>().animationTime) + 2);
        Assert.True(Vector3.Distance(end.Position, camera.Position) < 0.01f);
        Assert.True(Quaternion.Dot(end.Rotation, camera.Rotation) > 0.9999f);
    }
}
