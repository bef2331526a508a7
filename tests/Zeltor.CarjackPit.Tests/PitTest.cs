using System.Numerics;

namespace Zeltor.Carjack.Tests;

/// <summary>Drives the real pit-run scene headless on a level of the test's choosing, through the pointer as a player would.</summary>
public abstract class PitTest : SceneTest<CarjackPitModule>
{
    /// <summary>The calm start's pace: the car's speed before its boost.</summary>
    protected const float BaseSpeed = 8f;

    protected static readonly Vector2 Finger = new(270f, 300f);

    protected PlayerCarController Player => Find<PlayerCarController>();

    protected Vehicle Car => Player.currentCar!;

    protected void OpenOn(params string[] slices)
    {
        WriteRecipe(PitSlices.StartCalm, PitSlices.Finish, slices);
        Open();
        TapToPlay(Finger);
    }

    protected void Press()
    {
        Script.Press(Finger);
        RunScript(0);
    }

    protected void Release()
    {
        Script.Release();
        RunScript(0);
    }

    protected void DragBy(float pixels, int frames)
    {
        var from = Input.PointerPosition;
        Script.Do(frames, (ref InputFrame f, int i) =>
        {
            f.Pointer = from + new Vector2(pixels * (i + 1) / frames, 0f);
            f.SetButton(PointerButton.Primary, true);
        });
        RunScript(0);
    }

    protected static float Heading(Vehicle car) => MathX.SignedAngle(MathX.Forward, car.Transform.Forward, MathX.Up);

    protected int Seconds(float s) => (int)MathF.Round(s / FrameDelta);
}
