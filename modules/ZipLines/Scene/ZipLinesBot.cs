/*
 * Drives the game with pointer input alone, through a small state machine that Play steps once per
 * call. Idle waits for the scene to settle, then chooses a pad (HookHold) or a friend (Aim); both
 * lead to Wait, which gives the zip or throw time before Idle chooses again. Begin changes the
 * phase and sets the shared frame count that the phases measure their time by. TrackTarget runs
 * before the phase is handled, so Aim reads a fresh velocity.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.ZipLines;

/// <summary>
/// Plays ZipLines through the pointer only. On a roof edge it holds on the next yellow pad and lets
/// go to zip across; on a roof it picks the nearest friend still standing, drags until the gun (which it sees) points
/// at where that friend will be when the balloon arrives, and lets go.
/// </summary>
public sealed class ZipLinesBot : KitBot
{
    /// <summary>
    /// Begin sets frames to 0 and Play adds one before the switch, so the press covers frames 1 to
    /// 7, the release comes on frame 8 and Wait begins after frame 9.
    /// </summary>
    private const int HookHoldFrames = 8;
    private const int SettleFrames = 45;
    private const int MaxAimFrames = 40;
    private const float AimTolerancePixels = 2.5f;
    private const float PlaneDistance = 10f;
    private const float Sensibility = 1f;
    private const float BalloonSpeed = 16f;

    // Search buffers, filled again each time they are used, so looking at the scene allocates nothing.
    private readonly List<Friend> friends = new();
    private readonly List<MeshRenderer> renderers = new();
    private Phase phase;
    private int frames;
    private int steadyFrames;
    private Vector2 pointer;
    private Friend? target;
    private Vector3 targetLast;
    private Vector3 targetVelocity;

    private enum Phase
    {
        Idle,
        HookHold,
        Aim,
        Wait,
    }

    // High on the screen, clear of the pads.
    protected override Vector2 ReadyTap => new(0.5f, 0.85f);

    protected override void OnSceneLoaded()
    {
        phase = Phase.Idle;
        frames = 0;
        // Dropped so that TrackTarget doesn't read a friend of the scene before; velocity and
        // steady count are set when a target is chosen.
        target = null;
    }

    protected override void Play(ref InputFrame frame, in InputFrame previous, InputState state)
    {
        var player = EngineObject.FindFirstObjectOfType<Player>();
        var camera = Camera.Main;
        var screen = state.ScreenSize;
        frames++;
        if (player == null || camera == null)
        {
            frame.SetButton(PointerButton.Primary, false);
            return;
        }
        TrackTarget();
        switch (phase)
        {
            case Phase.Idle:
                frame.SetButton(PointerButton.Primary, false);
                if (frames < SettleFrames) return;
                if (player.IsOnEdge && player.Grounded && NextPad(player) is { } pad)
                {
                    pointer = Screen(camera, pad);
                    Begin(Phase.HookHold);
                }
                else if (!player.IsOnEdge && player.Grounded && NearestStanding(player) is { } friend)
                {
                    target = friend;
                    // Starting from the friend's present place keeps the first velocity from being
                    // measured against an earlier target's position.
                    targetLast = friend.Transform.Position;
                    targetVelocity = Vector3.Zero;
                    // The aim point starts where the press lands: on the friend.
                    pointer = Screen(camera, friend.Transform.Position + new Vector3(0f, 1f, 0f));
                    steadyFrames = 0;
                    Begin(Phase.Aim);
                }
                return;
            case Phase.HookHold:
                frame.Pointer = pointer;
                frame.SetButton(PointerButton.Primary, frames < HookHoldFrames);
                if (frames > HookHoldFrames) Begin(Phase.Wait);
                return;
            case Phase.Aim:
                Aim(ref frame, player, camera);
                return;
            case Phase.Wait:
                frame.SetButton(PointerButton.Primary, false);
                // Wait has already counted the 45 frames, so Idle starts with them served and may
                // choose on the next call.
                if (frames >= SettleFrames) Begin(Phase.Idle, settled: true);
                return;
        }
    }

    private void Begin(Phase next, bool settled = false)
    {
        phase = next;
        frames = settled ? SettleFrames : 0;
    }

    /// <summary>
    /// Steers by feedback: compares, in pixels, where the gun points with where it should point,
    /// and moves the pointer by the difference until three frames in a row are within 2.5 pixels.
    /// Past 40 frames it throws regardless, so a target it can't settle on doesn't hold it up.
    /// </summary>
    private void Aim(ref InputFrame frame, Player player, Camera camera)
    {
        if (target == null || target.Falled || player.gunPosition == null)
        {
            frame.SetButton(PointerButton.Primary, false);
            Begin(Phase.Idle, settled: true);
            return;
        }
        frame.Pointer = pointer;
        if (frames == 0)
        {
            frame.SetButton(PointerButton.Primary, true);
            return;
        }
        var gun = player.gunPosition;
        var camTransform = camera.Transform;
        // Both the wanted and the current direction are cut by this one plane, 10 units ahead of
        // the camera, so their screen points can be compared.
        float planeZ = (camTransform.Position + camTransform.Forward * PlaneDistance).Z;
        var g = gun.Position;
        var aimAt = target.Transform.Position + new Vector3(0f, 1f, 0f);
        // Leads a moving friend by the balloon's flight time: 8 units away takes 8 / 16 = 0.5 s,
        // so a friend walking 2 units a second is aimed at 1 unit ahead.
        aimAt += targetVelocity * (Vector3.Distance(g, aimAt) / BalloonSpeed);
        var wanted = OnPlane(g, aimAt - g, planeZ);
        var current = OnPlane(g, gun.Forward, planeZ);
        var error = Screen(camera, wanted) - Screen(camera, current);
        bool onTarget = error.Length() < AimTolerancePixels;
        steadyFrames = onTarget ? steadyFrames + 1 : 0;
        if (steadyFrames >= 3 || frames > MaxAimFrames)
        {
            frame.SetButton(PointerButton.Primary, false);
            Begin(Phase.Wait);
            return;
        }
        pointer += error / Sensibility;
        frame.Pointer = pointer;
        frame.SetButton(PointerButton.Primary, true);
    }

    private void TrackTarget()
    {
        if (target == null) return;
        var now = target.Transform.Position;
        float dt = Time.DeltaTime;
        // With no time passed the last velocity stands, which avoids dividing by zero.
        if (dt > 0f) targetVelocity = (now - targetLast) / dt;
        targetLast = now;
    }

    /// <summary>
    /// Scales the direction so that its end lies at planeZ: from Z 0 with direction Z 6 and planeZ
    /// 3, half the direction is added. A direction almost parallel to the plane would divide by
    /// nearly zero, so it is added unscaled.
    /// </summary>
    private static Vector3 OnPlane(Vector3 from, Vector3 direction, float planeZ)
    {
        if (MathF.Abs(direction.Z) < 1e-4f) return from + direction;
        return from + direction * ((planeZ - from.Z) / direction.Z);
    }

    private static Vector2 Screen(Camera camera, Vector3 world)
    {
        var s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    // The nearest pad ahead of the player: the yellow landing pads are what a player aims the hook at.
    private Vector3? NextPad(Player player)
    {
        EngineObject.FindObjectsOfType(renderers);
        var from = player.Transform.Position;
        Vector3? best = null;
        float bestDistance = float.MaxValue;
        foreach (var pad in renderers)
        {
            if (pad.SceneObject.Layer != ZipLayers.Roof) continue;
            var p = pad.Transform.Position;
            // A pad must lie more than 1 unit ahead in Z, which leaves out those beside or behind
            // the player.
            if (p.Z <= from.Z + 1f) continue;
            float d = Vector3.DistanceSquared(p, from);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = p;
            }
        }
        return best;
    }

    /// <summary>
    /// Returns null when each friend has fallen, is more than 1 unit behind or is 16 units or more
    /// away; Play then stays in Idle and looks again on the next call. Distances are compared as
    /// squares, hence 16 * 16.
    /// </summary>
    private Friend? NearestStanding(Player player)
    {
        EngineObject.FindObjectsOfType(friends);
        var from = player.Transform.Position;
        Friend? best = null;
        float bestDistance = float.MaxValue;
        foreach (var friend in friends)
        {
            if (friend.Falled) continue;
            var p = friend.Transform.Position;
            if (p.Z < from.Z - 1f) continue;
            float d = Vector3.DistanceSquared(p, from);
            if (d < bestDistance && d < 16f * 16f)
            {
                bestDistance = d;
                best = friend;
            }
        }
        return best;
    }
}
