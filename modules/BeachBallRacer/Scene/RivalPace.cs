using Zeltor.Platform;

namespace Zeltor.BeachBallRacer;

/// <summary>The piece of a level that says how fast the opponent runs.</summary>
public sealed class RivalPace : LevelSlice
{
    public float speed = 5f;
}
