using System.Numerics;
using Zeltor.TestSupport;

namespace Zeltor.PickPocket.Tests;

/// <summary>
/// Drives the real PickPocket scene headless over a square and crowd of the test's choosing, through the input model
/// as a player would: a tap to start, a held drag on the joystick to walk, upward drags to steal.
/// </summary>
public abstract class PickPocketTest : SceneTest<PickPocketModule>
{
    /// <summary>Where the thumb goes down to steer: low on the screen, clear of the HUD.</summary>
    protected static readonly Vector2 StickBase = new(270f, 300f);

    /// <summary>Where a pulling finger starts.</summary>
    protected static readonly Vector2 PullFrom = new(270f, 200f);

    protected PickPocketStage Stage => Find<PickPocketStage>();

    protected Thief Thief => Stage.thief!;

    protected Joystick Stick => Find<Joystick>();

    protected TheftHud Hud => Stage.hud!;

    protected CameraController CloseUp => Find<CameraController>();

    protected FollowPlayer Follow => Camera.SceneObject.GetComponent<FollowPlayer>()!;

    protected void OpenOn(string crowd = "Crowd.Three", string square = "Plaza.Square", int level = 2)
    {
        WriteRecipe(square, "Plaza.End", crowd);
        Open(level: level);
        TapToPlay();
    }

    protected Victim VictimNamed(string name)
    {
        for (int i = 0; i < Stage.Victims.Count; i++)
            if (Stage.Victims[i].SceneObject.Name == name) return Stage.Victims[i];
        throw new InvalidOperationException($"no victim named {name}");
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

    /// <summary>Walks the thief with the joystick toward a victim's back until the close-up starts, then lifts the thumb.</summary>
    protected void WalkInto(Victim victim)
    {
        Script.Press(StickBase);
        RunScript(0);
        bool reached = StepUntilSteering(victim, 600);
        Script.Release();
        RunScript(0);
        Assert.True(reached, "the thief never reached the victim");
        Assert.True(Thief.ThiefMode);
        Assert.Same(victim, Thief.Victim);
    }

    private bool StepUntilSteering(Victim victim, int maxFrames)
    {
        for (int i = 0; i < maxFrames && !Thief.ThiefMode; i++)
        {
            var to = victim.Transform.Position - victim.Transform.Forward * 0.6f - Thief.Transform.Position;
            var d = to.LengthSquared() > 1e-6f ? Vector2.Normalize(new Vector2(to.X, to.Z)) : Vector2.UnitY;
            var at = Stick.BaseScreenPosition + d * Stick.RadiusPixels * 0.9f;
            Script.Do(1, (ref InputFrame f, int _) =>
            {
                f.Pointer = at;
                f.SetButton(PointerButton.Primary, true);
            });
            RunScript(0);
        }
        return Thief.ThiefMode;
    }

    /// <summary>A finger drag across the screen by a share of its size (x of the width, y of the height), then a frame for the physics step to take it.</summary>
    protected void Drag(float shareX, float shareY, int frames = 10)
    {
        var to = PullFrom + new Vector2(shareX * Script.ScreenWidth, shareY * Script.ScreenHeight);
        Script.Drag(PullFrom, to, frames);
        RunScript(2);
    }

    /// <summary>Counts how often a scene event is raised.</summary>
    protected static Func<int> Count(SceneEvent e)
    {
        int n = 0;
        e.AddListener(() => n++);
        return () => n;
    }
}
