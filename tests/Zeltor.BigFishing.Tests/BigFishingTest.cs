using System.Numerics;
using Zeltor.TestSupport;

namespace Zeltor.BigFishing.Tests;

/// <summary>
/// Drives the real BigFishing scene headless over a bay and catch of the test's choosing, through the input model as a
/// player would: a tap to start, a held drag on the joystick to steer.
/// </summary>
public abstract class BigFishingTest : SceneTest<BigFishingModule>
{
    /// <summary>Where the thumb goes down to steer: low on the screen, clear of the HUD.</summary>
    protected static readonly Vector2 StickBase = new(270f, 260f);

    protected FishingStage Stage => Find<FishingStage>();

    protected BoatController Boat => Stage.boat!;

    protected Net Net => Stage.net!;

    protected Joystick Stick => Find<Joystick>();

    protected FishingHud Hud => Stage.hud!;

    /// <summary>The net's catching front and back, along its forward axis.</summary>
    public static float NetFront => BoatBuilder.NetBoxCenter.Z + BoatBuilder.NetBoxSize.Z * 0.5f;

    public static float NetBackEdge => BoatBuilder.NetBoxCenter.Z - BoatBuilder.NetBoxSize.Z * 0.5f;

    protected void OpenOn(string catchName = "Catch.Calm", int level = 2)
    {
        WriteRecipe(SeaTemplates.Bay, SeaTemplates.End, catchName);
        Open(level: level);
        TapToPlay();
    }

    /// <summary>Holds the stick deflected by <paramref name="deflection"/> (a share of its radius, screen x and y) for some frames.</summary>
    protected void Steer(Vector2 deflection, int frames, bool release = true)
    {
        var to = StickBase + deflection * Stick.RadiusPixels;
        Script.Press(StickBase).Do(frames, (ref InputFrame f, int _) =>
        {
            f.Pointer = to;
            f.SetButton(PointerButton.Primary, true);
        });
        if (release) Script.Release();
        RunScript(0);
    }

    /// <summary>A free fish of the level, taken out of its shoal's school.</summary>
    protected Fish AnyFish(int index = 0)
    {
        var shoal = Stage.Shoals[0];
        if (!shoal.Spawned) Assert.True(StepUntil(() => shoal.Spawned, 60), "the school never came in");
        shoal.Enabled = false;
        var fish = shoal.Fishes[index];
        fish.Enabled = false;
        return fish;
    }
}
