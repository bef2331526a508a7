using System.Numerics;
using Zeltor.TestSupport;

namespace Zeltor.PoorGuy.Tests;

/// <summary>Drives the real PoorGuy scene headless through the input model: a tap to start, then the finger held down or lifted.</summary>
public abstract class PoorGuyTest : SceneTest<PoorGuyModule>
{
    protected PoorGuyStage Stage => Find<PoorGuyStage>();

    protected Stretcher Stretcher => Stage.stretcher!;

    protected Patient Patient => Stage.patient!;

    protected RigidBody StretcherBody => Stretcher.GetComponent<RigidBody>()!;

    /// <summary>Where the finger goes down: the middle of the corridor, clear of the HUD.</summary>
    protected Vector2 HoldPoint => new(Script.ScreenWidth * 0.5f, Script.ScreenHeight * 0.45f);

    /// <summary>Opens a one-recipe level of these corridor pieces between the entrance and the ward, and taps to play.</summary>
    protected void OpenOn(params string[] pieces)
    {
        WriteRecipe("Entrance", "Ward", pieces);
        Open();
        TapToPlay();
    }

    /// <summary>Holds the finger down for some frames (released at the end when <paramref name="release"/>).</summary>
    protected void Hold(int frames, bool release = true)
    {
        Script.Press(HoldPoint).Wait(Math.Max(0, frames - 1));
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

    protected static Func<int> Count<T>(SceneEvent<T> e)
    {
        int n = 0;
        e.AddListener(_ => n++);
        return () => n;
    }
}
