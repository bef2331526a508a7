namespace Zeltor.Platform;

/// <summary>What a collision notification tells: the other collider and the contact.</summary>
public sealed class Collision
{
    public Collider? Collider { get; internal set; }
}
