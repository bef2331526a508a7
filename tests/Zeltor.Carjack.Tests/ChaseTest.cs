using System.Numerics;

namespace Zeltor.Carjack.Tests;

/// <summary>Drives the real chase scene headless on a level of the test's choosing, through the pointer as a player would.</summary>
public abstract class ChaseTest : SceneTest<CarjackModule>
{
    protected static readonly Vector2 Finger = new(270f, 300f);

    protected PlayerCarController Player => Find<PlayerCarController>();

    protected Thief Thief => Find<Thief>();

    protected ChaseStage Stage => Find<ChaseStage>();

    /// <summary>Opens the chase on one recipe: the calm start piece, these pieces, the finish; taps to play.</summary>
    protected void OpenOn(params string[] slices)
    {
        WriteRecipe(ChaseSlices.StartCalm, ChaseSlices.Finish, slices);
        Open();
        TapToPlay(new Vector2(270f, 300f));
    }

    protected Vehicle StartCar => Player.currentCar ?? throw new InvalidOperationException("the thief holds no car");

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

    protected static int Seconds(float s) => (int)MathF.Round(s * 60f);
}
