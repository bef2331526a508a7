using System.Numerics;
using Zeltor.FindTheSmuggler;

namespace Zeltor.FindTheSmuggler.Tests;

/// <summary>Drives the real baggage hall headless on a shift of the test's choosing, through the pointer as a player would.</summary>
public abstract class SmugglerTest : SceneTest<FindTheSmugglerModule>
{
    protected SmugglerStage Stage => Find<SmugglerStage>();

    protected Dog Dog => Find<Dog>();

    protected GuardController Guard => Find<GuardController>();

    /// <summary>Opens the hall on one shift (bags by colour, a trailing "!" for a smuggler's) and, unless asked not to, taps to play.</summary>
    protected void OpenShift(string bags, float beltSpeed = 0.5f, float spacing = 1.7f, float sniffTime = 1f, float stayDelay = 1f, bool play = true)
    {
        var list = new List<object>();
        foreach (var b in bags.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            list.Add(new { color = b.TrimEnd('!'), smuggler = b.EndsWith('!') });
        WriteContent(Path.Combine("Shifts", "Test.json"), new { beltSpeed, spacing, sniffTime, stayDelay, bags = list });
        WriteRecipe("Shift.Test", "Shift.End");
        Open();
        if (play) TapToPlay();
    }

    protected IReadOnlyList<Bag> Bags => Stage.OnBelt;

    protected Bag BagNamed(string name) => EngineObject.FindObjectsOfType<Bag>().Single(b => b.SceneObject.Name == name);

    /// <summary>Taps a bag where it shows on the screen.</summary>
    protected void TapBag(Bag bag) => Tap(ScreenOf(bag.Transform.Position));

    /// <summary>Waits for the close-up's check panel and presses one of its buttons.</summary>
    protected void Choose(string caption)
    {
        if (!StepUntil(() => Stage.checkPanel!.ActiveSelf, 180)) Assert.Fail("the check panel did not show");
        TapButton(caption);
    }

    /// <summary>Pushes the joystick toward <paramref name="direction"/> (x right, y up the screen) and keeps it held for some frames; <paramref name="release"/> lifts the finger after.</summary>
    protected void Walk(Vector2 direction, int frames, bool release = true)
    {
        var from = new Vector2(270f, 260f);
        var to = from + Vector2.Normalize(direction) * 100f;
        Script.Press(from).Do(6, (ref InputFrame f, int i) => f.Pointer = Vector2.Lerp(from, to, (i + 1) / 6f)).Do(frames, (ref InputFrame f, int _) => f.Pointer = to);
        if (release) Script.Release();
        while (!Script.IsIdle) Step();
    }

    protected static int Seconds(float s) => (int)MathF.Round(s * 60f);
}
