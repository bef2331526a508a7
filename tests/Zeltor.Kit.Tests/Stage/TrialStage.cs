namespace Zeltor.Kit.Tests.Stage;

/// <summary>Writes down every hook of the level's life it hears, in order.</summary>
public sealed class TrialStage : KitStage
{
    public static readonly List<string> Heard = new();

    protected override void OnLevelCreated() => Heard.Add("created");

    protected override void OnLevelStarted() => Heard.Add("started");

    protected override void OnStateChanged(GameState state) => Heard.Add(state.ToString());

    protected override void OnWon() => Heard.Add("won");

    protected override void OnLost(string reason) => Heard.Add("lost: " + reason);
}
