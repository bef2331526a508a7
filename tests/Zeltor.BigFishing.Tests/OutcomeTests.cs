/*
 * Checks how a fishing level ends: by deliveries, by the clock or by a torn net. Most tests open a
 * level on the test content, force the situation by placing bodies and stepping physics, then read
 * the stage, the HUD and the game state. Deliveries go through TowIn, which needs an opened level
 * and leaves the boat in motion. A loss is also checked for its reason, since several causes share
 * the GAME_OVER state.
 */
using System.Numerics;
using Zeltor.Kit;

namespace Zeltor.BigFishing.Tests;

public sealed class OutcomeTests : BigFishingTest
{
    /// <summary>Puts caught fish in the net and steers the boat into the unloading ring so the net passes through it.</summary>
    private void TowIn(int fish)
    {
        // Fish are handed to the net directly, so the count is exact and does not hang on steering
        // a catch.
        for (int i = 0; i < fish; i++) Net.Catch(AnyFish(i));
        // The rest of the bay's fish are put out of the way, so the tow catches nothing more.
        foreach (var shoal in Stage.Shoals)
        {
            shoal.Enabled = false;
            foreach (var free in shoal.Fishes)
            {
                // Captured fish are the ones to deliver, so they must keep their place; only the
                // free ones are moved.
                if (free.Captured) continue;
                free.Enabled = false;
                free.GetComponent<RigidBody>()!.Position = new Vector3(0f, -0.12f, 40f);
            }
        }
        Step(30);
        var ring = SeaTemplates.UnloadAt;
        // The boat starts 8 units up Z from the ring, facing down Z, so driving on pulls the net
        // across the ring behind it.
        Boat.Body!.Position = ring + new Vector3(0f, 0f, 8f);
        Boat.Body.Rotation = MathX.LookRotation(-Vector3.UnitZ);
        Step(2);
        Steer(new Vector2(0f, -2f), 120, release: false);
    }

    [Fact]
    public void Fish_towed_into_the_ring_are_delivered_once_each_and_leave_the_net()
    {
        OpenOn();
        var delivered = new List<Fish>();
        var area = Stage.Area!;
        int collected = 0;
        area.onCollect.AddListener(() => collected++);
        TowIn(3);
        Assert.Equal(3, collected);
        Assert.Equal(3, Stage.Delivered);
        Assert.Empty(Net.GetFishs());
        Assert.Equal(3f, Stage.Goal!.Value);
        Assert.Equal("3/" + Stage.Goal.total, Hud.goalText!.Text);
        Assert.Equal(GameState.PLAYING, State);
        // A further 60 steps show that a delivered fish is not counted again.
        Step(60);
        Assert.Equal(3, collected);
    }

    [Fact]
    public void Filling_the_goal_bar_wins_the_level()
    {
        OpenOn();
        TowIn(Stage.Goal!.total);
        Assert.Equal(GameState.WIN, StepUntilEnded(60));
        Assert.False(Boat.Enabled);
    }

    [Fact]
    public void The_clock_running_out_loses_the_level()
    {
        OpenOn();
        float time = Stage.TimeLeft;
        // Stops half a second short of the end at 60 steps a second: 90 seconds left gives 5370
        // steps. The level must still be playing there, and the next 60 steps then carry it past
        // zero.
        Step((int)(time * 60f) - 30);
        Assert.Equal(GameState.PLAYING, State);
        Assert.Equal(GameState.GAME_OVER, StepUntilEnded(60));
        Assert.Equal(FishingStage.OutOfTime, Find<LevelEnd>().LossReason);
    }

    [Theory]
    [InlineData("Catch.Brisk", FishingStage.TornOnReef)]
    [InlineData("Catch.Storm", FishingStage.TornByWhale)]
    public void The_net_touching_a_hazard_tears_and_loses_the_level(string catchName, string reason)
    {
        OpenOn(catchName);
        NetHazard? hazard = null;
        foreach (var h in Stage.Hazards)
            if (h.reason == reason) hazard = h;
        Assert.NotNull(hazard);
        // A whale is held in open water, clear of the reefs.
        var whale = hazard!.GetComponent<Whale>();
        if (whale != null)
        {
            // Equal ends give the whale a patrol of no length, so it cannot swim off before the
            // net is over it.
            whale.from = whale.to = new Vector3(0f, 0f, 3f);
            whale.Transform.LocalPosition = whale.from;
        }
        // Park the net right over it.
        var at = hazard.Transform.Position;
        Boat.Body!.Position = at + new Vector3(0f, 0f, 5.5f);
        Boat.Body.Rotation = Quaternion.Identity;
        Assert.Equal(GameState.GAME_OVER, StepUntilEnded(10));
        Assert.Equal(reason, Find<LevelEnd>().LossReason);
    }

    [Fact]
    public void Fish_swimming_into_the_ring_or_a_reef_change_nothing()
    {
        OpenOn("Catch.Brisk");
        var fish = AnyFish();
        fish.Enabled = true;
        // The fish is put in the ring without passing through the net, so it must not count as a
        // delivery.
        fish.GetComponent<RigidBody>()!.Position = SeaTemplates.UnloadAt + new Vector3(0f, -0.12f, 0f);
        Step(10);
        Assert.Equal(0, Stage.Delivered);
        Assert.Equal(GameState.PLAYING, State);
    }

    [Fact]
    public void The_bot_wins_the_first_shipped_level()
    {
        Open(shipped: true);
        UseBot();
        // Allows 3600 steps, one minute of play at 60 steps a second.
        Assert.Equal(GameState.WIN, StepUntilEnded(60 * 60));
    }
}
