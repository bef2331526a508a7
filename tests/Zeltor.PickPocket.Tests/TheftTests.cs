/*
 * Covers the theft itself, from the close-up on a victim to the thief walking again. Vertical
 * drags move a progress value between 0 and 1, the object follows it out of the pocket, and
 * reaching 1 ends the theft. Further tests check the scratch that a pull sets off and the camera's
 * flight to the pocket and back. Each test first uses WalkInto, because drags steal only once the
 * thief has a victim.
 */
using System.Numerics;

namespace Zeltor.PickPocket.Tests;

public sealed class TheftTests : PickPocketTest
{
    /// <summary>
    /// Progress is clamped at 0 after each drag, not just at the end. In the last row 0.4 up and
    /// 0.8 down stop at 0, so the final 0.3 counts in full; a plain sum would give -0.1.
    /// </summary>
    public static TheoryData<float[], float> Pulls => new()
    {
        // Each pair is one drag (share of the screen across, share up); the progress it leaves.
        { [0f, 0.3f], 0.3f },
        { [0f, 0.3f, 0f, -0.1f], 0.2f },
        { [0f, 0.3f, 0f, -0.6f], 0f },
        { [0f, -0.4f], 0f },
        { [0.5f, 0f], 0f },
        { [0f, 0.25f, -0.6f, 0f, 0.6f, 0f], 0.25f },
        { [0f, 0.4f, 0f, -0.8f, 0f, 0.3f], 0.3f },
    };

    [Theory]
    [MemberData(nameof(Pulls))]
    public void Up_drags_raise_the_progress_down_drags_lower_it_never_below_zero_and_sideways_does_nothing(float[] drags, float expected)
    {
        OpenOn();
        var victim = VictimNamed("Victim 1");
        WalkInto(victim);
        // The array is flat, so each step of two takes one across and up pair.
        for (int i = 0; i < drags.Length; i += 2) Drag(drags[i], drags[i + 1]);

        Assert.Equal(expected, victim.StealOffet, 3);
        Assert.True(Thief.ThiefMode);
        Assert.True(victim.Stopped);
        // The object must lie on the straight line between its resting and its fully stolen
        // position, at the share given by the progress.
        var expectedLocal = Vector3.Lerp(victim.StartObjectPosition, victim.CompleteStealPosition, victim.StealOffet);
        Assert.True(Vector3.Distance(expectedLocal, victim.stealObject!.LocalPosition) < 1e-4f, "the object does not follow the progress");
    }

    [Fact]
    public void The_theft_completes_exactly_at_one_the_object_rises_out_and_the_thief_walks_again()
    {
        OpenOn();
        var victim = VictimNamed("Victim 1");
        var stoled = Count(victim.onStoled);
        var completed = Count(Thief.onCompletThetf);
        // Kept to check that the victim resumes this very state object after the theft, rather
        // than starting a new one.
        var interrupted = victim.CurrentState;
        WalkInto(victim);
        float restY = victim.stealObject!.Position.Y;
        Drag(0f, 0.6f);
        Assert.Equal(0.6f, victim.StealOffet, 3);
        Assert.True(victim.HasObject);
        Assert.True(victim.stealObject.Position.Y > restY + 0.1f, "the object did not rise out of the pocket");
        // 0.6 + 0.39 = 0.99, just short of completion.
        Drag(0f, 0.39f);
        Assert.True(victim.HasObject, "short of 1 the object is still in the pocket");

        // 0.99 + 0.3 would be 1.29, but progress must stop at exactly 1.
        Drag(0f, 0.3f);
        Assert.Equal(1f, victim.StealOffet);
        Assert.False(victim.HasObject);
        Assert.False(victim.stealObject.SceneObject.ActiveSelf);
        Assert.Equal(1, stoled());
        Assert.Equal(1, completed());
        Assert.True(Thief.SeekMode);
        Assert.Null(Thief.Victim);
        Assert.Same(interrupted, victim.CurrentState);
        Assert.Equal(1, Stage.Stolen);

        // A robbed victim is never chosen again.
        Script.Press(StickBase);
        RunScript(30);
        Assert.True(Thief.SeekMode);
    }

    [Fact]
    public void The_scratch_starts_once_past_a_fifth_and_never_again_for_that_victim()
    {
        OpenOn();
        var victim = VictimNamed("Victim 1");
        WalkInto(victim);
        var rig = victim.rigController!;
        // Exactly a fifth does not trigger the scratch; the next drag, to 0.25, passes it.
        Drag(0f, 0.2f);
        Assert.False(victim.ScratchMade);
        Step(20);
        Assert.Equal(0f, rig.Weight);

        Drag(0f, 0.05f);
        Assert.True(victim.ScratchMade);
        Assert.True(StepUntil(() => rig.Weight > 0.99f, 60), "the scratching hand never went to the pocket");
        Assert.True(StepUntil(() => !victim.Scratching, 200), "the scratch never ended");
        // One more frame lets the rig's weight drop to 0 after the scratch has ended.
        Step();
        Assert.Equal(0f, rig.Weight);

        // Progress falls from 0.25 to 0.05 and climbs back to 0.25, crossing the threshold a
        // second time.
        Drag(0f, -0.2f);
        Drag(0f, 0.2f);
        Assert.True(victim.StealOffet > 0.2f);
        // The weight is checked on every frame, because a brief second scratch could be over by
        // the end.
        for (int i = 0; i < 60; i++)
        {
            Step();
            Assert.Equal(0f, rig.Weight);
        }
    }

    [Fact]
    public void The_close_up_flies_to_the_pocket_and_the_camera_follows_again_only_after_flying_back()
    {
        OpenOn();
        var victim = VictimNamed("Victim 1");
        Assert.True(Follow.Enabled);
        WalkInto(victim);
        Assert.False(Follow.Enabled);
        // The point the camera left from, which it must be near again before the follow resumes.
        var from = CloseUp.InitialPosition;
        Step(40);
        Assert.True(Vector3.Distance(victim.PickPocketPoint, Camera.Transform.Position) < 1e-3f, "the camera is not at the pick-pocket point");
        Assert.True(Vector3.Dot(Camera.Transform.Forward, victim.Transform.Forward) > 0.999f, "the camera does not look the way the victim faces");

        // A full screen height completes the theft in one drag, which starts the flight back.
        Drag(0f, 1f);
        Assert.True(Thief.SeekMode);
        Assert.True(CloseUp.Returning);
        // Half way back, still flying.
        Step(14);
        Assert.False(Follow.Enabled);
        Assert.True(Vector3.Distance(from, Camera.Transform.Position) > 0.5f);
        Assert.True(StepUntil(() => Follow.Enabled, 30), "the follow never resumed");
        Assert.True(Vector3.Distance(from, Camera.Transform.Position) < 0.2f, "the follow resumed before the camera was back");
    }
}
