namespace Zeltor.Bench;

/// <summary>HackComputer: the bot's play through the app's own runner, a cold run then a warm one (typing, the scientist walking by navigation, the hack loading).</summary>
public sealed class HackComputerBench : IBenchSuite
{
    private const int BotFrames = 3600;

    public string Name => "hackcomputer";

    public void Run(BenchTable table) => BotRun.AddRows(table, "HackComputer", "HackComputer", BotFrames);
}
