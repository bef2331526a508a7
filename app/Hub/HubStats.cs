using Zeltor.Platform;

namespace Zeltor.Game;

/// <summary>
/// The hub's own record of play, kept in the data folder beside the games' stores: per scene the plays, wins, seconds
/// played and highest level reached, and which scene was played last (the Continue card). Written when a game closes.
/// </summary>
public sealed class HubStats
{
    /// <summary>The store's name; no module can be called this, since module names carry no dash.</summary>
    public const string StoreName = "zeltor-hub";
    private const string LastKey = "LAST";

    private readonly KeyValueStore store;

    public HubStats(string dataDir) => store = new KeyValueStore(KeyValueStore.PathFor(dataDir, StoreName));

    /// <summary>The scene played last, or empty.</summary>
    public string LastPlayed => store.GetString(LastKey);

    public SceneStats Get(string scene) => new(
        store.GetInt("PLAYS:" + scene),
        store.GetInt("WINS:" + scene),
        store.GetInt("SECONDS:" + scene),
        Math.Max(1, store.GetInt("REACHED:" + scene, 1)));

    /// <summary>Adds one finished visit of a scene: its wins, the seconds it was open and the highest level it showed.</summary>
    public void Record(string scene, int wins, int seconds, int highestLevel)
    {
        var s = Get(scene);
        store.SetString(LastKey, scene);
        store.SetInt("PLAYS:" + scene, Saturating(s.Plays, 1));
        store.SetInt("WINS:" + scene, Saturating(s.Wins, wins));
        store.SetInt("SECONDS:" + scene, Saturating(s.Seconds, seconds));
        store.SetInt("REACHED:" + scene, Math.Max(s.Reached, highestLevel));
        store.Flush();
    }

    private static int Saturating(int a, int b) => (int)Math.Min(int.MaxValue, (long)a + Math.Max(0, b));
}

/// <summary>One scene's record in the hub: plays, wins, seconds played and the highest level reached.</summary>
public readonly record struct SceneStats(int Plays, int Wins, int Seconds, int Reached);
