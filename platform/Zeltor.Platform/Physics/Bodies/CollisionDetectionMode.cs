namespace Zeltor.Platform;

/// <summary>Discrete contact tests each step, or continuous sweeps that keep fast bodies from passing through thin ones.</summary>
public enum CollisionDetectionMode
{
    Discrete,
    Continuous,
}
