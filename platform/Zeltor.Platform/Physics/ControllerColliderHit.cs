namespace Zeltor.Platform;

/// <summary>What a character controller hit while moving.</summary>
public sealed class ControllerColliderHit
{
    public Collider? Collider { get; internal set; }
}
