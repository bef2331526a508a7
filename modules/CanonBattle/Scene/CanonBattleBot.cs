using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.CanonBattle;

/// <summary>
/// Plays the battle through the pointer only: it waits until no shot is flying and the rubble lies still, picks the
/// nearest tower whose flag still stands, puts a finger down and drags it sideways until the cannon is lined up under
/// that flag, holds still a moment, and lifts the finger to fire.
/// </summary>
public sealed class CanonBattleBot : KitBot
{
    /// <summary>Lined up when the cannon is this close to the target's x; a cannon step is 0.2.</summary>
    private const float AimTolerance = 0.25f;

    private const float FingerStep = 6f;

    /// <summary>Frames the bot lets pass after a shot before it looks for the next target.</summary>
    private const int AfterShot = 30;

    private readonly List<Tower> towers = new();
    private Cannon? cannon;
    private Vector2 finger;
    private bool pressing;
    private int wait;
    private int steady;

    protected override void OnSceneLoaded()
    {
        towers.Clear();
        cannon = null;
        pressing = false;
        wait = 0;
        steady = 0;
    }

    protected override void Play(ref InputFrame frame, in InputFrame previous, InputState input)
    {
        if (cannon == null || cannon.IsDestroyed)
        {
            frame.SetButton(PointerButton.Primary, false);
            cannon = EngineObject.FindFirstObjectOfType<Cannon>();
            EngineObject.FindObjectsOfType(towers);
            return;
        }
        if (!pressing)
        {
            frame.SetButton(PointerButton.Primary, false);
            if (wait > 0)
            {
                wait--;
                return;
            }
            if ((cannon.rack?.Rented ?? 0) > 0 || RubbleMoving() || Target() == null) return;
            finger = new Vector2(input.ScreenWidth * 0.5f, input.ScreenHeight * 0.3f);
            frame.Pointer = finger;
            frame.SetButton(PointerButton.Primary, true);
            pressing = true;
            steady = 0;
            return;
        }
        var target = Target();
        float dx = target == null ? 0f : AimX(target) - cannon.Transform.Position.X;
        if (MathF.Abs(dx) > AimTolerance)
        {
            finger.X = Math.Clamp(finger.X + MathF.Sign(dx) * FingerStep, 10f, input.ScreenWidth - 10f);
            steady = 0;
        }
        else steady++;
        frame.Pointer = finger;
        // Two frames at rest stop the cannon; then the finger lifts and the shot goes.
        bool release = steady >= 2;
        frame.SetButton(PointerButton.Primary, !release);
        if (!release) return;
        pressing = false;
        wait = AfterShot;
    }

    /// <summary>The standing tower nearest the cannon's line (the nearest ones first, so none stands in the way).</summary>
    private Tower? Target()
    {
        Tower? best = null;
        for (int i = 0; i < towers.Count; i++)
        {
            var t = towers[i];
            if (t.IsDestroyed || t.IsDown) continue;
            if (best == null || t.Transform.Position.Z < best.Transform.Position.Z) best = t;
        }
        return best;
    }

    private static float AimX(Tower tower)
    {
        float x = tower.crown != null ? tower.crown.Position.X : tower.Transform.Position.X;
        return Math.Clamp(x, -Battlefield.RailHalfWidth, Battlefield.RailHalfWidth);
    }

    private bool RubbleMoving()
    {
        for (int i = 0; i < towers.Count; i++)
            if (!towers[i].IsDestroyed && towers[i].Moving) return true;
        return false;
    }
}
