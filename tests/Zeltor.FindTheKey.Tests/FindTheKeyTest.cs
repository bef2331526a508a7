using System.Numerics;
using Zeltor.TestSupport;

namespace Zeltor.FindThekey.Tests;

/// <summary>
/// Drives the real FindTheKey scene headless over a level of the test's choosing, through the input model as a
/// player would: a tap to start, then a held drag on the joystick to dig.
/// </summary>
public abstract class FindTheKeyTest : SceneTest<FindTheKeyModule>
{
    /// <summary>Where a finger goes down to steer: low on the screen, clear of the HUD.</summary>
    protected static readonly Vector2 StickBase = new(270f, 300f);

    protected DigStage Stage => Find<DigStage>();

    protected Digger Player => Stage.player!;

    protected Digger Rival => Stage.rival!;

    protected Joystick Stick => Find<Joystick>();

    /// <summary>Opens the scene on a level of these pieces (with the shipped recordings) and taps to play.</summary>
    protected void OpenOn(string block = "Block.Small", string key = "Key.Shallow", string rival = "Rival.Slow", bool play = true, int frames = 2)
    {
        CopyShippedContent(FindTheKeyScene.RecordingsFolder);
        WriteRecipe(block, "Door", key, rival);
        Open(level: 2, frames: frames);
        if (play) TapToPlay();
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

    /// <summary>Replaces the opponent's run with <paramref name="runs"/> (each [x, z, steps]).</summary>
    protected void GiveRival(params float[][] runs) => new DigRecording { runs = runs }.CopyTo(Stage.ai!.dataIA);

    /// <summary>Counts how often a scene event is raised.</summary>
    protected static Func<int> Count(SceneEvent e)
    {
        int n = 0;
        e.AddListener(() => n++);
        return () => n;
    }

    /// <summary>Units per second the digger makes along z over the next frames.</summary>
    protected float SpeedOver(Digger digger, int frames)
    {
        var from = digger.Transform.Position;
        float t0 = Time.GameTime;
        Step(frames);
        var d = digger.Transform.Position - from;
        d.Y = 0f;
        return d.Length() / (Time.GameTime - t0);
    }
}
