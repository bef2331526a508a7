using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.Redactor;

/// <summary>
/// Plays the ring through the pointer only: it watches the walls ahead of the clown and, once the nearest one still
/// standing is close enough to see well, taps on its front bricks, a tap every few frames, until it is down.
/// </summary>
public sealed class RedactorBot : KitBot
{
    /// <summary>How near (in world units ahead of the clown) a wall must come before the bot starts tapping it.</summary>
    public const float Reach = 6f;

    private const int TapGap = 5;

    private readonly List<WallBurst> walls = new();
    private Clown? clown;

    protected override void OnSceneLoaded()
    {
        walls.Clear();
        clown = null;
    }

    protected override void Play(ref InputFrame frame, in InputFrame previous, InputState input)
    {
        frame.SetButton(PointerButton.Primary, false);
        if (clown == null || clown.IsDestroyed) Look();
        if (clown == null) return;
        float z = clown.Transform.Position.Z;
        for (int i = 0; i < walls.Count; i++)
        {
            var wall = walls[i];
            if (wall.IsDestroyed || wall.IsOpen || wall.wall == null) continue;
            if (wall.FrontZ - z > Reach) return;
            if (Standing(wall.wall) is not { } brick || ScreenOf(brick.Transform.Position) is not { } at) return;
            Script.Tap(at).Wait(TapGap);
            return;
        }
    }

    // The first piece still in place: the face of the wall as the player sees it.
    private static RigidBody? Standing(Wall wall)
    {
        var pieces = wall.rbs;
        for (int i = 0; i < pieces.Length; i++)
            if (pieces[i].IsKinematic) return pieces[i];
        return null;
    }

    private void Look()
    {
        clown = EngineObject.FindFirstObjectOfType<Clown>();
        walls.Clear();
        EngineObject.FindObjectsOfType(walls);
        walls.Sort(static (a, b) => a.Transform.Position.Z.CompareTo(b.Transform.Position.Z));
    }
}
