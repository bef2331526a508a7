using Zeltor.Platform;

namespace Zeltor.TruckHeist;

/// <summary>
/// Counts the crates stolen into the player's truck against the target truck's starting load, shows the count, and
/// raises <see cref="onAllStolen"/> once the target truck is empty and every crate has arrived.
/// </summary>
public sealed class HeistTally : Behaviour
{
    public Truck? otherTruck;
    public Truck? playerTruck;
    public UIText? text;
    public SceneEvent onAllStolen = new();

    private GameStateManager? states;
    private string[] labels = [];
    private int startLoad;
    private int playerStart;
    private int shown = -1;
    private bool done;

    public int StartLoad => startLoad;

    /// <summary>Crates counted into the player's truck since the start.</summary>
    public int Stolen => playerTruck == null ? 0 : Math.Max(0, playerTruck.Count - playerStart);

    /// <summary>Starts counting for the trucks of the level just built.</summary>
    public void Begin(Truck other, Truck player)
    {
        otherTruck = other;
        playerTruck = player;
        startLoad = other.Count;
        playerStart = player.Count;
        // The texts are made once here: the count changes during play and must not build strings then.
        labels = new string[startLoad + 1];
        for (int i = 0; i <= startLoad; i++) labels[i] = $"{i} / {startLoad}";
        shown = -1;
        done = false;
        Show();
    }

    protected override void Start() => states = ServiceContainer.Instance.GetFromScene<GameStateManager>();

    protected override void Update()
    {
        if (otherTruck == null || playerTruck == null) return;
        Show();
        if (done || states == null || states.GameState != GameState.PLAYING) return;
        if (otherTruck.HasPayload || Stolen < startLoad) return;
        done = true;
        onAllStolen.Invoke();
    }

    private void Show()
    {
        int n = Math.Min(Stolen, startLoad);
        if (n == shown || text == null) return;
        shown = n;
        text.Text = labels[n];
    }
}
