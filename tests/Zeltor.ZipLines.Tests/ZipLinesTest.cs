using System.Numerics;

namespace Zeltor.ZipLines.Tests;

/// <summary>
/// Drives the real ZipLines scene headless over a level recipe of the test's choosing, through the input model as a
/// player would: a tap to start, a hold and release on a pad to zip, a drag and release to throw.
/// </summary>
public abstract class ZipLinesTest : SceneTest<ZipLinesModule>
{
    protected Player Player => EngineObject.FindFirstObjectOfType<Player>()!;

    protected PlayerController Controller => EngineObject.FindFirstObjectOfType<PlayerController>()!;

    protected List<Friend> Friends => EngineObject.FindObjectsOfType<Friend>();

    /// <summary>Opens the scene on a level of these blocks (a start roof, the blocks, then the last roof) and taps to play.</summary>
    protected void Open(string[] blocks, string finish = "Finish.Easy", int storedLevel = 1, bool start = true, bool tutorialSeen = true)
    {
        WriteRecipe("Start", finish, blocks);
        Open(level: storedLevel, beforeLoad: engine =>
        {
            if (tutorialSeen) engine.Store.SetInt("TUTURIAL", 1);
        });
        if (start) TapToPlay(new Vector2(270f, 900f));
    }

    /// <summary>Opens the scene over the shipped content.</summary>
    protected void OpenShipped(int seed = 1) => Open(seed: seed, shipped: true);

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
        Script.Hold(pad, 6);
        RunScript();
        Assert.True(StepUntil(() => !Player.IsOnEdge && Player.Grounded && !Controller.Hooking, 300), "the crossing never ended");
    }

    /// <summary>A water balloon dropped onto <paramref name="point"/> from just above it.</summary>
    protected WatterBalloon DropBalloon(Vector3 point)
    {
        var template = Engine.Scenes.ActiveScene.FindTemplate("Balloon")!;
        var balloon = EngineObject.Instantiate(template, point + new Vector3(0f, 0.8f, 0f), Quaternion.Identity);
        balloon.GetComponent<Projectile>()!.Throw(new Vector3(0f, -8f, 0f));
        return balloon.GetComponent<WatterBalloon>()!;
    }

    /// <summary>Places a friend's body (its kinematic root) at a world position.</summary>
    protected static void Place(Friend friend, Vector3 position) => friend.Transform.Position = position;
}
