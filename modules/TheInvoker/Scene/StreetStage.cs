using Zeltor.Kit;

namespace Zeltor.TheInvoker;

/// <summary>The street's stage: the summoner cheers at the gate.</summary>
public sealed class StreetStage : KitStage
{
    public const string VictoryState = "Victory";

    public Invoker? summoner;

    protected override void OnWon() => summoner?.animatorController?.SetState(VictoryState);
}
