using System.Numerics;

namespace Zeltor.FindTheContraband.Tests;

/// <summary>Drives the real search scene headless on a search of the test's choosing, through the pointer as a player would.</summary>
public abstract class SearchTest : SceneTest<FindTheContrabandModule>
{
    protected ContrabandStage Stage => Find<ContrabandStage>();

    protected Dog Dog => Find<Dog>();

    protected GrabController Grab => Find<GrabController>();

    /// <summary>Opens the scene on one search and taps to play.</summary>
    protected void OpenSearch(object[] objects, float timer = 60f, int allowance = 1, float dogSpeed = 2.4f, float sniffTime = 1.2f)
    {
        WriteContent(System.IO.Path.Combine("Searches", "Test.json"), new { paint = "#2563EB", timer, allowance, dogSpeed, sniffTime, objects });
        WriteRecipe("Search.Test", "Search.End");
        Open();
        TapToPlay();
    }

    protected static object Item(string kind, string slot, bool contraband = false) => new { kind, slot, contraband };

    protected SniffPoint Point(string slot) =>
        EngineObject.FindObjectsOfType<SniffPoint>().Single(p => p.SceneObject.Name.EndsWith(" " + slot, StringComparison.Ordinal));

    /// <summary>Taps an object where it shows on the screen.</summary>
    protected void TapObject(SniffPoint point) => Tap(ScreenOf(point.Transform.Position + new Vector3(0f, 0.15f, 0f)));

    /// <summary>Steps until the dog has sniffed the point (it leaves the sniff layer).</summary>
    protected void StepUntilSniffed(SniffPoint point, int maxFrames = 60 * 30)
    {
        if (!StepUntil(() => Dog.HasSniffed(point.Transform), maxFrames))
            Assert.Fail($"the dog did not sniff {point.SceneObject.Name} within {maxFrames} frames");
    }

    protected static int Seconds(float s) => (int)MathF.Round(s * 60f);
}
