using System.Numerics;

namespace Zeltor.FakeShop.Tests;

/// <summary>Drives the real workshop headless on a job of the test's choosing, using the tools through the pointer as a player would.</summary>
public abstract class JobTest : SceneTest<FakeShopModule>
{
    protected JobStage Stage => Find<JobStage>();

    protected void OpenJob(float customerSeconds = 60f, float coverage = 0.6f, float mess = 0.4f, bool badge = false, bool label = false)
    {
        WriteContent(Path.Combine("Jobs", "Test.json"), new { customerSeconds, coverage, mess, badge, label });
        WriteRecipe("Job.Test", "Job.End");
        Open();
        TapToPlay(new Vector2(270f, 120f));
    }

    /// <summary>The screen point over which a held can paints <paramref name="at"/> (on the spray's plane).</summary>
    protected Vector2 SprayPoint(float x, float z) => ScreenOf(new Vector3(x, FakeShopScene.SprayPlaneHeight, z));

    /// <summary>Presses on the can and holds it over the points in turn, <paramref name="framesEach"/> frames each.</summary>
    protected void SprayOver(Vector2[] points, int framesEach = 6)
    {
        var can = ScreenOf(Stage.can!);
        Script.Press(can);
        foreach (var p in points) Script.Do(framesEach, (ref InputFrame f, int _) => f.Pointer = p);
        Script.Release();
        RunScript();
    }

    /// <summary>Points over the logo patch, row by row.</summary>
    protected Vector2[] OverPatch()
    {
        var c = Workshop.PatchCentre;
        var h = Workshop.PatchHalf * 0.85f;
        var points = new List<Vector2>();
        for (int r = 0; r < 3; r++)
            for (int k = 0; k < 12; k++)
                points.Add(SprayPoint(c.X - h.X + k * 2f * h.X / 11f, c.Z - h.Y + (r + 0.5f) * 2f * h.Y / 3f));
        return points.ToArray();
    }
}
