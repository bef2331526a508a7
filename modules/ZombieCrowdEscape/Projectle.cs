using Zeltor.Platform;

namespace Zeltor.ZombieCrowdEscape;

/// <summary>Marks a projectile; what it hits tells it by this and its "Projectile" tag.</summary>
public sealed class Projectle : Behaviour
{
}
