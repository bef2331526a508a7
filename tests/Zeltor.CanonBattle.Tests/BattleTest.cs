using System.Numerics;

namespace Zeltor.CanonBattle.Tests;

/// <summary>Drives the real battle scene headless on a field of the test's choosing, through the pointer and keys as a player would.</summary>
public abstract class BattleTest : SceneTest<CanonBattleModule>
{
    protected BattleStage Stage => Find<BattleStage>();

    protected Cannon Cannon => Find<Cannon>();

    protected Ammunition Ammunition => Find<Ammunition>();

    /// <summary>Physics steps taken so far.</summary>
    protected long Steps => Engine.Time.FixedStepCount;

    /// <summary>Opens the scene on one field (one tower far off to the side when none is given) and taps to play.</summary>
    protected void OpenField(int ammo = 8, params object[] towers)
    {
        WriteContent(System.IO.Path.Combine("Fields", "Test.json"), new { ammo, towers = towers.Length == 0 ? [Tower(4f, 16f)] : towers });
        WriteRecipe("Field.Test", "Field.End");
        Open();
        TapToPlay();
        // The tap's release comes in play; let it pass.
        Step(2);
    }

    protected static object Tower(float x, float z, int floors = 3, bool stone = false) => new { x, z, floors, stone };

    /// <summary>A point low on the screen, clear of the HUD, where a drag starts.</summary>
    protected Vector2 Low => new(Script.ScreenWidth * 0.5f, Script.ScreenHeight * 0.3f);

    /// <summary>Puts the finger down low on the screen and keeps it down.</summary>
    protected void PutFingerDown()
    {
        Script.Press(Low);
        RunScript(0);
    }

    /// <summary>Moves the finger, kept down, by <paramref name="perFrame"/> pixels a frame for <paramref name="frames"/> frames.</summary>
    protected void DragBy(Vector2 perFrame, int frames)
    {
        for (int i = 0; i < frames; i++)
            Script.Do(1, (ref InputFrame f, int _) => f.Pointer += perFrame);
        RunScript(0);
    }

    /// <summary>Keeps the finger down where it is for <paramref name="frames"/> frames.</summary>
    protected void Rest(int frames)
    {
        Script.Wait(frames);
        RunScript(0);
    }

    /// <summary>Cannonballs out of the rack and in play.</summary>
    protected int LiveShots()
    {
        int n = 0;
        foreach (var ball in EngineObject.FindObjectsOfType<Cannonball>())
            if (!ball.Gone) n++;
        return n;
    }

    protected static int Seconds(float s) => (int)MathF.Round(s * 60f);
}
