using Zeltor.Platform;

namespace Zeltor.ZombieCrowdEscape;

/// <summary>Where a horde of a level stands: how many zombies, spread how far, and how fast and how far they sense.</summary>
public sealed class HordeSpot : Behaviour
{
    public int count = 4;
    public float radius = 1.5f;
    public float speed = 2f;
    public float fieldView = 10f;
}
