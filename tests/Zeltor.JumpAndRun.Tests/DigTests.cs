using System.Numerics;
using Zeltor.Kit;

namespace Zeltor.JumpAndRun.Tests;

public sealed class DigTests : JumpAndRunTest
{
    public enum Move { Still, Forward }

    // Without holes there is no free way: what remains is the sand rule itself.
    [Theory]
    [InlineData(Move.Still, true, 0)]
    [InlineData(Move.Forward, true, 45)]
    [InlineData(Move.Forward, false, 0)]
    public void Moving_through_sand_digs_on_nine_frames_of_ten_and_standing_still_digs_nothing(Move move, bool inSand, int expected)
    {
        OpenOn();
        DropAt(inSand ? 2f : -5f);
        Player.holes = null;
        Player.holePrefab = null;
        // The landing itself still moves the runner for a frame or two.
        Step(10);
        Assert.Equal(inSand, Player.InsideSand);
        var digs = Count(Player.onDig);
        // Forward in the sand, backward (away from it) on the approach.
        var deflection = move == Move.Still ? Vector2.Zero : new Vector2(0f, inSand ? 0.6f : -0.6f);
        if (move == Move.Still)
        {
            Step(50);
        }
        else
        {
            Steer(deflection, 5, release: false);
            int before = digs();
            Steer(deflection, 50, release: false);
            Assert.Equal(expected, digs() - before);
            return;
        }
        Assert.Equal(expected, digs());
    }

    [Fact]
    public void A_runner_does_not_dig_inside_a_free_way_and_digs_again_once_out_of_it()
    {
        OpenOn();
        DropAt();
        Find<HolePool>().Place(Player.Transform.Position + Runner.HoleOffset);
        Assert.True(StepUntil(() => !Player.CanDig, 30), "the free way never took the runner in");
        var digs = Count(Player.onDig);
        // A few steps stay inside the hole's volume; then the runner is out on fresh sand.
        Steer(new Vector2(0f, 1f), 3, release: false);
        Assert.Equal(0, digs());
        Steer(new Vector2(0f, 1f), 30);
        Assert.True(Player.CanDig);
        Assert.True(digs() > 20);
    }

    [Fact]
    public void A_long_dig_keeps_the_scene_bounded_and_the_trench_shows_in_the_sand()
    {
        OpenOn(field: "Field.Long", key: "Key.Deep", rivals: "Rivals.Seven");
        DropAt();
        Step(5);
        int settled = Engine.LiveObjectCount;
        var pool = Find<HolePool>();
        // A minute of running in circles while seven rivals dig their way across.
        float r = Stick.RadiusPixels;
        Script.Press(StickBase).Do(60 * 60, (ref InputFrame f, int i) =>
        {
            float a = i * 0.03f;
            f.Pointer = StickBase + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            f.SetButton(PointerButton.Primary, true);
        });
        int peak = 0;
        for (int i = 0; i < 60 * 60 && State == GameState.PLAYING; i++)
        {
            Step();
            peak = Math.Max(peak, Engine.LiveObjectCount);
        }
        Assert.Equal(pool.capacity, pool.Count);
        Assert.Equal(pool.capacity, pool.Made);
        // The rivals themselves are the only objects added after the landing.
        Assert.InRange(peak, settled, settled + 50);
        Assert.True(Find<SandSurface>().DugShare() > 0.02f, "no trench shows");
    }
}
