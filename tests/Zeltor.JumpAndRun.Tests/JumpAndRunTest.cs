using System.Numerics;
using Zeltor.FindThekey;
using Zeltor.TestSupport;

namespace Zeltor.JumpAndRun.Tests;

/// <summary>
/// Drives the real JumpAndRun scene headless over a level of the test's choosing, through the input model as a player
/// would: a tap to start, a tap to let go of the rope, a held drag on the joystick to steer.
/// </summary>
public abstract class JumpAndRunTest : SceneTest<JumpAndRunModule>
{
    /// <summary>Where a finger goes down to steer: low on the screen, clear of the HUD.</summary>
    protected static readonly Vector2 StickBase = new(270f, 300f);

    protected RaceStage Stage => Find<RaceStage>();

    protected Runner Player => Stage.player!;

    protected RunnerPlayerController Controller => Stage.controller!;

    protected Joystick Stick => Find<Joystick>();

    protected Airplane Plane => Find<Airplane>();

    protected IReadOnlyList<RunnerAIController> Rivals => Stage.Rivals;

    /// <summary>Opens the scene on a level of these pieces, taps to play and waits for the rivals to hang.</summary>
    protected void OpenOn(string field = "Field.Small", string key = "Key.Near", string rivals = "Rivals.Two", int level = 2)
    {
        WriteRecipe(field, "Door", key, rivals);
        Open(level: level);
        TapToPlay();
        Step();
        Assert.True(Stage.Launched);
    }

    /// <summary>Waits for the plane to carry the runner over <paramref name="z"/>, taps to let go and waits for the landing.</summary>
    protected void DropAt(float z = 2f)
    {
        Assert.True(StepUntil(() => Player.Transform.Position.Z >= z, 1200), "the plane never got there");
        Tap(StickBase);
        Assert.True(Controller.Active);
        Assert.True(StepUntil(() => Player.Grounded, 600), "the runner never landed");
    }

    /// <summary>Holds the stick deflected by <paramref name="deflection"/> (a share of its radius, screen x and y) for some frames, then lets go.</summary>
    protected void Steer(Vector2 deflection, int frames, bool release = true)
    {
        float r = Stick.RadiusPixels;
        var to = StickBase + deflection * r;
        Script.Press(StickBase).Do(frames, (ref InputFrame f, int _) =>
        {
            f.Pointer = to;
            f.SetButton(PointerButton.Primary, true);
        });
        if (release) Script.Release();
        RunScript(0);
    }

    /// <summary>Counts how often a scene event is raised.</summary>
    protected static Func<int> Count(SceneEvent e)
    {
        int n = 0;
        e.AddListener(() => n++);
        return () => n;
    }
}
