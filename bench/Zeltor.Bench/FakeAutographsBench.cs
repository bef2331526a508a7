namespace Zeltor.Bench;

/// <summary>FakeAutographs: the bot's play through the app's own runner, a cold run then a warm one (strokes drawn a vertex a frame, the inspection, the expert's walk).</summary>
public sealed class FakeAutographsBench : IBenchSuite
{
    private const int BotFrames = 3600;

    public string Name => "fakeautographs";

    public void Run(BenchTable table) => BotRun.AddRows(table, "FakeAutographs", "FakeAutographs", BotFrames);
}
