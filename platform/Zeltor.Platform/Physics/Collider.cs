namespace Zeltor.Platform;

/// <summary>A collision shape on a scene object; solid or a trigger.</summary>
public abstract class Collider : Behaviour
{
    public bool IsTrigger { get; set; }
}
