using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.Smuggle;

/// <summary>
/// Plays the stall through the pointer only: it picks the first good that is not lying on the tray, presses on it
/// where it shows on the screen, carries it over a free spot of the tray on the drag plane, lets go, and waits for it
/// to land before the next. It fills the frame itself, so a gesture allocates nothing.
/// </summary>
public sealed class SmuggleBot : KitBot
{
    private const int LiftFrames = 3;
    private const int CarryFrames = 16;
    private const int HoldFrames = 4;
    private const int SettleFrames = 36;

    /// <summary>How close to a spot another good may lie for the spot to count as free.</summary>
    private const float FreeRadius = 0.3f;

    /// <summary>Spots on the tray as shares of its radius: the middle, then a ring of six round it.</summary>
    private static readonly Vector2[] Spots =
    [
        new(0f, 0f), new(0.55f, 0f), new(0.28f, 0.48f), new(-0.28f, 0.48f), new(-0.55f, 0f), new(-0.28f, -0.48f), new(0.28f, -0.48f),
    ];

    private readonly List<Good> goods = new();
    private PlateController? plate;
    private StallInfo? info;
    private DragAndDrop? drag;
    private Vector2 from;
    private Vector2 to;
    private int phase;
    private int frames;
    private int drops;

    protected override void OnSceneLoaded()
    {
        goods.Clear();
        plate = null;
        info = null;
        drag = null;
        phase = 0;
        drops = 0;
    }

    protected override void Play(ref InputFrame frame, in InputFrame previous, InputState input)
    {
        if (plate == null || plate.IsDestroyed) Look();
        frames++;
        switch (phase)
        {
            case 1:
                frame.Pointer = from;
                frame.SetButton(PointerButton.Primary, true);
                if (frames >= LiftFrames) Next();
                return;
            case 2:
                frame.Pointer = Vector2.Lerp(from, to, (float)frames / CarryFrames);
                frame.SetButton(PointerButton.Primary, true);
                if (frames >= CarryFrames) Next();
                return;
            case 3:
                frame.Pointer = to;
                frame.SetButton(PointerButton.Primary, frames < HoldFrames);
                if (frames > HoldFrames) Next();
                return;
            case 4:
                frame.SetButton(PointerButton.Primary, false);
                if (frames >= SettleFrames) phase = 0;
                return;
        }
        frame.SetButton(PointerButton.Primary, false);
        if (previous.Held(PointerButton.Primary)) return;
        Begin(ref frame);
    }

    private void Begin(ref InputFrame frame)
    {
        if (plate == null || drag == null) return;
        for (int i = 0; i < goods.Count; i++)
        {
            var good = goods[i];
            if (good.IsDestroyed) continue;
            var body = good.GetComponent<RigidBody>()!;
            if (OnTray(body)) continue;
            if (ScreenOf(body.Position + new Vector3(0f, 0.08f, 0f)) is not { } at) return;
            var over = drag.plane.ClosestPointOnPlane(FreeSpot());
            if (ScreenOf(over) is not { } target) return;
            drops++;
            from = at;
            to = target;
            frame.Pointer = from;
            frame.SetButton(PointerButton.Primary, true);
            phase = 1;
            frames = 0;
            return;
        }
    }

    /// <summary>The first spot of the tray that no good lies near, as a player looks for room; round the spots when all are taken.</summary>
    private Vector3 FreeSpot()
    {
        var centre = plate!.Transform.Position;
        float r = info?.plateRadius ?? 0.8f;
        for (int k = 0; k < Spots.Length; k++)
        {
            var spot = centre + new Vector3(Spots[k].X * r, 0f, Spots[k].Y * r);
            bool taken = false;
            for (int i = 0; i < goods.Count && !taken; i++)
            {
                var d = goods[i].Transform.Position - spot;
                taken = d.X * d.X + d.Z * d.Z < FreeRadius * FreeRadius;
            }
            if (!taken) return spot;
        }
        var any = Spots[drops % Spots.Length] * r;
        return centre + new Vector3(any.X, 0f, any.Y);
    }

    private void Next()
    {
        phase++;
        frames = 0;
    }

    /// <summary>The bot's own look at the tray: the good lies over it, low on it, not moving.</summary>
    private bool OnTray(RigidBody body)
    {
        return !body.IsKinematic && Tray.Holds(body.Position - plate!.Transform.Position, info?.plateRadius ?? 0.8f, 0.05f, 0.45f)
               && body.Velocity.LengthSquared() < 0.1f;
    }

    private void Look()
    {
        plate = EngineObject.FindFirstObjectOfType<PlateController>();
        info = EngineObject.FindFirstObjectOfType<StallInfo>();
        drag = EngineObject.FindFirstObjectOfType<DragAndDrop>();
        EngineObject.FindObjectsOfType(goods);
    }
}
