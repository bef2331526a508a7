using Zeltor.Platform;

namespace Zeltor.ZombieCrowdEscape;

/// <summary>Where a survivor of a level waits to be picked up.</summary>
public sealed class SurvivorSpot : Behaviour
{
}
