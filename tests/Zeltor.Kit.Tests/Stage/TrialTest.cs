/*
 * Lets other tests operate a SceneTest from outside. Most members only hide a base member of the
 * same name with a public one that forwards to it. PressSpace and Text add small helpers for input
 * and for reading the screen.
 */
namespace Zeltor.Kit.Tests.Stage;

/// <summary>The scene-test base over the trial module, its members opened up so a test can drive one as a probe.</summary>
public sealed class TrialTest : SceneTest<TrialModule>
{
    public TrialTest()
    {
        // These statics outlive a test, so without the reset one test's hooks or a switch left on
        // after a failure would reach the next.
        TrialStage.Heard.Clear();
        Trouble.InUpdate = false;
        Trouble.OnClose = false;
    }

    public new Engine Engine => base.Engine;

    public new GameState State => base.State;

    public new IReadOnlyList<string> Errors => base.Errors;

    public void OpenAt(int level) => Open(level: level);

    public new void TapToPlay(Vector2? at = null) => base.TapToPlay(at);

    public new void Step(int frames = 1) => base.Step(frames);

    public new bool StepUntil(Func<bool> condition, int maxFrames) => base.StepUntil(condition, maxFrames);

    public new void StepUntilState(GameState state, int maxFrames) => base.StepUntilState(state, maxFrames);

    public new GameState StepUntilEnded(int maxFrames) => base.StepUntilEnded(maxFrames);

    public new void TapButton(string caption) => base.TapButton(caption);

    public new void UseBot(IBot? bot = null) => base.UseBot(bot);

    public new void ExpectLoggedError(string fragment) => base.ExpectLoggedError(fragment);

    public void PressSpace()
    {
        Script.KeyPress(Key.Space);
        RunScript();
    }

    public string Text(string name)
    {
        foreach (var t in EngineObject.FindObjectsOfType<UIText>())
            if (t.SceneObject.Name == name) return t.Text;
        // Throwing with the name makes a missing label easier to trace than a null comparison.
        throw new InvalidOperationException($"no shown text '{name}'");
    }
}
