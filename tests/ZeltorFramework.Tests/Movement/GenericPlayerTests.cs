/*
 * Checks what a GenericPlayer does to game state and score as it runs through trigger zones. Track
 * loads a scene with a state manager, a score manager and a kinematic runner, and lets the test
 * add its zones. RunTo then moves the runner along Z, one host step per move, so that the physics
 * raises the triggers. The tests read counters, the managers and storage afterwards.
 */
using System.Numerics;
using Zeltor.StackDraw;

namespace Zeltor.Tests.Movement;

/// <summary>A kinematic runner moved through trigger zones by the physics, the way the scenes use them.</summary>
[Collection(EngineCollection.Name)]
public sealed class GenericPlayerTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public GenericPlayerTests() => ServiceContainer.ResetForTests();

    public void Dispose()
    {
        host.Dispose();
        ServiceContainer.ResetForTests();
    }

    /// <summary>
    /// Adds nothing, so the tests see the behaviour of GenericPlayer alone.
    /// </summary>
    private sealed class Runner : GenericPlayer;

    private static SceneObject Zone(string name, string tag, float z, float x = 0f)
    {
        var o = new SceneObject(name) { Tag = tag };
        o.Transform.Position = new Vector3(x, 0f, z);
        var box = o.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // At 0.5 the zone is deeper than the 0.2 that RunTo moves at a time, so the runner cannot
        // skip it.
        box.Size = new Vector3(2f, 2f, 0.5f);
        return o;
    }

    private (Runner Runner, GameStateManager States, ScoreManager Score) Track(Action build)
    {
        Runner runner = null!;
        GameStateManager states = null!;
        ScoreManager score = null!;
        host.Load("track", _ =>
        {
            states = new SceneObject("states").AddComponent<GameStateManager>();
            score = new SceneObject("score").AddComponent<ScoreManager>();
            var o = new SceneObject("runner") { Tag = "Player" };
            o.AddComponent<RigidBody>().IsKinematic = true;
            o.AddComponent<SphereCollider>().Radius = 0.3f;
            runner = o.AddComponent<Runner>();
            // Runs inside the load callback, so the zones are part of the scene before its first
            // step.
            build();
        });
        host.Step();
        return (runner, states, score);
    }

    private void RunTo(Runner runner, float z)
    {
        var body = runner.GetComponent<RigidBody>()!;
        // Reads the body's real position after each step instead of counting moves, and may stop
        // slightly beyond z.
        while (body.Position.Z < z)
        {
            body.MovePosition(body.Position + new Vector3(0f, 0f, 0.2f));
            host.Step();
        }
    }

    [Fact]
    public void TwoBadObjectsInOneStepKillTwice()
    {
        var (runner, states, _) = Track(() =>
        {
            // Both blocks are 2 wide and 0.4 off centre at the same z, so they overlap at x = 0
            // and the runner enters them in one step.
            Zone("block a", GenericPlayer.BadObjectTag, 3f, -0.4f);
            Zone("block b", GenericPlayer.BadObjectTag, 3f, 0.4f);
            // An untagged zone on the way; if it killed as well, the count would be 3.
            Zone("decor", "Untagged", 1.5f);
        });
        int deaths = 0, gameOvers = 0;
        runner.OnDie += () => deaths++;
        states.onChangeGameState.AddListener(s => gameOvers += s == GameState.GAME_OVER ? 1 : 0);
        RunTo(runner, 4f);
        Assert.Equal(2, deaths);
        // The second death sets GAME_OVER again, and the manager notifies again although the state
        // is unchanged.
        Assert.Equal(2, gameOvers);
        Assert.Equal(GameState.GAME_OVER, states.GameState);
    }

    [Fact]
    public void EachZonePassedSetsTheMultiplierAndAWinningZoneStoresTheTotal()
    {
        Multipler last = null!;
        var (_, states, score) = Track(() =>
        {
            Zone("x3", "Untagged", 2f).AddComponent<Multipler>().multipler = 3;
            Zone("x5", "Untagged", 4f).AddComponent<Multipler>().multipler = 5;
            last = Zone("x7 win", "Untagged", 6f).AddComponent<Multipler>();
            last.multipler = 7;
            last.winOnTouch = true;
        });
        var runner = EngineObject.FindFirstObjectOfType<Runner>()!;
        Storage.SetInt(ScoreService.Key, 100);
        score.Add(40);
        RunTo(runner, 2.5f);
        Assert.Equal(3, score.multipler);
        RunTo(runner, 4.5f);
        Assert.Equal(5, score.multipler);
        // 40 points times 5. The new multiplier replaces the 3; multiplying both would give 600.
        Assert.Equal(200, score.Total);
        // Only a zone with winOnTouch set changes the state, and nothing in this scene sets READY.
        Assert.Equal(GameState.LOADING, states.GameState);
        RunTo(runner, 6.5f);
        Assert.Equal(GameState.WIN, states.GameState);
        // 40 points times 7. The 100 stored earlier is replaced, not added to, or this would be
        // 380.
        Assert.Equal(280, ServiceContainer.Instance.GetSingle<ScoreService>().Score);
        Assert.Equal(280, Storage.GetInt(ScoreService.Key));
    }
}
