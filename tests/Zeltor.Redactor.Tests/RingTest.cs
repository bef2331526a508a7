using System.Numerics;

namespace Zeltor.Redactor.Tests;

/// <summary>Drives the real circus ring headless on a level of the test's choosing, through the pointer as a player would.</summary>
public abstract class RingTest : SceneTest<RedactorModule>
{
    protected RedactorStage Stage => Find<RedactorStage>();

    protected Clown Clown => Find<Clown>();

    /// <summary>Opens the ring on one level (the shipped walls plus any the test wrote) and, unless told not to, taps to play.</summary>
    protected void OpenRing(string start, string[] walls, bool play = true)
    {
        CopyShippedContent(RedactorScene.WallsFolder);
        WriteRecipe(start, "Ring.Exit", walls);
        Open();
        if (play) TapToPlay();
    }

    /// <summary>Writes a wall the level recipes can name as "Wall.<paramref name="name"/>".</summary>
    protected void WriteWall(string name, int columns, int rows, int slices, int parts, float room = 6f) =>
        WriteContent(Path.Combine(RedactorScene.WallsFolder, name + ".json"), new { columns, rows, slices, parts, room });

    protected static RigidBody? FirstStanding(Wall wall)
    {
        foreach (var piece in wall.rbs)
            if (piece.IsKinematic) return piece;
        return null;
    }

    /// <summary>Taps the wall where its face shows on the screen (over <paramref name="piece"/> when given).</summary>
    protected void TapWall(WallBurst wall, RigidBody? piece = null)
    {
        var at = piece ?? FirstStanding(wall.wall!) ?? throw new InvalidOperationException("no piece of the wall stands");
        Tap(ScreenOf(at.Transform.Position));
    }

    protected static int ReleasedCount(Wall wall) => wall.rbs.Count(p => !p.IsKinematic);

    protected static int Seconds(float s) => (int)MathF.Round(s * 60f);
}
