using Zeltor.Platform;

namespace Zeltor.Redactor;

/// <summary>The show's pace, carried by the level's start piece: how fast the clown walks.</summary>
public sealed class RingInfo : Behaviour
{
    public float clownSpeed = 2f;
}
