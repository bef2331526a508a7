/*
 * Opens shipped content and checks it from both sides: the bot must be able to win the levels, and
 * the first level must guide a player to the first wall.
 */
namespace Zeltor.Redactor.Tests;

public sealed class BotTests : RingTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_bot_knocks_down_every_wall_of_a_shipped_level_and_wins(int level)
    {
        Open(shipped: true, level: level);
        UseBot();
        Assert.Equal(GameState.WIN, StepUntilEnded(Seconds(40)));
        // Checked besides the win, so a victory with a wall still standing would fail.
        Assert.Equal(Stage.Walls.Count, Stage.OpenWalls);
    }

    [Fact]
    public void The_first_level_points_at_the_first_wall_until_the_first_tap_bursts_it()
    {
        CopyShippedContent("Levels", RedactorScene.WallsFolder);
        Open();
        TapToPlay();
        Assert.Equal(RedactorStage.FirstHint, Stage.hint!.Text);
        Assert.True(Stage.finger!.SceneObject.ActiveSelf);
        TapWall(Stage.Walls[0]);
        Assert.Equal("", Stage.hint.Text);
        Assert.False(Stage.finger.SceneObject.ActiveSelf);
    }
}
