using Zeltor.Kit;

namespace Zeltor.TheInvoker;

/// <summary>The street's stage: the summoner cheers at the gate; the result window counts the enemies brought down.</summary>
public sealed class StreetStage : KitStage
{
    public const string VictoryState = "Victory";

    public Invoker? summoner;

    protected override void OnWon()
    {
        summoner?.animatorController?.SetState(VictoryState);
        SetDowned();
    }

    protected override void OnLost(string reason) => SetDowned();

    private void SetDowned()
    {
        var enemies = FindObjectsOfType<EnemyFall>(includeInactive: true);
        int down = 0;
        for (int i = 0; i < enemies.Count; i++)
        {
            if (enemies[i].Fallen) down++;
        }
        SetResult($"{down} of {enemies.Count} {(enemies.Count == 1 ? "enemy" : "enemies")} down");
    }
}
