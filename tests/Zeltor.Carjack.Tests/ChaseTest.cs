using System.Numerics;

namespace Zeltor.Carjack.Tests;

/// <summary>Drives the real chase scene headless on a level of the test's choosing, through the pointer as a player would.</summary>
public abstract class ChaseTest : SceneTest<CarjackModule>, IDisposable
{
    /// <summary>The traffic's speed on the calm start piece every test level starts from.</summary>
    protected const float Pace = 8f;

    protected static readonly Vector2 Finger = new(270f, 300f);

    protected PlayerCarController Player => Find<PlayerCarController>();

    protected Thief Thief => Find<Thief>();

    protected AICarController Computer => Find<AICarController>();

    /// <summary>The car the thief starts on.</summary>
    protected Vehicle StartCar { get; private set; } = null!;

    /// <summary>Jumps seen (cars let go of) since the level was opened.</summary>
    protected int Jumps { get; private set; }

    private Action<Vehicle>? countJump;

    /// <summary>Opens the chase on one recipe (the calm start piece, these pieces, the finish), on the ready screen.</summary>
    protected void OpenReady(params string[] slices)
    {
        WriteRecipe(ChaseSlices.StartCalm, ChaseSlices.Finish, slices);
        Open();
        StartCar = Player.currentCar!;
        countJump = _ => Jumps++;
        PlayerCarController.OnCarReleased += countJump;
    }

    /// <summary>Opens the chase as <see cref="OpenReady"/> and taps to play.</summary>
    protected void OpenOn(params string[] slices)
    {
        OpenReady(slices);
        TapToPlay(new Vector2(270f, 300f));
    }

    /// <summary>After a loss: presses "Try again" on the result window and waits on the reloaded level's ready screen.</summary>
    protected void TryAgain()
    {
        Assert.True(StepUntil(() => HasButton("Try again"), Seconds(3f)), "no result window");
        TapButton("Try again");
        Assert.True(StepUntil(() => State == GameState.READY && Player.currentCar != null, Seconds(2f)), "the level did not reload");
        StartCar = Player.currentCar!;
    }

    private static bool HasButton(string caption)
    {
        foreach (var button in EngineObject.FindObjectsOfType<Button>())
            if (button.GetComponentInChildren<UIText>()?.Text == caption) return true;
        return false;
    }

    /// <summary>Leaves only the start car and <paramref name="keep"/> on the road, and puts <paramref name="keep"/> in the start lane <paramref name="ahead"/> in front.</summary>
    protected void ClearRoadBut(Vehicle? keep, float ahead)
    {
        foreach (var v in EngineObject.FindObjectsOfType<Vehicle>())
            if (v != StartCar && v != keep) v.SceneObject.SetActive(false);
        if (keep != null) keep.Transform.Position = StartCar.Transform.Position + new Vector3(0f, 0f, ahead);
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

    /// <summary>Drags the held finger sideways by <paramref name="pixels"/> over <paramref name="frames"/> frames.</summary>
    protected void DragBy(float pixels, int frames)
    {
        var from = Input.PointerPosition;
        Script.Do(frames, (ref InputFrame f, int i) =>
        {
            f.Pointer = from + new Vector2(pixels * (i + 1) / frames, 0f);
            f.SetButton(PointerButton.Primary, true);
        });
        RunScript(0);
        Script.Do(1, (ref InputFrame f, int _) => f.SetButton(PointerButton.Primary, true));
    }

    /// <summary>A car's heading in degrees, positive to the right of world forward.</summary>
    protected static float Heading(Vehicle car) => MathX.SignedAngle(MathX.Forward, car.Transform.Forward, MathX.Up);

    protected int Seconds(float s) => (int)MathF.Round(s / FrameDelta);

    // The jump counter hangs on a static event: it must come off before the next test opens a scene.
    public new void Dispose()
    {
        if (countJump != null) PlayerCarController.OnCarReleased -= countJump;
        base.Dispose();
    }
}
