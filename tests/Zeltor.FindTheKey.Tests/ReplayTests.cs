using System.Numerics;
using Zeltor.TestSupport;

namespace Zeltor.FindThekey.Tests;

/// <summary>
/// A run recorded the way the opponent's runs are authored (the scene opened to record, a player steering from the
/// opponent's pit) and then replayed by the opponent in a race of its own follows the play to where it ended, even
/// when the replay runs at another frame rate and starts on another frame.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class ReplayTests
{
    private sealed class Race : FindTheKeyTest
    {
        public new DigStage Stage => base.Stage;

        public new GameState State => base.State;

        public new string ModuleContent => base.ModuleContent;

        public new void Open(string? scene = null, int level = 1, int seed = 1, bool shipped = false, Action<Engine>? beforeLoad = null, int frames = 2) =>
            base.Open(scene, level, seed, shipped, beforeLoad, frames);

        public new void CopyShippedContent(params string[] folders) => base.CopyShippedContent(folders);

        public new void WriteRecipe(string startGround, string endGround, params string[] requireds) => base.WriteRecipe(startGround, endGround, requireds);

        public new void TapToPlay(Vector2? at = null) => base.TapToPlay(at);

        public new void UseBot(IBot? bot = null) => base.UseBot(bot);

        public new GameState StepUntilEnded(int maxFrames) => base.StepUntilEnded(maxFrames);

        public new void Step(int frames = 1) => base.Step(frames);
    }

    [Theory]
    [InlineData(1f / 60f, 0)]
    [InlineData(1f / 45f, 7)]
    [InlineData(1f / 144f, 3)]
    public void A_run_steered_from_the_opponents_pit_is_replayed_by_the_opponent_to_where_it_ended(float replayFrameDelta, int waitFrames)
    {
        var file = Path.Combine(Path.GetTempPath(), $"ftk-run-{Guid.NewGuid():N}.json");
        try
        {
            Vector3 played;
            Environment.SetEnvironmentVariable(FindTheKeyScene.RecordVariable, file);
            try
            {
                using var play = new Race();
                play.Open(shipped: true, level: 1);
                play.UseBot();
                Assert.Equal(GameState.WIN, play.StepUntilEnded(60 * 40));
                played = play.Stage.player!.Transform.Position;
            }
            finally
            {
                Environment.SetEnvironmentVariable(FindTheKeyScene.RecordVariable, null);
            }
            Assert.True(File.Exists(file), "the recorded run was not written");

            using var replay = new Race { FrameDelta = replayFrameDelta };
            replay.CopyShippedContent(FindTheKeyScene.RecordingsFolder);
            File.Copy(file, Path.Combine(replay.ModuleContent, FindTheKeyScene.RecordingsFolder, "01-slow.json"), overwrite: true);
            replay.WriteRecipe("Block.Small", "Door", "Key.Shallow", "Rival.Slow");
            replay.Open(frames: 2 + waitFrames);
            replay.TapToPlay();
            // The player stands still: the opponent digs the recorded run, takes the key and opens the door.
            Assert.Equal(GameState.GAME_OVER, replay.StepUntilEnded(200 * 40));
            var rival = replay.Stage.rival!;
            Assert.True(rival.HasKey);
            Assert.InRange(Vector3.Distance(played, rival.Transform.Position), 0f, 0.05f);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
