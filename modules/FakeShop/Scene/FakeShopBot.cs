using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.FakeShop;

/// <summary>
/// Does the job as a careful forger: sprays the logo patch row by row, sets the badge on its ring with the tweezers
/// and signs the label where the job asks for them, then waits for the customer.
/// </summary>
public sealed class FakeShopBot : KitBot
{
    private const int RowFrames = 50;

    private JobStage? stage;
    private int step;

    protected override void OnSceneLoaded()
    {
        stage = null;
        step = 0;
    }

    protected override void Play(ref InputFrame frame, in InputFrame previous, InputState input)
    {
        frame.SetButton(PointerButton.Primary, false);
        stage ??= EngineObject.FindFirstObjectOfType<JobStage>();
        var info = stage?.Info;
        if (stage == null || info == null || stage.can == null) return;
        switch (step++)
        {
            case 0:
                Spray(stage.can.Transform.Position);
                break;
            case 1 when info.badge && stage.badge != null:
                Carry(stage.badge.Position, Workshop.BadgeSpot, FakeShopScene.TweezersPlaneHeight);
                break;
            case 2 when info.label && stage.label != null:
                Sign(stage.label.Position);
                break;
        }
    }

    // Press on the can, then sweep the patch's rows under it: the paint lands straight below the can.
    private void Spray(Vector3 can)
    {
        if (ScreenOf(can) is not { } start) return;
        var c = Workshop.PatchCentre;
        var h = Workshop.PatchHalf * 0.85f;
        var rows = new Vector2[JobJudge.Rows * 2];
        for (int r = 0; r < JobJudge.Rows; r++)
        {
            float z = c.Z - h.Y + (r + 0.5f) * 2f * h.Y / JobJudge.Rows;
            bool forward = r % 2 == 0;
            rows[r * 2] = Plane(forward ? c.X - h.X : c.X + h.X, z);
            rows[r * 2 + 1] = Plane(forward ? c.X + h.X : c.X - h.X, z);
        }
        Script.Press(start).Do(4, (ref InputFrame f, int _) => f.Pointer = rows[0]);
        for (int i = 0; i + 1 < rows.Length; i++)
        {
            var a = rows[i];
            var b = rows[i + 1];
            int frames = i % 2 == 0 ? RowFrames : 8;
            Script.Do(frames, (ref InputFrame f, int k) => f.Pointer = Vector2.Lerp(a, b, (k + 1) / (float)frames));
        }
        Script.Release().Wait(10);
    }

    private static Vector2 Plane(float x, float z) => ScreenOf(new Vector3(x, FakeShopScene.SprayPlaneHeight, z)) ?? Vector2.Zero;

    private void Carry(Vector3 from, Vector3 to, float height)
    {
        if (ScreenOf(from) is not { } a || ScreenOf(new Vector3(to.X, height, to.Z)) is not { } b) return;
        Script.Press(a).Do(30, (ref InputFrame f, int k) => f.Pointer = Vector2.Lerp(a, b, (k + 1) / 30f)).Release().Wait(15);
    }

    private void Sign(Vector3 label)
    {
        if (ScreenOf(label + new Vector3(-0.5f, 0.03f, 0f)) is not { } a || ScreenOf(label + new Vector3(0.5f, 0.03f, 0.1f)) is not { } b) return;
        Script.Press(a).Do(30, (ref InputFrame f, int k) => f.Pointer = Vector2.Lerp(a, b, (k + 1) / 30f)).Release().Wait(10);
    }
}
