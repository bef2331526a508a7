using System.Numerics;

namespace Zeltor.JumpAndRun.Tests;

public sealed class FreeWayTests : JumpAndRunTest
{
    private readonly List<float> enters = new();
    private readonly List<(float Time, Sand? Sand)> exits = new();

    /// <summary>Opens a level whose runner digs no holes of its own, so the only free ways are the test's.</summary>
    private void OpenWithoutHoles()
    {
        OpenOn();
        Player.holes = null;
        Player.holePrefab = null;
    }

    private void Listen()
    {
        Player.OnEnterFreeWay += () => enters.Add(Time.GameTime);
        Player.OnExitFreeWay += s => exits.Add((Time.GameTime, s));
    }

    [Fact]
    public void A_free_way_raises_its_enter_event_from_a_moment_after_entering_every_frame_until_left_and_its_exit_likewise()
    {
        OpenWithoutHoles();
        DropAt();
        Step(10);
        var sand = Player.LastSand;
        Assert.NotNull(sand);
        Listen();
        Find<HolePool>().Place(Player.Transform.Position + Runner.HoleOffset);
        Assert.True(StepUntil(() => Player.ShouldEmitEnterFreeWay, 60), "the runner never entered the free way");
        float entered = Time.GameTime;
        Assert.Empty(enters);
        Step(20);
        Assert.NotEmpty(enters);
        Assert.True(enters[0] > entered + Runner.FreeWayEventDelay - 0.02f);
        // Raised on every frame from then on (the first frames wait out the delay).
        Assert.InRange(enters.Count, 18, 20);
        Assert.Empty(exits);

        enters.Clear();
        Steer(new Vector2(0f, 1f), 12);
        Assert.False(Player.ShouldEmitEnterFreeWay);
        Assert.True(Player.ShouldEmitOutFreeWay);
        int entersWhileLeaving = enters.Count;
        Step(20);
        Assert.Equal(entersWhileLeaving, enters.Count);
        Assert.InRange(exits.Count, 17, 32);
        Assert.All(exits, e => Assert.Same(sand, e.Sand));
    }

    [Fact]
    public void Leaving_the_only_sand_raises_the_enter_event_at_once_and_clears_both_pending_events()
    {
        OpenWithoutHoles();
        DropAt(1f);
        Step(10);
        Assert.True(Player.InsideSand);
        Listen();
        // Back out of the sand onto the approach.
        float r = Stick.RadiusPixels;
        int leftAt = -1;
        Script.Press(StickBase).Do(40, (ref InputFrame f, int i) =>
        {
            f.Pointer = StickBase + new Vector2(0f, -r);
            f.SetButton(PointerButton.Primary, true);
        }).Release();
        while (!Script.IsIdle)
        {
            Step();
            if (leftAt < 0 && !Player.InsideSand) leftAt = Time.FrameCount;
        }
        Assert.True(leftAt > 0, "the runner never left the sand");
        Assert.Single(enters);
        Assert.False(Player.ShouldEmitEnterFreeWay);
        Assert.False(Player.ShouldEmitOutFreeWay);
    }

    public enum Order { InnerFirst, OuterFirst }

    // The sound behaviour: the runner is in sand as long as it is inside any sand volume.
    [Theory]
    [InlineData(Order.InnerFirst)]
    [InlineData(Order.OuterFirst)]
    public void Leaving_one_of_two_overlapping_sand_volumes_keeps_the_runner_in_the_sand(Order order)
    {
        OpenWithoutHoles();
        DropAt(2f);
        Step(10);
        var outer = Player.LastSand!;
        // A patch of wetter sand ahead; the field's sand goes on around and beyond it.
        var at = Player.Transform.Position;
        var patch = new SceneObject("Wet patch") { Tag = Runner.SandTag };
        var box = patch.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        var wet = patch.AddComponent<Sand>();
        var field = Stage.Field!;
        float inside = field.length - 0.8f, beyond = field.length + 1.5f;
        if (order == Order.InnerFirst)
        {
            // A patch of wet sand ahead, inside the field's sand.
            patch.Transform.Position = at + new Vector3(0f, 0f, 3f);
            box.Size = new Vector3(4f, 2f, 2f);
        }
        else
        {
            // A strip of wet sand from the runner to past the end of the field's sand.
            patch.Transform.Position = new Vector3(0f, 0.6f, (at.Z - 1f + beyond) * 0.5f);
            box.Size = new Vector3(4f, 2f, beyond - at.Z + 1f);
        }
        Step(3);
        float r = Stick.RadiusPixels;
        Script.Press(StickBase).Do(60 * 6, (ref InputFrame f, int _) =>
        {
            f.Pointer = StickBase + new Vector2(0f, r);
            f.SetButton(PointerButton.Primary, true);
        });
        if (order == Order.InnerFirst)
        {
            Assert.True(StepUntil(() => Player.LastSand == wet, 60), "the runner never reached the wet patch");
            Assert.True(StepUntil(() => Player.Transform.Position.Z > patch.Transform.Position.Z + 1.5f, 60));
            Assert.True(Player.InsideSand);
            Assert.Same(outer, Player.LastSand);
        }
        else
        {
            Assert.Same(wet, Player.LastSand);
            Assert.True(StepUntil(() => Player.Transform.Position.Z > inside + 1.2f, 60 * 5), "the runner never left the field's sand");
            Assert.True(Player.InsideSand);
            Assert.Same(wet, Player.LastSand);
        }
    }
}
