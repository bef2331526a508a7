namespace Zeltor.Kit;

/// <summary>The feel of a game's music loop: tempo, key, scale and how busy the patterns are.</summary>
public enum MusicMood
{
    /// <summary>Slow, major, soft pads and a sparse arpeggio: puzzles and calm building.</summary>
    Calm,

    /// <summary>Quick, major, bouncy bass and a busy arpeggio: runners and arcade play.</summary>
    Bright,

    /// <summary>Driving, minor, pulsing bass and a four-on-the-floor beat: chases and fights.</summary>
    Tense,

    /// <summary>Mid tempo, major with a swing in the bass: light-hearted games.</summary>
    Playful,
}
