using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>
/// Plays the game's music loop at the player's music volume. It lives on a persistent object, so the loop runs on
/// through level restarts; it fades in when the game opens, lowers while the game is paused and under the win or
/// game-over jingle, and comes back up when play resumes.
/// </summary>
public sealed class MusicPlayer : Behaviour
{
    /// <summary>Seconds from silence to full loudness.</summary>
    public const float FadeSeconds = 1.5f;

    /// <summary>Share of the full loudness while the pause menu shows.</summary>
    public const float PausedLevel = 0.3f;

    /// <summary>Share of the full loudness while the win or game-over window shows (the jingle plays over it).</summary>
    public const float EndedLevel = 0.5f;

    private GameStateManager? states;

    /// <summary>Loudness of the loop at full level, before the player's music volume.</summary>
    public float Volume { get; set; } = 0.75f;

    /// <summary>Where the fade is: 0 silent, 1 full.</summary>
    public float Level { get; private set; }

    public MusicMood Mood { get; private set; }

    public AudioSource Source { get; private set; } = null!;

    /// <summary>
    /// The game's player, made on first use, playing the mood's loop (composed now, while the scene loads, unless
    /// this process composed it before). A scene of another mood switches the loop and fades it in afresh.
    /// </summary>
    public static MusicPlayer Play(MusicMood mood)
    {
        var player = EngineObject.FindFirstObjectOfType<MusicPlayer>();
        if (player == null)
        {
            var o = new SceneObject("Music");
            DontDestroyOnLoad(o);
            var source = o.AddComponent<AudioSource>();
            source.IsMusic = true;
            source.Loop = true;
            // Not live yet while the scene builds: it starts when enabled.
            source.PlayOnAwake = true;
            player = o.AddComponent<MusicPlayer>();
            player.Source = source;
        }
        else if (player.Mood == mood && player.Source.IsPlaying) return player;
        player.Mood = mood;
        player.Level = 0f;
        player.Source.Volume = 0f;
        player.Source.Clip = KitMusic.Clip(mood);
        if (player.Source.IsActiveAndEnabled) player.Source.Play();
        return player;
    }

    protected override void Update()
    {
        // A restarted level brings a new state manager; the music follows it.
        if (IsNullOrDestroyed(states)) states = ServiceContainer.Instance.GetFromScene<GameStateManager>();
        float target = states?.GameState switch
        {
            GameState.PAUSED => PausedLevel,
            GameState.WIN or GameState.GAME_OVER => EndedLevel,
            _ => 1f,
        };
        if (Level == target) return;
        // Real time: the pause menu stops game time but the music still fades.
        float stepBy = Time.UnscaledDeltaTime / FadeSeconds;
        Level = Level < target ? MathF.Min(target, Level + stepBy) : MathF.Max(target, Level - stepBy);
        Source.Volume = Volume * Level;
    }
}
