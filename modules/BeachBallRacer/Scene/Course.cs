using Zeltor.Platform;

namespace Zeltor.BeachBallRacer;

/// <summary>The level's course: it runs along +x from the start line at x = 0 to the goal at <see cref="length"/>, the player's lane at z = 0 and the opponent's beside it.</summary>
public sealed class Course : LevelSlice
{
    public const float PlayerLane = 0f;
    public const float RivalLane = 4f;
    public const float LaneWidth = 3.6f;

    public float length = 40f;
    public NavSurface? navigation;

    protected override void Start()
    {
        if (navigation is { IsBaked: false }) navigation.Bake();
    }
}
