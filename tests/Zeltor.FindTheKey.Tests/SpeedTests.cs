using System.Numerics;

namespace Zeltor.FindThekey.Tests;

public sealed class SpeedTests : FindTheKeyTest
{
    public enum Who { Player, Rival }

    public enum Ground { Sand, OwnTunnel }

    // The block's sand takes half the speed: the player's 10 and the opponent's 5 are halved in sand, and their own
    // tunnels add 2 to the full speed.
    [Theory]
    [InlineData(Who.Player, Ground.Sand, 5f)]
    [InlineData(Who.Player, Ground.OwnTunnel, 12f)]
    [InlineData(Who.Rival, Ground.Sand, 2.5f)]
    [InlineData(Who.Rival, Ground.OwnTunnel, 7f)]
    public void Sand_slows_a_digger_and_its_own_tunnel_speeds_it_up(Who who, Ground ground, float expected)
    {
        OpenOn();
        Digger digger = who == Who.Player ? Player : Rival;
        float measured;
        if (who == Who.Player)
        {
            Script.Press(StickBase).Do(60 + 60 + 45 + 30, (ref InputFrame f, int i) =>
            {
                // Ahead into the sand for two seconds, then back down its own tunnel.
                float y = i < 120 ? 1f : -1f;
                f.Pointer = StickBase + new Vector2(0f, y) * Stick.RadiusPixels;
                f.SetButton(PointerButton.Primary, true);
            });
            if (ground == Ground.Sand)
            {
                Step(60);
                measured = SpeedOver(digger, 30);
            }
            else
            {
                Step(120 + 45);
                measured = SpeedOver(digger, 20);
            }
        }
        else
        {
            GiveRival([0f, 1f, 150f], [0f, -1f, 100f]);
            if (ground == Ground.Sand)
            {
                Step(50);
                measured = SpeedOver(digger, 30);
            }
            else
            {
                Step(180 + 30);
                measured = SpeedOver(digger, 15);
            }
        }
        Assert.InRange(measured, expected * 0.93f, expected * 1.07f);
    }

    [Fact]
    public void A_digger_that_starts_outside_any_free_way_digs_only_once_it_has_entered_and_left_one()
    {
        OpenOn(play: false, frames: 0);
        // The level is not built yet: the block puts the player in open sand, away from its pit.
        Engine.Scenes.ActiveScene.FindTemplate("Block.Small")!.GetComponent<SandBlock>()!.playerStart = new Vector3(-1.5f, 0f, 4f);
        Step(2);
        // The opponent stays put, so every hole would be the player's.
        GiveRival([0f, 0f, 1f]);
        Assert.False(Player.CanDig);
        TapToPlay();
        var digs = Count(Player.onDig);
        Steer(new Vector2(0f, 1f), 40);
        Assert.True(Player.InsideSand);
        Assert.Equal(0, digs());
        Assert.Equal(0, Find<HolePool>().Count);

        // Back into the pit it never stood in, and out again.
        Script.Press(StickBase).Do(200, (ref InputFrame f, int _) =>
        {
            f.Pointer = StickBase + new Vector2(0f, -Stick.RadiusPixels);
            f.SetButton(PointerButton.Primary, true);
        });
        Assert.True(StepUntil(() => Player.Transform.Position.Z < 1.4f, 200), "the digger never got back to the pit");
        Script.Clear();
        Script.Release();
        RunScript(10);
        Assert.Equal(0, digs());
        Steer(new Vector2(0f, 1f), 30);
        Assert.True(digs() > 0);
        Assert.True(Find<HolePool>().Count > 0);
    }

    [Fact]
    public void Leaving_the_sand_for_a_tunnel_is_heard_once_per_exit_however_long_the_digger_stays_there()
    {
        OpenOn();
        var exits = Count(Player.onExitSand);
        Steer(new Vector2(0f, 1f), 60);
        int before = exits();
        // Back into its own tunnel and stand there a second (the free-way event repeats every frame).
        Steer(new Vector2(0f, -1f), 20);
        int back = exits();
        Step(60);
        Assert.Equal(before + 1, back);
        Assert.Equal(back, exits());
    }
}
