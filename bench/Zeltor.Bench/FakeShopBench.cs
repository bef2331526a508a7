namespace Zeltor.Bench;

/// <summary>FakeShop: the bot's play through the app's own runner, a cold run then a warm one (spraying a piece of paint a frame, the tweezers, the pencil, the customer's walk).</summary>
public sealed class FakeShopBench : IBenchSuite
{
    private const int BotFrames = 3600;

    public string Name => "fakeshop";

    public void Run(BenchTable table) => BotRun.AddRows(table, "FakeShop", "FakeShop", BotFrames);
}
