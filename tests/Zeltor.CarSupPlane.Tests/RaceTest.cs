using System.Numerics;

namespace Zeltor.CarSupPlane.Tests;

/// <summary>Drives the real race scene headless, on a course of the test's choosing or the shipped ones, through the one button as a player would.</summary>
public abstract class RaceTest : SceneTest<CarSupPlaneModule>
{
    /// <summary>Where a test's finger presses: low in the middle of the screen, clear of the HUD's buttons.</summary>
    protected static readonly Vector2 Finger = new(270f, 300f);

    protected RaceStage Stage => Find<RaceStage>();

    protected PlayerController Player => Stage.Player!;

    protected IAController Rival => Stage.Rival!;

    protected Course Course => Stage.Course!;

    /// <summary>One physics step per frame, so a frame of button is a step of button.</summary>
    protected RaceTest() => FrameDelta = PhysicsStep;

    protected const float PhysicsStep = 0.02f;

    protected static int Steps(float seconds) => (int)MathF.Round(seconds / PhysicsStep);

    /// <summary>Taps to play: the level starts as the finger goes down, and the racers take their first step, button up, as it lifts.</summary>
    protected void StartRace()
    {
        Assert.Equal(GameState.READY, State);
        Script.Tap(new Vector2(Script.ScreenWidth * 0.5f, Script.ScreenHeight * 0.8f));
        RunScript(0);
        Assert.Equal(GameState.PLAYING, State);
    }

    /// <summary>Steps until the player's racer is in <paramref name="form"/>, holding the button meanwhile.</summary>
    protected void HoldUntilPlayerIs(string form, int maxSteps = 2000)
    {
        for (int i = 0; i < maxSteps && Player.currentVehicle!.SceneObject.Name != form; i++) Hold(1);
        Assert.Equal(form, Player.currentVehicle!.SceneObject.Name);
    }

    /// <summary>Writes a course and its track (stretches of released / held physics steps) and opens a level of it.</summary>
    protected void OpenCourse(object[] sections, int[]? runs = null, string name = "Test", string? scene = null)
    {
        WriteContent(Path.Combine("Courses", name + ".json"), new { sections });
        WriteContent(Path.Combine("Tracks", name + ".json"), new { runs = runs ?? [] });
        WriteRecipe("Course." + name, "Course.End");
        Open(scene);
    }

    /// <summary>A stretch of the given form and length with these walls (at, low, high).</summary>
    protected static object Stretch(string form, float length, params (float At, float Low, float High)[] gates) =>
        new { form, length, gates = gates.Select(g => new { at = g.At, low = g.Low, high = g.High }).ToArray() };

    /// <summary>The shortest course: road, a sea stretch with no walls, road.</summary>
    protected static object[] RoadSeaRoad(float road = 120f, float sea = 200f) =>
        [Stretch(Forms.Car, road), Stretch(Forms.Submarine, sea), Stretch(Forms.Car, 140f)];

    protected void Hold(int frames)
    {
        Script.Do(frames, (ref InputFrame f, int _) =>
        {
            f.Pointer = Finger;
            f.SetButton(PointerButton.Primary, true);
        });
        RunScript(0);
    }

    protected void Release(int frames)
    {
        Script.Do(frames, (ref InputFrame f, int _) =>
        {
            f.Pointer = Finger;
            f.SetButton(PointerButton.Primary, false);
        });
        RunScript(0);
    }
}
