using Zeltor.Platform;

namespace Zeltor.BigFishing;

/// <summary>A level's fishing trip: the seconds the skipper has before the ship sails; the recipe names it with the level's goal bar.</summary>
public sealed class CatchPlan : Behaviour
{
    public float timeLimit = 90f;
}
