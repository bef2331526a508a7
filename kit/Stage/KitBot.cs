using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>
/// A module bot's frame around its in-play policy: on the ready screen it taps to play, on a result window it waits a
/// moment and presses "Next level" or "Try again" (so a run that keeps going plays on to later levels), and after
/// each scene load it forgets the last level. It reads the state from the scene's game-state manager. A module's
/// bot writes only <see cref="Play"/>: fill the frame directly, or queue taps and drags on <see cref="Script"/>
/// (played out before <see cref="Play"/> is asked again).
/// </summary>
public abstract class KitBot : IBot
{
    /// <summary>How long the bot looks at a result window before pressing its button.</summary>
    public const int ResultFrames = 45;

    private readonly List<LevelEndButton> endButtons = new();
    private int loadSeen = -1;
    private int resultFrames;
    private bool tapped;

    /// <summary>Taps, holds and drags queued by the policy; played out frame by frame.</summary>
    protected ScriptedInput Script { get; } = new();

    /// <summary>The game-state manager of the loaded scene, null while none is loaded.</summary>
    protected GameStateManager? States { get; private set; }

    /// <summary>Where the ready-screen tap lands, as a share of the screen; clear of anything the tap could hit in play.</summary>
    protected virtual Vector2 ReadyTap => new(0.5f, 0.35f);

    public void Fill(ref InputFrame frame, in InputFrame previous, InputState input)
    {
        Script.ScreenWidth = input.ScreenWidth;
        Script.ScreenHeight = input.ScreenHeight;
        var engine = Engine.Current;
        if (engine != null && engine.Scenes.LoadCount != loadSeen)
        {
            loadSeen = engine.Scenes.LoadCount;
            States = EngineObject.FindFirstObjectOfType<GameStateManager>();
            Script.Clear();
            resultFrames = 0;
            tapped = false;
            OnSceneLoaded();
        }
        if (States == null || States.IsDestroyed)
        {
            frame.SetButton(PointerButton.Primary, false);
            return;
        }
        switch (States.GameState)
        {
            case GameState.READY:
                Ready(ref frame, previous, input);
                break;
            case GameState.PLAYING:
                if (Script.IsIdle) Play(ref frame, previous, input);
                if (!Script.IsIdle) Script.Fill(ref frame, previous, input);
                break;
            case GameState.WIN:
            case GameState.GAME_OVER:
                OnResult(ref frame, previous);
                break;
            default:
                frame.SetButton(PointerButton.Primary, false);
                break;
        }
    }

    /// <summary>The in-play policy, asked every playing frame while <see cref="Script"/> is idle.</summary>
    protected abstract void Play(ref InputFrame frame, in InputFrame previous, InputState input);

    /// <summary>On the ready screen: one tap at <see cref="ReadyTap"/>. A scene with its own start control starts it here instead.</summary>
    protected virtual void Ready(ref InputFrame frame, in InputFrame previous, InputState input) =>
        TapOnce(ref frame, previous, Scaled(ReadyTap, input));

    /// <summary>A scene (the first, or a reload for the next level or a retry) was loaded: drop what the last level left.</summary>
    protected virtual void OnSceneLoaded()
    {
    }

    /// <summary>A world point on the screen through the scene's main camera; null without one.</summary>
    protected static Vector2? ScreenOf(Vector3 world)
    {
        var camera = Camera.Main;
        if (camera == null) return null;
        var s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    private void OnResult(ref InputFrame frame, in InputFrame previous)
    {
        Script.Clear();
        frame.SetButton(PointerButton.Primary, false);
        if (previous.Held(PointerButton.Primary) || resultFrames++ < ResultFrames) return;
        if (ActiveEndButton() is not { } at) return;
        frame.Pointer = at;
        frame.SetButton(PointerButton.Primary, true);
        resultFrames = 0;
    }

    // Down on one frame, up on the next: one tap per ready screen.
    private void TapOnce(ref InputFrame frame, in InputFrame previous, Vector2 at)
    {
        frame.Pointer = at;
        bool down = !tapped && !previous.Held(PointerButton.Primary);
        frame.SetButton(PointerButton.Primary, down);
        if (down) tapped = true;
        else if (!previous.Held(PointerButton.Primary)) tapped = false;
    }

    private Vector2? ActiveEndButton()
    {
        endButtons.Clear();
        EngineObject.FindObjectsOfType(endButtons);
        foreach (var button in endButtons)
        {
            if (!button.IsActiveAndEnabled || button.GetComponent<RectTransform>() is not { } rect) continue;
            var r = rect.ScreenRect;
            return new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        }
        return null;
    }

    private static Vector2 Scaled(Vector2 share, InputState input) => new(share.X * input.ScreenWidth, share.Y * input.ScreenHeight);
}
