/*
 * Follows a level from the start tap to its win or loss. Friends are wetted directly instead of
 * being hit, so these tests cover the flow of roofs and game states and not the throwing. A roof
 * is done when all friends of its slice are wet; the player then walks to the edge for the next
 * zip, or wins on the last roof. The first result must stand, whatever happens afterwards.
 */
using System.Numerics;

namespace Zeltor.ZipLines.Tests;

public sealed class LevelFlowTests : ZipLinesTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void N_rails_need_N_plus_one_cleared_slices_to_win(int rails)
    {
        // Zero rails leave just the start and the last roof, so one slice wins; two rails need
        // three.
        Open(Enumerable.Repeat("Block.Easy", rails).ToArray());
        // Sorted by z so that index i is the slice on the roof the player lands on next.
        var slices = EngineObject.FindObjectsOfType<FriendsSliceController>().OrderBy(s => s.Transform.Position.Z).ToList();
        Assert.Equal(rails + 1, slices.Count);
        for (int i = 0; i < slices.Count; i++)
        {
            Assert.Equal(GameState.PLAYING, States.GameState);
            ZipToNextPad();
            foreach (var friend in slices[i].Friends) friend.Wet();
            Step(2);
            // The last slice ends the level, so there is no edge left to walk to.
            if (i == slices.Count - 1) break;
            Assert.Equal(GameState.PLAYING, States.GameState);
            Assert.True(StepUntil(() => Player.IsOnEdge, 60 * 8), $"rail {i + 1} was not walked to its end");
            Assert.True(Player.Transform.Position.Z > slices[i].Transform.Position.Z + 20f, "the walk ended short of the roof's far edge");
        }
        Assert.Equal(GameState.WIN, States.GameState);
        Assert.Equal(2, Engine.Store.GetInt("LEVEL", 1));
    }

    [Fact]
    public void A_friend_touching_the_player_loses_the_level_and_nothing_later_wins_it()
    {
        Open(["Block.Easy"]);
        ZipToNextPad();
        var friends = Friends;
        // Putting the friend at the player's own position forces the contact.
        Place(friends[0], Player.Transform.Position);
        Step(3);
        Assert.Equal(GameState.GAME_OVER, States.GameState);
        Assert.True(Player.IsDied);

        // Wetting them all clears the slices, which would win a level still in play; the stored
        // level must stay 1.
        foreach (var friend in friends) friend.Wet();
        Step(3);
        Assert.Equal(GameState.GAME_OVER, States.GameState);
        Assert.Equal(1, Engine.Store.GetInt("LEVEL", 1));
    }

    [Fact]
    public void A_contact_after_the_win_leaves_it_won()
    {
        Open([]);
        ZipToNextPad();
        foreach (var friend in Friends) friend.Wet();
        Step(2);
        Assert.Equal(GameState.WIN, States.GameState);
        // Called directly, since a friend that is already wet may no longer cause a contact.
        Player.Die();
        Step(2);
        Assert.Equal(GameState.WIN, States.GameState);
        Assert.Equal(2, Engine.Store.GetInt("LEVEL", 1));
    }

    [Fact]
    public void The_start_tap_does_not_fire_the_hook_and_an_empty_release_keeps_the_edge()
    {
        Open(["Block.Easy"], start: false);
        // The start tap is placed on the pad on purpose: the same hold would fire the hook once
        // play has begun.
        Script.Hold(ScreenOf(NextPad()), 4);
        RunScript(20);
        Assert.Equal(GameState.PLAYING, States.GameState);
        Assert.True(Player.IsOnEdge);
        Assert.False(Controller.Hooking);

        // This hold is high on the screen, away from the pad, so its release has nothing to hook.
        Script.Hold(new Vector2(270f, 940f), 4);
        RunScript(20);
        Assert.True(Player.IsOnEdge);
        Assert.False(Controller.Hooking);
    }
}
