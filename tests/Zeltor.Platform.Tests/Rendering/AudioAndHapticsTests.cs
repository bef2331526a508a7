/*
 * Runs audio sources and haptics on a headless engine and checks their timing and bookkeeping. The
 * constructor swaps in a RecordingOutput, so the engine's voice calls become a list of strings
 * that tests compare in full. MakeSource loads a scene with one speaker, and each host step then
 * advances playback by a sixtieth of a second. Haptics need no stepping: pulses are raised,
 * counted and logged as they are played.
 */
namespace Zeltor.Platform.Tests.Rendering;

[Collection(EngineCollection.Name)]
public sealed class AudioAndHapticsTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly RecordingOutput output = new();

    public AudioAndHapticsTests() => host.Engine.Audio.Output = output;

    public void Dispose() => host.Dispose();

    private sealed class RecordingOutput : IAudioOutput
    {
        public readonly List<string> Calls = new();

        public bool IsAvailable => true;

        public void Start(AudioVoice voice) => Calls.Add($"start {voice.Clip.Name}");

        public void Change(AudioVoice voice) => Calls.Add($"change {voice.Clip.Name}");

        public void Stop(AudioVoice voice) => Calls.Add($"stop {voice.Clip.Name}");
    }

    // Half a second of tone: 30 frames at 60 per second.
    private AudioSource MakeSource(bool loop)
    {
        AudioSource source = null!;
        // The callback must run before Load returns, because the source it assigns is handed
        // straight back.
        host.Load("s", _ =>
        {
            source = new SceneObject("Speaker").AddComponent<AudioSource>();
            source.Clip = AudioSynth.Tone("beep", Waveform.Sine, 440f, 0.5f);
            source.Loop = loop;
        });
        return source;
    }

    [Fact]
    public void OneShotPlayEndsAfterTheClipAndStopEndsItEarly()
    {
        var source = MakeSource(loop: false);
        Assert.False(source.IsPlaying);
        source.Play();
        Assert.True(source.IsPlaying);
        // One frame short of the 30-frame clip, so it still plays at 29/60 s; two more frames take
        // it past the end.
        host.Step(29);
        Assert.True(source.IsPlaying);
        Assert.Equal(29f / 60f, source.Time, 3);
        host.Step(2);
        Assert.False(source.IsPlaying);
        Assert.Equal(["start beep", "stop beep"], output.Calls);

        source.Play();
        source.Stop();
        Assert.False(source.IsPlaying);
        // Checked without a step in between: Stop has to remove the voice at once.
        Assert.Empty(host.Engine.Audio.Voices);
    }

    [Fact]
    public void LoopWrapsAroundAndDisablingStopsIt()
    {
        var source = MakeSource(loop: true);
        source.Play();
        // 45 frames are 0.75 s, which on a 0.5 s loop leaves 0.25 s, or 15 frames.
        host.Step(45);
        Assert.True(source.IsPlaying);
        Assert.Equal(15f / 60f, source.Time, 3);
        source.Enabled = false;
        Assert.False(source.IsPlaying);
        // A single start in the list shows that wrapping does not restart the voice on the output.
        Assert.Equal(["start beep", "stop beep"], output.Calls);
    }

    [Fact]
    public void PitchSpeedsPlaybackAndOneShotsPlayAlongside()
    {
        var source = MakeSource(loop: false);
        source.Pitch = 2f;
        source.Play();
        source.PlayOneShot(AudioSynth.Noise("hit", 1f), 0.5f);
        Assert.Equal(2, host.Engine.Audio.Voices.Count);
        Assert.Equal(0.5f, host.Engine.Audio.Voices[1].Volume, 5);
        // At double pitch the 30-frame clip lasts 15 frames, so 16 end it. The voice left over is
        // the one-shot, which IsPlaying does not count.
        host.Step(16);
        Assert.False(source.IsPlaying);
        Assert.Single(host.Engine.Audio.Voices);
    }

    [Fact]
    public void SynthesizedClipsHaveTheirLengthAndStayInRange()
    {
        // The second tone starts at 0.1 s and lasts 0.2 s, giving 0.3 s in total. Between 0.1 and
        // 0.2 s both sound, which is where summed samples could leave the range.
        var clip = AudioSynth.Mix("combo", (AudioSynth.Tone("a", Waveform.Square, 220f, 0.2f, 1f), 0f), (AudioSynth.Tone("b", Waveform.Sawtooth, 330f, 0.2f, 1f), 0.1f));
        Assert.Equal(0.3f, clip.Length, 3);
        Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("bad", [0f], channels: 3));
    }

    [Fact]
    public void HapticPulsesAreLoggedCountedAndAnnounced()
    {
        var haptics = host.Engine.Haptics;
        var seen = new List<HapticPattern>();
        haptics.Pulsed += p => seen.Add(p.Pattern);
        foreach (var p in Enum.GetValues<HapticPattern>()) haptics.Play(p);
        haptics.Play(HapticPattern.Light);
        Assert.Equal([HapticPattern.Light, HapticPattern.Medium, HapticPattern.Heavy, HapticPattern.Success, HapticPattern.Failure, HapticPattern.Light], seen);
        Assert.Equal(2, haptics.CountOf(HapticPattern.Light));
        Assert.Equal(HapticPattern.Light, haptics.Last!.Value.Pattern);
        // Fills the log to capacity on top of the six earlier pulses. The log must drop those, so
        // entry 0 is Heavy, while TotalCount still includes all of them.
        for (int i = 0; i < HapticsDevice.LogCapacity; i++) haptics.Play(HapticPattern.Heavy);
        Assert.Equal(HapticsDevice.LogCapacity, haptics.LogCount);
        Assert.Equal(HapticPattern.Heavy, haptics.GetLogEntry(0).Pattern);
        Assert.Equal(HapticsDevice.LogCapacity + 6, haptics.TotalCount);
    }
}
