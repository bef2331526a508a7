/*
 * Checks the generated music at two levels. The sample arrays of the moods are measured directly
 * for length, loudness, gaps and a smooth loop point. A loaded level then shows how the playing
 * voice fades in, drops during a pause and survives a reload, with the voice looked up again after
 * the reload to prove it is the same one.
 */
namespace Zeltor.Kit.Tests;

public sealed class MusicTests : KitTest
{
    private LevelFlow flow = null!;

    private void Load(MusicMood? mood = null) =>
        Host.Load("kit", scene => flow = LevelFlowKit.Build(scene, new LevelFlowOptions { Title = "Music test", Mood = mood }));

    /// <summary>
    /// Finds the music by the "music " prefix of its clip name. A second match fails the assertion,
    /// so two tracks playing over each other are caught here as well.
    /// </summary>
    private static AudioVoice MusicVoice()
    {
        AudioVoice? found = null;
        foreach (var v in Engine.Current!.Audio.Voices)
        {
            if (v.Clip.Name.StartsWith("music ", StringComparison.Ordinal))
            {
                Assert.Null(found);
                found = v;
            }
        }
        return found ?? throw new InvalidOperationException("no music plays");
    }

    [Fact]
    public void EveryMoodIsABarredLoopWithoutGapsThatJoinsWithoutAClick()
    {
        foreach (var mood in Enum.GetValues<MusicMood>())
        {
            var samples = KitMusic.Samples(mood);
            // Asking twice must return the same array instance, so samples are synthesised once
            // per mood and then shared.
            Assert.Same(samples, KitMusic.Samples(mood));
            float seconds = samples.Length / (float)Synth.SampleRate;
            Assert.InRange(seconds, 6f, 12f);
            float peak = samples.Max(MathF.Abs);
            Assert.InRange(peak, 0.5f, 0.71f);
            // Something sounds in every quarter of the loop: no dead bar.
            int quarter = samples.Length / 4;
            for (int q = 0; q < 4; q++)
            {
                double energy = 0;
                for (int i = q * quarter; i < (q + 1) * quarter; i++) energy += samples[i] * samples[i];
                // The root mean square of the quarter is compared, since plain samples swing
                // around zero and would cancel out in a sum.
                Assert.True(Math.Sqrt(energy / quarter) > 0.03, $"{mood}: quarter {q} is nearly silent");
            }
            // The last sample is followed by the first when the loop wraps, so a jump of 0.02 or
            // more between them could be heard as a click.
            Assert.True(MathF.Abs(samples[^1] - samples[0]) < 0.02f, $"{mood}: the loop's end does not meet its start");
        }
        Assert.NotEqual(KitMusic.Samples(MusicMood.Calm).Length, KitMusic.Samples(MusicMood.Tense).Length);
    }

    [Fact]
    public void TheMusicFadesInIsLoweredWhilePausedAndPlaysOnThroughALevelRestart()
    {
        Load(MusicMood.Bright);
        Host.Step();
        var voice = MusicVoice();
        Assert.True(voice.IsMusic);
        Assert.True(voice.Loop);
        Assert.Equal("music bright", voice.Clip.Name);
        float full = EngineObject.FindFirstObjectOfType<MusicPlayer>()!.Volume;
        // One step after loading, the fade has reached less than a tenth of the player's full
        // volume.
        Assert.True(voice.Volume < full * 0.1f, $"starts loud: {voice.Volume}");
        Host.Step(100);
        Assert.Equal(full, voice.Volume, 3);

        Host.Script.Tap(ScreenCenter);
        Host.RunScript();
        flow.States.SetState(GameState.PAUSED);
        Host.Step(100);
        Assert.Equal(full * MusicPlayer.PausedLevel, voice.Volume, 3);
        flow.States.SetState(GameState.PLAYING);
        Host.Step(100);
        Assert.Equal(full, voice.Volume, 3);

        // The id and position are taken before the reload. The same id shows that the voice was
        // kept, and a larger position shows that it went on from where it was.
        int id = voice.Id;
        float position = voice.Position;
        flow.States.SetState(GameState.WIN);
        flow.Loader.Reload();
        Host.Step(3);
        Assert.Equal(id, MusicVoice().Id);
        Assert.True(MusicVoice().Position > position, "the loop started over on the restart");
        Assert.Empty(Errors);
    }

    [Fact]
    public void AModuleWithoutAMoodAlwaysGetsTheSameOne() =>
        Assert.Equal(KitMusic.MoodFor("Carjack"), KitMusic.MoodFor("Carjack"));
}
