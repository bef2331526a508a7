using Zeltor.Platform;

namespace Zeltor.ConnectDuel;

/// <summary>
/// The opponent's gunman: from the level start it lights one symbol of its sequence every <see cref="incrementTime"/>
/// seconds, slips once at <see cref="errorIn"/> symbols and starts over, and fires half a second after its sequence is complete.
/// </summary>
public sealed class AICharacterController : Behaviour
{
    /// <summary>Wait before the first symbol lights.</summary>
    public const float FirstDelay = 1f;

    /// <summary>How long after the last symbol the opponent fires.</summary>
    public const float ShotDelay = 0.5f;

    public float incrementTime = 1.2f;
    public int errorIn = 3;

    [RuntimeState]
    public Character? character;

    [RuntimeState]
    public int currentValue;

    [RuntimeState]
    public bool error;

    private bool wired;
    private bool aiming;
    private GameStateManager? states;
    private Action? increment;
    private Action? fire;
    private Action? died;
    private Action<GameState>? stateChanged;

    protected override void OnEnable()
    {
        if (wired) return;
        wired = true;
        character = GetComponent<Character>();
        increment = Increment;
        fire = Fire;
        died = OnGunmanDied;
        stateChanged = OnStateChanged;
        character?.onDie.AddListener(died);
        states = ServiceContainer.Instance.GetFromScene<GameStateManager>();
        states?.onChangeGameState.AddListener(stateChanged);
    }

    protected override void OnDestroy()
    {
        states?.onChangeGameState.RemoveListener(stateChanged!);
        if (died != null) character?.onDie.RemoveListener(died);
    }

    /// <summary>Lights the first symbol after a second, then one more every <see cref="incrementTime"/> seconds.</summary>
    public void StartAiming()
    {
        aiming = true;
        InvokeRepeating(increment!, FirstDelay, incrementTime);
    }

    public void Increment()
    {
        if (!SceneObject.ActiveInHierarchy || character == null) return;
        var sequence = character.currentElements;
        if (!error && currentValue == errorIn)
        {
            error = true;
            currentValue = 0;
            DeselectAll();
            character.SetValue(0f);
            return;
        }
        if (currentValue < sequence.Length)
        {
            sequence[currentValue].SetSelect(true);
            currentValue += 1;
            float evaluation = currentValue / (float)sequence.Length;
            character.SetValue(evaluation);
            if (evaluation > 0.999999f)
            {
                Tween.DelayedCall(ShotDelay, fire!, ignoreTimeScale: true).SetOwner(this);
                CancelInvoke(increment);
            }
            return;
        }
        CancelInvoke(increment);
    }

    private void OnStateChanged(GameState state)
    {
        // Resuming from the pause enters PLAYING again; the opponent keeps the pace it already has.
        if (state == GameState.PLAYING && !aiming) StartAiming();
    }

    private void Fire()
    {
        if (character == null) return;
        character.Shoot();
        character.SetValue(0f);
    }

    private void OnGunmanDied()
    {
        CancelInvoke(increment);
        DeselectAll();
    }

    private void DeselectAll()
    {
        if (character == null) return;
        var sequence = character.currentElements;
        for (int i = 0; i < sequence.Length; i++) sequence[i].SetSelect(false);
    }
}
