namespace Zeltor.Platform;

/// <summary>
/// How the friction (or bounciness) of two touching colliders makes the contact's value. When the two colliders ask
/// for different modes, the one listed last wins: Maximum over Multiply over Minimum over Average.
/// </summary>
public enum PhysicsCombine
{
    /// <summary>The mean of the two values (the default).</summary>
    Average,

    /// <summary>The smaller value: a collider with friction 0 slides on anything.</summary>
    Minimum,

    /// <summary>The product of the two values.</summary>
    Multiply,

    /// <summary>The larger value.</summary>
    Maximum,
}
