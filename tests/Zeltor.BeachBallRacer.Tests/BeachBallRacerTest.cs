using System.Numerics;
using Zeltor.TestSupport;

namespace Zeltor.BeachBallRacer.Tests;

/// <summary>Drives the real BeachBallRacer scene headless through the input model: a tap to start, then a held drag on the joystick to run.</summary>
public abstract class BeachBallRacerTest : SceneTest<BeachBallRacerModule>
{
    protected static readonly Vector2 StickBase = new(270f, 300f);

    protected BallRaceStage Stage => Find<BallRaceStage>();

    protected Runner Player => Stage.player!;

    protected Runner Rival => Stage.rival!;

    protected RigidBody PlayerBall => Stage.playerBall!;

    protected RigidBody RivalBall => Stage.rivalBall!;

    protected Joystick Stick => Find<Joystick>();

    protected void OpenOn(string course = "Course.Short", string pace = "Rival.Easy", bool play = true)
    {
        WriteRecipe(course, "Finish", pace);
        Open(level: 2);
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

    /// <summary>Counts how often a scene event is raised.</summary>
    protected static Func<int> Count(SceneEvent e)
    {
        int n = 0;
        e.AddListener(() => n++);
        return () => n;
    }
}
