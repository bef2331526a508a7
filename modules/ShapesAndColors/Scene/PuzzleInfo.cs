using Zeltor.Platform;

namespace Zeltor.ShapesAndColors;

/// <summary>What a built puzzle tells the stage: the seconds the level gives.</summary>
public sealed class PuzzleInfo : Behaviour
{
    public float timer = 60f;
}
