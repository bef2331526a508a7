/*
 * Covers three separate feedback helpers: the sound manager with its loops and single sounds, the
 * choice of quality level by graphics memory, and haptic actions. The sound and haptic tests build
 * a small scene in a headless host and read the engine's own audio and haptics state, while the
 * quality test calls a plain function.
 */
namespace Zeltor.Tests.Feedback;

[Collection(EngineCollection.Name)]
public sealed class FeedbackTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public FeedbackTests() => ServiceContainer.ResetForTests();

    public void Dispose()
    {
        host.Dispose();
        ServiceContainer.ResetForTests();
    }

    /// <summary>
    /// Loads a scene with two named sounds that share one clip. The list is assigned after the
    /// component is added, so the sources can only be made from it later.
    /// </summary>
    private SoundMananger Sounds()
    {
        SoundMananger sounds = null!;
        host.Load("sound", _ =>
        {
            sounds = new SceneObject("sounds").AddComponent<SoundMananger>();
            // One second of silence: 44100 samples on one channel at 44100 a second.
            var clip = new AudioClip("hum", new float[44100], 1, 44100);
            sounds.sounds = [new Sound { name = "hum", clip = clip }, new Sound { name = "beep", clip = clip, volume = 0.5f }];
        });
        return sounds;
    }

    [Fact]
    public void ALoopStartsOnceAndASecondCallOnlyReappliesPitchAndVolume()
    {
        var sounds = Sounds();
        var first = sounds.PlayLoop("hum", 1.2f, 0.7f)!;
        host.Step(10);
        float playedFor = first.source!.Time;
        var second = sounds.PlayLoop("hum", 0.8f, 0.3f);
        Assert.Same(first, second);
        Assert.True(first.source.IsPlaying && first.source.Loop);
        // No frame passes between the two calls, so the time can be smaller only if the loop went
        // back to its start.
        Assert.True(first.source.Time >= playedFor, "the running loop was restarted");
        Assert.Equal((0.8f, 0.3f), (first.source.Pitch, first.source.Volume));
        // The sound entry keeps the new values too, not just its source.
        Assert.Equal((0.8f, 0.3f), (first.pitch, first.volume));
        Assert.Single(host.Engine.Audio.Voices);
        // An unknown name gives null instead of an exception.
        Assert.Null(sounds.PlayLoop("missing", 1f, 1f));
    }

    [Fact]
    public void EachSoundGetsItsOwnSourceWithTheAuthoredValues()
    {
        var sounds = Sounds();
        var sources = sounds.GetComponents<AudioSource>();
        Assert.Equal(2, sources.Length);
        Assert.Equal(0.5f, sources[1].Volume);
        sounds.Play("beep");
        // An unknown name is ignored and starts nothing.
        sounds.Play("nothing");
        Assert.True(sources[1].IsPlaying);
        Assert.False(sources[0].IsPlaying);
    }

    /// <summary>
    /// Up to 512 MB gives level 0, 513 to 1023 at most level 1, and from 1024 the current level
    /// stays. The level is only ever lowered: 1024 MB with level 0 stays at 0.
    /// </summary>
    [Theory]
    [InlineData(256, 2, 0)]
    [InlineData(512, 2, 0)]
    [InlineData(513, 2, 1)]
    [InlineData(1023, 2, 1)]
    [InlineData(1024, 2, 2)]
    [InlineData(1024, 0, 0)]
    [InlineData(8192, 1, 1)]
    public void QualityDropsOnlyForLittleGraphicsMemory(int megabytes, int current, int expected) =>
        Assert.Equal(expected, QualityHelper.LevelFor(megabytes, current));

    /// <summary>
    /// The value 9 matches no listed type and falls back to the failure pattern.
    /// </summary>
    [Theory]
    [InlineData(HapticType.LIGHT, HapticPattern.Light)]
    [InlineData(HapticType.MEDIUM, HapticPattern.Medium)]
    [InlineData(HapticType.HEAVY, HapticPattern.Heavy)]
    [InlineData(HapticType.SUCCESS, HapticPattern.Success)]
    [InlineData(HapticType.FAIL, HapticPattern.Failure)]
    [InlineData((HapticType)9, HapticPattern.Failure)]
    public void AHapticActionPlaysItsPatternThroughTheManager(HapticType type, HapticPattern pattern)
    {
        HapticAction action = null!;
        host.Load("haptics", _ =>
        {
            new SceneObject("haptics").AddComponent<HapticsManager>();
            action = new SceneObject("action").AddComponent<HapticAction>();
            action.type = type;
        });
        action.Execute();
        Assert.Equal(pattern, host.Engine.Haptics.Last!.Value.Pattern);
        // One action must play exactly one pattern, not a repeat of it.
        Assert.Equal(1, host.Engine.Haptics.TotalCount);
    }
}
