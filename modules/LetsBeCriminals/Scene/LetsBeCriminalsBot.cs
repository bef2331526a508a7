using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.LetsBeCriminals;

/// <summary>
/// Plays the lookout through the pointer only: one tap raises the binoculars, then it drags the view toward the
/// man with the hat and the dollar bag a little each frame, like a thumb steering the cross-hair onto him, lets go
/// as soon as his ring lights up and taps TAG.
/// </summary>
public sealed class LetsBeCriminalsBot : KitBot
{
    /// <summary>The most the thumb moves in one frame, in pixels.</summary>
    public const float MaxStep = 24f;

    /// <summary>Of each frame's turn only part is made at once (the view eases toward it), so the thumb asks for a little more.</summary>
    private const float Gain = 1.2f;

    private Watcher? watcher;
    private Person? boss;
    private Button? tagButton;
    private Vector2 pointer;
    private bool holding;
    private bool zoomTapped;
    private bool tagTapped;

    protected override void OnSceneLoaded()
    {
        watcher = null;
        boss = null;
        tagButton = null;
        holding = false;
        zoomTapped = false;
        tagTapped = false;
    }

    protected override void Play(ref InputFrame frame, in InputFrame previous, InputState input)
    {
        if (watcher == null) Look();
        if (watcher == null || boss == null || tagTapped)
        {
            Release(ref frame);
            return;
        }
        var centre = new Vector2(input.ScreenWidth * 0.5f, input.ScreenHeight * 0.55f);
        if (!watcher.ZoomCompleted)
        {
            Release(ref frame);
            if (!zoomTapped && watcher.Enabled && !previous.Held(PointerButton.Primary))
            {
                zoomTapped = true;
                Script.Tap(centre).Wait(6);
            }
            return;
        }
        if (watcher.IsTagged)
        {
            Release(ref frame);
            return;
        }
        if (watcher.Selected == boss)
        {
            Release(ref frame);
            if (previous.Held(PointerButton.Primary) || tagButton?.GetComponent<RectTransform>() is not { } rect) return;
            var r = rect.ScreenRect;
            tagTapped = true;
            Script.Tap(new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f)).Wait(6);
            return;
        }
        Steer(ref frame, input, centre);
    }

    /// <summary>Drags the view toward the boss's chest: the turn it still needs, as a share of the screen per degree of the lookout's sensitivity.</summary>
    private void Steer(ref InputFrame frame, InputState input, Vector2 centre)
    {
        var camera = Camera.Main;
        if (camera == null || watcher == null || boss == null) return;
        var view = camera.Transform;
        var to = boss.Transform.Position + new Vector3(0f, 1.2f, 0f) - view.Position;
        var local = Vector3.Transform(to, Quaternion.Inverse(view.Rotation));
        float yaw = MathF.Atan2(local.X, local.Z) * MathX.Rad2Deg;
        float pitch = MathF.Atan2(local.Y, MathF.Sqrt(local.X * local.X + local.Z * local.Z)) * MathX.Rad2Deg;
        float sensibility = MathF.Max(1f, watcher.sensibility);
        var step = new Vector2(yaw / sensibility * input.ScreenWidth, pitch / sensibility * input.ScreenHeight) * Gain;
        if (step.Length() > MaxStep) step = Vector2.Normalize(step) * MaxStep;

        if (!holding)
        {
            holding = true;
            pointer = centre;
        }
        else
        {
            pointer += step;
        }
        // Near the screen's edge the thumb lifts and starts again from the middle.
        if (pointer.X < 40f || pointer.X > input.ScreenWidth - 40f || pointer.Y < 200f || pointer.Y > input.ScreenHeight - 200f)
        {
            Release(ref frame);
            return;
        }
        frame.Pointer = pointer;
        frame.SetButton(PointerButton.Primary, true);
    }

    private void Release(ref InputFrame frame)
    {
        holding = false;
        frame.SetButton(PointerButton.Primary, false);
    }

    /// <summary>The lookout, the boss (the one with the dollar bag) and the Tag button, found once a level.</summary>
    private void Look()
    {
        watcher = EngineObject.FindFirstObjectOfType<Watcher>();
        boss = EngineObject.FindFirstObjectOfType<HeistInfo>()?.boss;
        tagButton = EngineObject.FindFirstObjectOfType<HeistHud>()?.tagButton;
    }
}
