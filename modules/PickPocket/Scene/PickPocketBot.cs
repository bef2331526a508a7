using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.PickPocket;

/// <summary>
/// Plays PickPocket through the pointer only: it holds the joystick toward the nearest person with a $ overhead,
/// sidesteps when it stops moving, and once the close-up has arrived lifts its thumb and swipes upward, stroke after
/// stroke, until the object is out.
/// </summary>
public sealed class PickPocketBot : KitBot
{
    private const int CloseUpFrames = 36;
    private const int StrokeFrames = 20;
    private const int StuckFrames = 20;
    private const int SidestepFrames = 25;

    private static readonly Vector2 StickBase = new(270f, 300f);

    private PickPocketStage? stage;
    private Joystick? stick;
    private bool holding;
    private int theftFrames;
    private int stroke;
    private Vector3 lastPosition;
    private int stillFrames;
    private int sidestep;
    private float sidestepSign = 1f;

    protected override void OnSceneLoaded()
    {
        stage = null;
        stick = null;
        holding = false;
        theftFrames = 0;
        stroke = 0;
        stillFrames = 0;
        sidestep = 0;
    }

    protected override void Play(ref InputFrame frame, in InputFrame previous, InputState input)
    {
        stage ??= EngineObject.FindFirstObjectOfType<PickPocketStage>();
        stick ??= EngineObject.FindFirstObjectOfType<Joystick>();
        var thief = stage?.thief;
        if (stage == null || thief == null || !thief.Enabled)
        {
            Lift(ref frame);
            return;
        }
        if (thief.ThiefMode) Pull(ref frame);
        else Seek(ref frame, previous, stage, thief);
    }

    private void Lift(ref InputFrame frame)
    {
        frame.SetButton(PointerButton.Primary, false);
        holding = false;
    }

    // Upward strokes from low on the screen, a frame up between them, once the camera is in place.
    private void Pull(ref InputFrame frame)
    {
        theftFrames++;
        if (theftFrames < CloseUpFrames)
        {
            Lift(ref frame);
            return;
        }
        float height = Math.Max(1, Input.ScreenHeight);
        int phase = stroke++ % (StrokeFrames + 2);
        if (phase >= StrokeFrames)
        {
            Lift(ref frame);
            return;
        }
        frame.Pointer = new Vector2(Input.ScreenWidth * 0.5f, height * (0.25f + 0.45f * phase / StrokeFrames));
        frame.SetButton(PointerButton.Primary, true);
    }

    private void Seek(ref InputFrame frame, in InputFrame previous, PickPocketStage square, Thief thief)
    {
        theftFrames = 0;
        stroke = 0;
        var at = thief.Transform.Position;
        var goal = Nearest(square, at);
        if (goal == null)
        {
            Lift(ref frame);
            return;
        }
        // Aim at the victim's back, where the pocket is.
        var target = goal.Transform.Position - goal.Transform.Forward * 0.6f;
        var to = target - at;
        to.Y = 0f;
        var direction = to.LengthSquared() > 1e-6f ? Vector3.Normalize(to) : Vector3.UnitZ;

        stillFrames = holding && Vector3.DistanceSquared(at, lastPosition) < 0.01f * 0.01f ? stillFrames + 1 : 0;
        lastPosition = at;
        if (stillFrames > StuckFrames && sidestep == 0)
        {
            sidestep = SidestepFrames;
            sidestepSign = -sidestepSign;
        }
        if (sidestep > 0)
        {
            sidestep--;
            direction = Vector3.Normalize(new Vector3(direction.Z * sidestepSign, 0f, -direction.X * sidestepSign) + direction * 0.3f);
        }

        if (stick == null || !stick.IsHeld)
        {
            // The thumb goes down first (lifting first if it is still down from a swipe); the stick appears where it lands.
            holding = true;
            frame.Pointer = StickBase;
            frame.SetButton(PointerButton.Primary, !previous.Held(PointerButton.Primary));
            return;
        }
        frame.Pointer = stick.BaseScreenPosition + new Vector2(direction.X, direction.Z) * stick.RadiusPixels * 0.9f;
        frame.SetButton(PointerButton.Primary, true);
    }

    private static Victim? Nearest(PickPocketStage square, Vector3 at)
    {
        Victim? best = null;
        float bestDistance = float.MaxValue;
        var victims = square.Victims;
        for (int i = 0; i < victims.Count; i++)
        {
            var v = victims[i];
            if (!v.HasObject) continue;
            float d = Vector3.DistanceSquared(v.Transform.Position, at);
            if (d >= bestDistance) continue;
            best = v;
            bestDistance = d;
        }
        return best;
    }
}
