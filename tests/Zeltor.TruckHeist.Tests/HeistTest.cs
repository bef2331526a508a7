using System.Numerics;
using System.Text.Json;
using Zeltor.TestSupport;

namespace Zeltor.TruckHeist.Tests;

/// <summary>Drives a real heist scene headless on a level recipe of the test's choosing, through the pointer as a player would.</summary>
[Collection(EngineCollection.Name)]
public abstract class HeistTest : IDisposable
{
    private readonly ScratchFolder scratch = new("zeltor-th-");
    private HeadlessHost? host;

    protected HeadlessHost Host => host ?? throw new InvalidOperationException("open a level first");

    protected GameStateManager States => EngineObject.FindFirstObjectOfType<GameStateManager>()!;

    protected HeistControllerV2 Single => EngineObject.FindFirstObjectOfType<HeistControllerV2>()!;

    protected HeistController Crew => EngineObject.FindFirstObjectOfType<HeistController>()!;

    protected HeistTally Tally => EngineObject.FindFirstObjectOfType<HeistTally>()!;

    protected static readonly Vector2 Finger = new(270f, 400f);

    /// <summary>Opens a scene on one recipe: the rig with <paramref name="load"/> crates, then these traffic pieces; taps to play.</summary>
    protected void Open(bool crew, int load, params string[] traffic)
    {
        var levels = Path.Combine(scratch.Path, "content", "TruckHeist", "Levels");
        Directory.CreateDirectory(levels);
        File.WriteAllText(Path.Combine(levels, "Test.json"), JsonSerializer.Serialize(new
        {
            minLevel = 1,
            startGround = "Heist.Rig" + load,
            requireds = traffic,
            endGround = "Road.End",
        }));
        OpenWith(Path.Combine(scratch.Path, "content"), crew);
        Host.Script.Tap(Finger);
        Host.RunScript(2);
        Assert.Equal(GameState.PLAYING, States.GameState);
    }

    /// <summary>Opens a scene over the module's shipped levels, on the ready screen.</summary>
    protected void OpenShipped(bool crew) => OpenWith(Path.Combine(RepositoryPaths.Root, "content"), crew);

    private void OpenWith(string contentRoot, bool crew)
    {
        host = new HeadlessHost(new EngineOptions
        {
            Seed = 1,
            DataDir = Path.Combine(scratch.Path, "data"),
            ContentRoot = contentRoot,
            ContentModule = "TruckHeist",
            StoreName = "TruckHeist",
        });
        if (crew) host.Load(TruckHeistModule.CrewSceneName, TruckHeistScene.BuildCrew);
        else host.Load(TruckHeistModule.SceneName, TruckHeistScene.Build);
        host.Step(2);
    }

    protected void Press()
    {
        Host.Script.Press(Finger);
        Host.RunScript(0);
    }

    protected void Release()
    {
        Host.Script.Release();
        Host.RunScript(0);
    }

    protected static int Seconds(float s) => (int)MathF.Round(s * 60f);

    public void Dispose()
    {
        host?.Dispose();
        scratch.Dispose();
    }
}
