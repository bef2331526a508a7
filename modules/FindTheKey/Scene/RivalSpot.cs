using Zeltor.Platform;

namespace Zeltor.FindThekey;

/// <summary>The piece of a level that says which recorded run the opponent replays, and at what speed.</summary>
public sealed class RivalSpot : LevelSlice
{
    /// <summary>The recording's file name in the content's "Recordings" folder, without extension.</summary>
    public string recording = "";

    public float speed = 5f;
}
