using System.Numerics;
using System.Text.Json;
using Zeltor.TestSupport;

namespace Zeltor.ZipLines.Tests;

/// <summary>
/// Drives the real ZipLines scene headless over a level recipe of the test's choosing, through the input model as a
/// player would: a tap to start, a hold and release on a pad to zip, a drag and release to throw.
/// </summary>
[Collection(EngineCollection.Name)]
public abstract class ZipLinesTest : IDisposable
{
    private readonly ScratchFolder scratch = new("zeltor-zl-");
    private HeadlessHost? host;

    protected ZipLinesTest()
    {
        Directory.CreateDirectory(Path.Combine(scratch.Path, "content", "ZipLines", "Levels"));
    }

    protected HeadlessHost Host => host ?? throw new InvalidOperationException("open a level first");

    protected GameStateManager States => EngineObject.FindFirstObjectOfType<GameStateManager>()!;

    protected Player Player => EngineObject.FindFirstObjectOfType<Player>()!;

    protected PlayerController Controller => EngineObject.FindFirstObjectOfType<PlayerController>()!;

    protected Camera Camera => Camera.Main!;

    protected List<Friend> Friends => EngineObject.FindObjectsOfType<Friend>();

    /// <summary>Opens the scene on a level of these blocks (a start roof, the blocks, then the last roof) and taps to play.</summary>
    protected void Open(string[] blocks, string finish = "Finish.Easy", int storedLevel = 1, bool start = true, bool tutorialSeen = true)
    {
        File.WriteAllText(Path.Combine(scratch.Path, "content", "ZipLines", "Levels", "Test.json"), JsonSerializer.Serialize(new
        {
            minLevel = 1,
            startGround = "Start",
            endGround = finish,
            requireds = blocks,
        }));
        host = new HeadlessHost(new EngineOptions
        {
            Seed = 1,
            DataDir = Path.Combine(scratch.Path, "data"),
            ContentRoot = Path.Combine(scratch.Path, "content"),
            ContentModule = "ZipLines",
            StoreName = "ZipLines",
        });
        host.Engine.Store.SetInt("LEVEL", storedLevel);
        if (tutorialSeen) host.Engine.Store.SetInt("TUTURIAL", 1);
        host.Load(ZipLinesModule.SceneName, ZipLinesScene.Build);
        host.Step(2);
        if (!start) return;
        Host.Script.Tap(new Vector2(270f, 900f));
        Host.RunScript(2);
        Assert.Equal(GameState.PLAYING, States.GameState);
    }

    /// <summary>Opens the scene over the shipped content.</summary>
    protected void OpenShipped(int seed = 1)
    {
        host = new HeadlessHost(new EngineOptions
        {
            Seed = seed,
            DataDir = Path.Combine(scratch.Path, "data"),
            ContentRoot = Path.Combine(RepositoryPaths.Root, "content"),
            ContentModule = "ZipLines",
            StoreName = "ZipLines",
        });
        host.Load(ZipLinesModule.SceneName, ZipLinesScene.Build);
        host.Step(2);
    }

    protected Vector2 ScreenOf(Vector3 world)
    {
        var s = Camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>The landing pad nearest ahead of the player.</summary>
    protected Vector3 NextPad()
    {
        var from = Player.Transform.Position;
        return EngineObject.FindObjectsOfType<MeshRenderer>()
            .Where(r => r.SceneObject.Layer == 8 && r.Transform.Position.Z > from.Z + 1f)
            .OrderBy(r => Vector3.DistanceSquared(r.Transform.Position, from))
            .First().Transform.Position;
    }

    /// <summary>Holds on the next pad and lets go; returns once the crossing is over.</summary>
    protected void ZipToNextPad()
    {
        var pad = ScreenOf(NextPad());
        Host.Script.Hold(pad, 6);
        Host.RunScript();
        Assert.True(Host.StepUntil(() => !Player.IsOnEdge && Player.Grounded && !Controller.Hooking, 300), "the crossing never ended");
    }

    /// <summary>A water balloon dropped onto <paramref name="point"/> from just above it.</summary>
    protected WatterBalloon DropBalloon(Vector3 point)
    {
        var template = Host.Engine.Scenes.ActiveScene.FindTemplate("Balloon")!;
        var balloon = EngineObject.Instantiate(template, point + new Vector3(0f, 0.8f, 0f), Quaternion.Identity);
        balloon.GetComponent<Projectile>()!.Throw(new Vector3(0f, -8f, 0f));
        return balloon.GetComponent<WatterBalloon>()!;
    }

    /// <summary>Places a friend's body (its kinematic root) at a world position.</summary>
    protected static void Place(Friend friend, Vector3 position) => friend.Transform.Position = position;

    protected IReadOnlyList<SdkEvent> AnalyticsEvents => AnalyticsLog.Events(Host.Engine);

    public void Dispose()
    {
        host?.Dispose();
        scratch.Dispose();
        GC.SuppressFinalize(this);
    }

}
