/*
 * Follows points from the scene managers into stored values, then covers the number-to-text
 * helpers that need no scene. Score tests build a GameStateManager and a ScoreManager, add points,
 * and let a state change decide whether the total reaches ScoreService and storage. The static
 * container is reset before and after each test so that no service carries over.
 */
using Zeltor.Platform;

namespace Zeltor.Tests.Score;

[Collection(EngineCollection.Name)]
public sealed class ScoreTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public ScoreTests() => ServiceContainer.ResetForTests();

    public void Dispose()
    {
        host.Dispose();
        ServiceContainer.ResetForTests();
    }

    /// <summary>
    /// Steps once after loading, so both managers have been through a frame before a test changes
    /// state or adds points.
    /// </summary>
    private (ScoreManager Score, GameStateManager States) Scene()
    {
        ScoreManager score = null!;
        GameStateManager states = null!;
        host.Load("score", _ =>
        {
            states = new SceneObject("states").AddComponent<GameStateManager>();
            score = new SceneObject("score").AddComponent<ScoreManager>();
        });
        host.Step();
        return (score, states);
    }

    /// <summary>
    /// Negative amounts are skipped and the last multiplier replaces earlier ones: (30 + 10) * 5 =
    /// 200 after zones 3 and 5, not 40 * 15. Without a zone the factor is 1. A stored best of 500
    /// survives a total of 200, although the score itself is still recorded.
    /// </summary>
    [Theory]
    [InlineData(new[] { 30, 10 }, new int[0], 0, 40, 40)]
    [InlineData(new[] { 30, 10 }, new[] { 3, 5 }, 0, 200, 200)]
    [InlineData(new[] { 30, -7, 10 }, new[] { 3 }, 0, 120, 120)]
    [InlineData(new[] { 40 }, new[] { 5 }, 500, 200, 500)]
    public void AWinStoresPointsTimesTheLastMultiplierAndKeepsTheBest(int[] adds, int[] zones, int bestBefore, int total, int bestAfter)
    {
        var (score, states) = Scene();
        Storage.SetInt(ScoreService.Key, bestBefore);
        foreach (var a in adds) score.Add(a);
        foreach (var z in zones) score.multipler = z;
        Assert.Equal(total, score.Total);
        states.SetState(GameState.WIN);
        Assert.Equal(total, ServiceContainer.Instance.GetSingle<ScoreService>().Score);
        Assert.Equal(bestAfter, Storage.GetInt(ScoreService.Key));
    }

    /// <summary>
    /// The service is fetched once and stays valid over the load. The second load unloads the scene
    /// with the managers in it, which clears the running score but leaves the best at 40.
    /// </summary>
    [Fact]
    public void AGameOverStoresNothingAndUnloadingResetsTheScore()
    {
        var (score, states) = Scene();
        var service = ServiceContainer.Instance.GetSingle<ScoreService>();
        score.Add(40);
        states.SetState(GameState.GAME_OVER);
        Assert.Equal(0, Storage.GetInt(ScoreService.Key));
        states.SetState(GameState.WIN);
        Assert.Equal(40, service.Score);
        host.Load("score");
        Assert.Equal(0, service.Score);
        Assert.Equal(40, service.Best);
    }

    [Fact]
    public void NegativeAmountsChangeNothingAndRaiseNothing()
    {
        CurrencyManager currency = null!;
        host.Load("coins", _ => currency = new SceneObject("coins").AddComponent<CurrencyManager>());
        var raised = new List<int>();
        currency.onChangeCurrency.AddListener(raised.Add);
        currency.Add(7);
        currency.Add(-5);
        currency.Add(3);
        // Listeners receive the new balance, not the amount added: 7, then 7 + 3 = 10. The
        // rejected -5 leaves no entry.
        Assert.Equal([7, 10], raised);
        Assert.Equal(10, Storage.GetInt(CurrencyService.Key));
    }

    /// <summary>
    /// The return value is the number of slots written. A short array keeps only the lowest digits,
    /// so 305 in two slots gives 5 and 0. Zero and negative numbers write nothing, hence zero
    /// yields no "0".
    /// </summary>
    [Theory]
    [InlineData(305, 5, new[] { "5", "0", "3" }, 3)]
    [InlineData(305, 2, new[] { "5", "0" }, 2)]
    [InlineData(7, 1, new[] { "7" }, 1)]
    [InlineData(0, 3, new string[0], 0)]
    [InlineData(-42, 3, new string[0], 0)]
    public void GetStringsWritesDigitsLeastSignificantFirst(int number, int length, string[] expected, int count)
    {
        var strings = new string[length];
        // The filler makes a write beyond the returned count visible.
        Array.Fill(strings, "untouched");
        Assert.Equal(count, NumberToString.GetStrings(number, strings));
        Assert.Equal(expected, strings[..count]);
        Assert.All(strings[count..], s => Assert.Equal("untouched", s));
    }

    /// <summary>
    /// Texts for 0 to max are held, so the array has max + 1 entries. A number outside that range
    /// gives an empty text instead of throwing, and a null prefix or suffix adds nothing.
    /// </summary>
    [Theory]
    [InlineData(3, "x", null, 0, "x0")]
    [InlineData(3, "x", null, 3, "x3")]
    [InlineData(3, "x", null, 4, "")]
    [InlineData(3, "x", null, -1, "")]
    [InlineData(10, null, "%", 10, "10%")]
    public void NumberToStringCachesPrefixedTexts(int max, string? prefix, string? suffix, int number, string expected)
    {
        var texts = new NumberToString(max, prefix, suffix);
        Assert.Equal(max + 1, texts.numbers.Length);
        Assert.Equal(expected, texts.GetNumberToString(number));
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(9, "9")]
    [InlineData(10, "")]
    [InlineData(-1, "")]
    public void GetNumberStringCoversSingleDigitsOnly(int number, string expected) =>
        Assert.Equal(expected, NumberToString.GetNumberString(number));
}
