using Zeltor.Platform;

namespace Zeltor.Game;

/// <summary>A scene's stored level and best score, read from its store file in the data folder.</summary>
public readonly record struct SceneProgress(int Level, int Best)
{
    public const string LevelKey = "LEVEL";
    public const string BestKey = "BEST";

    public static SceneProgress Read(string dataDir, string storeName)
    {
        var path = KeyValueStore.PathFor(dataDir, storeName);
        if (!File.Exists(path)) return new SceneProgress(1, 0);
        var store = new KeyValueStore(path);
        return new SceneProgress(Math.Max(1, store.GetInt(LevelKey, 1)), store.GetInt(BestKey, 0));
    }
}
