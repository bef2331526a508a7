/*
 * Checks the fog amount formula for each mode and how long global settings live. Each test drives
 * a HeadlessHost: a scene is loaded, static settings are changed, and the result is read back
 * through the statics or through the host engine's own render settings. The statics act on
 * whichever engine is current, so the class shares the engine collection, whose tests xUnit does
 * not run in parallel.
 */
namespace Zeltor.Platform.Tests.Rendering;

[Collection(EngineCollection.Name)]
public sealed class RenderSettingsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(FogMode.ExponentialSquared, 0.1f, 10f, 0.6321206f)]  // 1 - e^-(0.1*10)^2
    [InlineData(FogMode.ExponentialSquared, 0.1f, 0f, 0f)]
    [InlineData(FogMode.Exponential, 0.1f, 10f, 0.6321206f)]         // 1 - e^-(0.1*10)
    [InlineData(FogMode.Exponential, 0.1f, 20f, 0.8646647f)]
    [InlineData(FogMode.Linear, 0f, 150f, 0.5f)]                     // halfway between 0 and 300
    public void FogThickensWithDistanceByItsMode(FogMode mode, float density, float distance, float expected)
    {
        host.Load("s", _ => { });
        RenderSettings.Fog = true;
        RenderSettings.FogMode = mode;
        RenderSettings.FogDensity = density;
        Assert.Equal(expected, host.Engine.Render.Settings.FogAmount(distance), 4);
    }

    [Fact]
    public void QualityAndFrameRateChosenByAGameEndWithItsEngine()
    {
        host.Load("s", _ => { });
        QualitySettings.SetQualityLevel(0);
        Application.TargetFrameRate = 30;
        Assert.Equal(0, QualitySettings.Level);
        Assert.Equal(30, Application.TargetFrameRate);
        // This host is disposed here and again by the class's own Dispose, so HeadlessHost must
        // accept a second call. The next host must begin from the defaults, not from level 0 and
        // 30 frames.
        host.Dispose();
        using var next = new HeadlessHost();
        next.Load("s", _ => { });
        Assert.Equal(QualitySettings.DefaultLevel, QualitySettings.Level);
        Assert.Equal(-1, Application.TargetFrameRate);
    }

    [Fact]
    public void EachSceneStartsWithoutTheFogOfThePreviousOne()
    {
        host.Register("a", _ => RenderSettings.Fog = true);
        host.Register("b", _ => { });
        host.Load("a");
        Assert.True(RenderSettings.Fog);
        host.Load("b");
        Assert.False(RenderSettings.Fog);
        Assert.Equal(0f, host.Engine.Render.Settings.FogAmount(1000f));
    }
}
