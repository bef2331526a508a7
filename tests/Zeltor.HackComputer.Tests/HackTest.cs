namespace Zeltor.HackComputer.Tests;

/// <summary>Drives the real lab headless on a hack of the test's choosing, tapping the 3D keys through the pointer as a player would.</summary>
public abstract class HackTest : SceneTest<HackComputerModule>
{
    protected HackStage Stage => Find<HackStage>();

    protected PasswordText Field => Find<PasswordText>();

    protected Scientist Scientist => Find<Scientist>();

    protected void OpenHack(int passwordLength = 4, float awaySeconds = 30f, float walkSpeed = 1.4f, float loadTime = 2f, bool start = true)
    {
        WriteContent(Path.Combine("Hacks", "Test.json"), new { passwordLength, awaySeconds, walkSpeed, loadTime });
        WriteRecipe("Hack.Test", "Hack.End");
        Open();
        if (start) TapToPlay(new System.Numerics.Vector2(270f, 120f));
    }

    protected KeyboardKey Key(string letter) => EngineObject.FindObjectsOfType<KeyboardKey>().Single(k => k.value == letter);

    /// <summary>Taps a 3D key where it shows on the screen.</summary>
    protected void TapKey(string letter) => Tap(ScreenOf(Key(letter)));

    /// <summary>Steps until the scientist is out of sight of the desk.</summary>
    protected void WaitUntilAway()
    {
        if (!StepUntil(() => !Stage.Watched, 60 * 20)) Assert.Fail("the scientist never left the desk");
    }
}
