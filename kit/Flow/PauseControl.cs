using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>
/// The game's own pause keys: Esc (a gamepad's B or Start) opens the pause menu while the level is played and closes
/// it again; the level pauses when the window loses the focus, and the pause menu is what the player finds on coming
/// back. Esc is taken only for those two; on the ready screen and the result windows it is left to the host, which
/// goes back to the hub.
/// </summary>
public sealed class PauseControl : Behaviour
{
    private GameStateManager? states;
    private bool hadFocus = true;

    protected override void Start() => states = ServiceContainer.Instance.GetFromScene<GameStateManager>();

    protected override void Update()
    {
        if (states == null) return;
        var input = Engine.Require().Input;
        var state = states.GameState;
        // The moment the focus goes pauses; a window that never had it (some desktops open one behind) plays on.
        bool lost = hadFocus && !input.WindowFocused;
        hadFocus = input.WindowFocused;
        if (state == GameState.PLAYING && lost)
        {
            states.SetState(GameState.PAUSED);
            return;
        }
        if (!input.GetKeyDown(Key.Escape)) return;
        if (state == GameState.PLAYING) states.SetState(GameState.PAUSED);
        else if (state == GameState.PAUSED) states.SetState(GameState.PLAYING);
        else return;
        input.TakeKey(Key.Escape);
    }
}
