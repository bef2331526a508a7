/*
 * Follows runners from the airplane to the ground. The player's runner hangs from a slot, switched
 * off, until a tap frees it, whereas rivals let go by themselves after a delay and then walk to
 * their goal as navigation agents. The tests step the real scene and check each handover: parent,
 * enabled state, landing, and the goal moving from key to door. The airplane's own flight is
 * checked too, since it decides where everyone drops.
 */
using System.Numerics;

namespace Zeltor.JumpAndRun.Tests;

public sealed class DropTests : JumpAndRunTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_first_tap_drops_the_runner_and_later_taps_do_nothing(int taps)
    {
        OpenOn();
        var jumps = Count(Player.onJump);
        var slot = Player.Transform.Parent;
        Assert.NotNull(slot);
        Assert.False(Player.Enabled);
        // With three taps, the first lets go and the other two arrive in the air, yet onJump must
        // be raised once.
        for (int i = 0; i < taps; i++) Tap(StickBase);

        Assert.True(Controller.Active);
        Assert.Equal(1, jumps());
        Assert.Null(Player.Transform.Parent);
        Assert.True(Player.Enabled);
        Assert.True(StepUntil(() => Player.Grounded, 600), "the runner never landed");
        // A tap after landing must not count as another jump.
        Tap(StickBase);
        Assert.Equal(1, jumps());
        Assert.True(Player.Transform.Position.Y < 1f);
    }

    [Fact]
    public void Rivals_hang_until_their_delay_then_drop_and_walk_to_the_key_and_then_the_door()
    {
        OpenOn();
        var rival = Rivals[0];
        Assert.False(rival.runner!.Enabled);
        Assert.Same(Stage.Key!.key!.Transform, rival.Goal);
        Assert.True(StepUntil(() => rival.runner.Grounded, 60 * 8), "the rival never landed");
        var landed = rival.runner.Transform.Position;
        Step(30);
        Assert.True(rival.Agent!.IsOnSurface);
        Assert.True(Vector3.Distance(rival.runner.Transform.Position, landed) > 0.5f, "the rival did not walk");
        // Either rival may get there first, so the test goes on with the one that holds the key.
        Assert.True(StepUntil(() => rival.runner.HasKey || Rivals[1].runner!.HasKey, 60 * 10), "no rival reached the key");
        var carrier = rival.runner.HasKey ? rival : Rivals[1];
        Assert.Same(Stage.Door!.door!.Transform, carrier.Goal);
        // The player is never dropped here, so a rival reaches the door with the key and the level
        // is lost.
        Assert.Equal(GameState.GAME_OVER, StepUntilEnded(60 * 20));
        Assert.Equal(RaceStage.LossRivalDoor, Find<Zeltor.Kit.LevelEnd>().LossReason);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(-135f)]
    public void The_airplane_flies_along_its_forward_direction_once(float yaw)
    {
        OpenOn();
        Plane.Transform.Rotation = MathX.Euler(0f, yaw, 0f);
        var from = Plane.Transform.Position;
        Step(60);
        var moved = Plane.Transform.Position - from;
        var forward = Plane.Transform.Forward;
        // The dot product of two unit vectors is 1 when they point the same way, so this checks
        // direction apart from distance.
        Assert.InRange(Vector3.Dot(Vector3.Normalize(moved), forward), 0.9999f, 1.0001f);
        // Sixty frames are about one second, so the distance should be close to the speed, within
        // a tenth.
        Assert.InRange(moved.Length(), Plane.speed * 0.9f, Plane.speed * 1.1f);
    }

    [Fact]
    public void A_rival_that_lands_off_the_walkable_surface_never_walks()
    {
        OpenOn();
        // A floor far from the field, laid after the surface was baked: solid, but not walkable for the agents.
        var floor = new SceneObject("Off-grid floor");
        floor.Transform.Position = new Vector3(80f, -0.5f, 0f);
        floor.Transform.LocalScale = new Vector3(20f, 1f, 60f);
        floor.AddComponent<BoxCollider>();
        // Moves the plane sideways over the new floor and keeps its height and progress, so the
        // rivals still hanging from it come down there.
        Plane.Transform.Position = new Vector3(80f, Plane.Transform.Position.Y, Plane.Transform.Position.Z);
        var rival = Rivals[0];
        Assert.True(StepUntil(() => rival.runner!.Grounded, 60 * 8), "the rival never landed");
        Step(5);
        var landed = rival.runner!.Transform.Position;
        var agent = rival.runner.GetComponent<NavAgent>()!;
        Step(240);
        // The agent is switched on, so it stays put for want of a surface and not because it is
        // disabled.
        Assert.True(agent.Enabled);
        Assert.False(agent.IsOnSurface);
        var now = rival.runner.Transform.Position;
        // Compared to three decimals over 240 frames. Height is left out, as walking would show in
        // X and Z.
        Assert.Equal(landed.X, now.X, 3);
        Assert.Equal(landed.Z, now.Z, 3);
    }
}
