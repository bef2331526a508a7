namespace Zeltor.Game;

/// <summary>What the player asked of the hub this frame: a game to play (at a picked level, or its stored one), the settings, or to quit.</summary>
public readonly record struct HubChoice(SceneEntry? Play, int? Level, bool Quit, bool Settings = false)
{
    public static HubChoice None => default;

    public bool IsNone => Play == null && !Quit && !Settings;
}
