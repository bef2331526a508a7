/*
 * Forwards each call to the store of the engine that Engine.Require() returns at that moment; no
 * store is cached here, and a get sees an earlier set at once, before the disk has it.
 */
namespace Zeltor.Platform;

/// <summary>The current game context's persistent key-value store, for game code.</summary>
public static class Storage
{
    private static KeyValueStore Store => Engine.Require().Store;

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static void DeleteKey(string key) => Store.DeleteKey(key);
}
