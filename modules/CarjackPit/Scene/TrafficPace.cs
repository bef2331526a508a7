using Zeltor.Platform;

namespace Zeltor.Carjack;

/// <summary>On a level's start piece: how fast the whole traffic drives in this level (the player's car adds its boost).</summary>
public sealed class TrafficPace : Behaviour
{
    public float speed = 10f;
}
