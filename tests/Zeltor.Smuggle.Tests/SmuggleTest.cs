using System.Numerics;

namespace Zeltor.Smuggle.Tests;

/// <summary>Drives the real bazaar stall headless on a stall of the test's choosing, dragging goods with the pointer as a player would.</summary>
public abstract class SmuggleTest : SceneTest<SmuggleModule>
{
    protected const int CarryFrames = 12;

    protected SmuggleStage Stage => Find<SmuggleStage>();

    protected DragAndDrop Drag => Find<DragAndDrop>();

    protected PlateController Plate => Find<PlateController>();

    protected Inspector Inspector => Find<Inspector>();

    /// <summary>Opens the scene on one stall: goods as "kind x z" (and produce the same way), the tray at (1.2, 0.6), and taps to play.</summary>
    protected void OpenStall(string[] goods, string[]? produce = null, float timer = 60f, float plateRadius = 0.9f, bool start = true, int level = 1)
    {
        WriteContent(Path.Combine("Stalls", "Test.json"), new
        {
            timer,
            plate = new { x = 1.2f, z = 0.6f },
            plateRadius,
            goods = goods.Select(Item).ToArray(),
            produce = (produce ?? []).Select(Item).ToArray(),
        });
        WriteRecipe("Stall.Test", "Stall.End");
        Open(level: level);
        if (start) TapToPlay();
    }

    private static object Item(string spec)
    {
        var p = spec.Split(' ');
        return new { kind = p[0], x = float.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture), z = float.Parse(p[2], System.Globalization.CultureInfo.InvariantCulture) };
    }

    protected RigidBody Good(int index) =>
        EngineObject.FindObjectsOfType<Good>().Single(g => g.SceneObject.Name.StartsWith($"Good {index} ", StringComparison.Ordinal)).GetComponent<RigidBody>()!;

    /// <summary>Where the good shows on the screen: a little above its base, on its body.</summary>
    protected Vector2 ScreenOfGood(RigidBody good) => ScreenOf(good.Position + new Vector3(0f, 0.08f, 0f));

    /// <summary>The screen point over a counter spot, seen on the drag plane (where a carried good follows the finger).</summary>
    protected Vector2 OverCounter(float x, float z) => ScreenOf(Drag.plane.ClosestPointOnPlane(new Vector3(x, 0f, z)));

    protected Vector2 OverTray(float dx = 0f, float dz = 0f)
    {
        var c = Plate.Transform.Position;
        return OverCounter(c.X + dx, c.Z + dz);
    }

    /// <summary>Press at <paramref name="from"/>, carry to <paramref name="to"/>, let go there; then <paramref name="settle"/> frames for the fall.</summary>
    protected void DragAcross(Vector2 from, Vector2 to, int settle = 60)
    {
        Script.Press(from)
            .Do(CarryFrames, (ref InputFrame f, int i) => f.Pointer = Vector2.Lerp(from, to, (i + 1) / (float)CarryFrames))
            .Release();
        RunScript();
        Step(settle);
    }

    protected void DropOnTray(RigidBody good, float dx = 0f, float dz = 0f, int settle = 60) => DragAcross(ScreenOfGood(good), OverTray(dx, dz), settle);

    protected static int Seconds(float s) => (int)MathF.Round(s * 60f);
}
