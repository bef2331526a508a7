/*
 * Covers two features around the basic duel: a gunman who moves on to a second sequence, and a
 * hostage released by the rival's fall. The first test builds the second stage by hand on the live
 * player, then steps through the delay and the walk in turn. The second asks OpenDuel for a
 * hostage and wins normally.
 */
using System.Numerics;
using Assets._ConnectDuel.Scripts;

namespace Zeltor.ConnectDuel.Tests;

/// <summary>A gunman's second stage, and the hostage freed when the rival falls.</summary>
public sealed class StageTests : DuelTest
{
    [Fact]
    public void A_second_stage_walks_the_gunman_to_its_next_point_and_swaps_in_the_second_sequence()
    {
        OpenDuel([0, 1], [3, 4], incrementTime: 30f);
        var player = Player;
        // The rival's sign is borrowed as the player's second one, which saves building another
        // and lets Assert.Same prove the swap.
        var second = Rival.elements;
        var point = new SceneObject("next point");
        point.Transform.Position = player.Transform.Position + new Vector3(1.5f, 0f, 0f);
        player.stages = 2;
        player.elements2 = second;
        player.elementsParent2 = Rival.elementsParent;
        player.nextPoint = point.Transform;
        int walked = 0, completed = 0;
        player.onWalkEnds.AddListener(() => walked++);
        Find<HumanCharacterController>().onCompleted.AddListener(() => completed++);
        Assert.True(player.HasNext);

        // With a stage still to come, completing the first sequence does not announce the gunman's completion.
        Slide((0, 0), (2, 0));
        Assert.Equal(0, completed);
        Release();

        Find<HumanCharacterController>().NextStage();
        // The swap comes after this delay and the walk ends later still, so each is awaited
        // separately, with two frames of slack.
        Step(Seconds(HumanCharacterController.NextStageDelay) + 2);
        Assert.Equal(2, player.currentStage);
        Assert.Same(second, player.currentElements);
        Assert.False(player.elementsParent!.ActiveSelf);
        Assert.True(player.elementsParent2!.ActiveSelf);
        Step(Seconds(Character.WalkTime) + 2);
        Assert.Equal(1, walked);
        Assert.Equal(point.Transform.Position, player.Transform.Position);
        Assert.False(player.HasNext);
        // With no stage left, NextStage returns false and must not start or report another walk.
        Assert.False(player.NextStage());
        Assert.Equal(1, walked);
    }

    [Fact]
    public void The_hostage_held_behind_the_rival_is_let_go_when_the_rival_falls()
    {
        OpenDuel([0, 1], [3, 4], incrementTime: 30f, hostage: true);
        var victim = Find<VictimController>();
        int freed = 0;
        victim.onFree.AddListener(() => freed++);
        // A rig weight of 1 is the held pose, and it must drop to 0 on release.
        Assert.Equal(1f, victim.rig!.Weight);
        Draw((0, 0), (2, 0));
        Assert.Equal(GameState.WIN, StepUntilEnded(Seconds(3f)));
        Assert.Equal(0f, victim.rig.Weight);
        Assert.Equal(1, freed);
    }
}
