using System.Numerics;

namespace Zeltor.TheInvoker.Tests;

/// <summary>
/// Drives the real TheInvoker scene headless over a street of the test's choosing, through the input model as a
/// player would: a tap to start, then taps on the street or on enemies to throw minions.
/// </summary>
public abstract class InvokerTest : SceneTest<TheInvokerModule>
{
    protected const float Frame = 1f / 60f;

    protected Invoker Summoner => Find<Invoker>();

    protected MinionPool Pool => Find<MinionPool>();

    /// <summary>The living enemies, nearest to the start first.</summary>
    protected static List<Enemy> Enemies => EngineObject.FindObjectsOfType<Enemy>(includeInactive: true)
        .Where(e => !e.Died).OrderBy(e => e.Transform.Position.Z).ThenBy(e => e.Transform.Position.X).ToList();

    protected float Now => Engine.Time.GameTime;

    /// <summary>Opens the scene on a street of these pieces between the start plaza and the finish gate, and taps to play.</summary>
    protected void Open(string[] pieces, bool start = true, float? summonerSpeed = null)
    {
        WriteRecipe(StreetTemplates.Start, StreetTemplates.Finish, pieces);
        Open();
        if (summonerSpeed is float speed) Summoner.speed = speed;
        if (start) TapToPlay(new Vector2(270f, 700f));
    }

    /// <summary>Taps the screen where <paramref name="world"/> is seen.</summary>
    protected void TapAt(Vector3 world)
    {
        Script.Tap(ScreenOf(world));
        RunScript(0);
    }

    /// <summary>A point of the street surface.</summary>
    protected static Vector3 Street(float x, float z) => new(x, StreetTemplates.Surface, z);

    protected static Vector3 Chest(Enemy enemy) => enemy.Transform.Position + new Vector3(0f, 0.6f, -0.1f);

    protected void Seconds(float seconds) => Step((int)MathF.Round(seconds / Frame));
}
