namespace Zeltor.Bench;

/// <summary>TarotCards: the bot's play through the app's own runner, a cold run then a warm one (walkers, card draws, the fates played out).</summary>
public sealed class TarotCardsBench : IBenchSuite
{
    private const int BotFrames = 3600;

    public string Name => "tarotcards";

    public void Run(BenchTable table) => BotRun.AddRows(table, "TarotCards", "TarotCards", BotFrames);
}
