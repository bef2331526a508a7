using System.Numerics;

namespace Zeltor.TruckHeist.Tests;

/// <summary>Drives a real heist scene headless on a level recipe of the test's choosing, through the pointer as a player would.</summary>
public abstract class HeistTest : SceneTest<TruckHeistModule>
{
    protected HeistControllerV2 Single => EngineObject.FindFirstObjectOfType<HeistControllerV2>()!;

    protected HeistController Crew => EngineObject.FindFirstObjectOfType<HeistController>()!;

    protected HeistTally Tally => EngineObject.FindFirstObjectOfType<HeistTally>()!;

    protected static readonly Vector2 Finger = new(270f, 400f);

    /// <summary>Opens a scene on one recipe: the rig with <paramref name="load"/> crates, then these traffic pieces; taps to play.</summary>
    protected void Open(bool crew, int load, params string[] traffic)
    {
        WriteRecipe("Heist.Rig" + load, "Road.End", traffic);
        Open(SceneOf(crew));
        TapToPlay(Finger);
    }

    /// <summary>Opens a scene over the module's shipped levels, on the ready screen.</summary>
    protected void OpenShipped(bool crew) => Open(SceneOf(crew), shipped: true);

    private static string SceneOf(bool crew) => crew ? TruckHeistModule.CrewSceneName : TruckHeistModule.SceneName;

    protected void Press()
    {
        Script.Press(Finger);
        RunScript(0);
    }

    protected void Release()
    {
        Script.Release();
        RunScript(0);
    }

    protected static int Seconds(float s) => (int)MathF.Round(s * 60f);
}
