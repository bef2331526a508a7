namespace Zeltor.Platform;

/// <summary>Scenes registered by name with a builder; loads, reloads and the persistent scene of objects that survive loads.</summary>
public sealed class SceneManager
{
    private readonly Engine engine;
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private string? pendingLoad;
    private Scene? building;

    internal SceneManager(Engine engine)
    {
        this.engine = engine;
        PersistentScene = new Scene("Persistent", persistent: true);
        ActiveScene = new Scene("Empty", persistent: false);
    }

    public Scene ActiveScene { get; private set; }

    public Scene PersistentScene { get; }

    /// <summary>Raised after the old scene's objects are destroyed and before the next scene is built.</summary>
    public event Action<Scene>? SceneUnloaded;

    /// <summary>Raised after a scene was built and its objects created.</summary>
    public event Action<Scene>? SceneLoaded;

    public IEnumerable<string> RegisteredScenes => builders.Keys;

    /// <summary>How many scene loads have completed; a cheap way to notice a reload.</summary>
    public int LoadCount { get; private set; }

    internal Scene SceneForNewObjects => building ?? ActiveScene;

    public void Register(string name, Action<Scene> builder) => builders[name] = builder;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Loads a scene by name; during a frame the load happens at the end of that frame.</summary>
    public void Load(string name)
    {
        if (!builders.ContainsKey(name)) throw new ArgumentException($"no scene named '{name}' is registered", nameof(name));
        if (engine.InFrame) pendingLoad = name;
        else LoadNow(name);
    }

    /// <summary>Loads the active scene again.</summary>
    public void Reload() => Load(ActiveScene.Name);

    public bool HasPendingLoad => pendingLoad != null;

    internal void RunPendingLoad()
    {
        if (pendingLoad == null) return;
        var name = pendingLoad;
        pendingLoad = null;
        LoadNow(name);
    }

    /// <summary>Destroys every scene object, the persistent ones too: the end of a game context.</summary>
    internal void UnloadAll()
    {
        Unload(ActiveScene);
        Unload(PersistentScene);
        engine.Lifecycle.CompactRegistries();
    }

    private void LoadNow(string name)
    {
        var old = ActiveScene;
        Unload(old);
        engine.Lifecycle.CompactRegistries();
        SceneUnloaded?.Invoke(old);

        var scene = new Scene(name, persistent: false);
        ActiveScene = scene;
        building = scene;
        engine.Lifecycle.BeginBatch();
        try
        {
            builders[name](scene);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"building scene '{name}' failed");
        }
        finally
        {
            building = null;
            engine.Lifecycle.EndBatch();
        }
        // Copy plans are made now, while the scene loads, so the first spawn in play does not make them.
        CopyPlan.PrepareFor(scene.Templates);
        LoadCount++;
        SceneLoaded?.Invoke(scene);
    }

    private void Unload(Scene scene)
    {
        var owned = new List<SceneObject>();
        scene.CollectOwned(owned);
        foreach (var o in owned) engine.Lifecycle.DestroyNow(o);
        scene.ClearTemplates();
        if (!scene.IsPersistent) scene.IsLoaded = false;
    }

    internal T? FindFirst<T>(bool includeInactive) where T : class
    {
        var all = engine.Lifecycle.AllComponents;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is T t && Visible(all[i], includeInactive)) return t;
        }
        return null;
    }

    internal void FindAll<T>(List<T> results, bool includeInactive) where T : class
    {
        var all = engine.Lifecycle.AllComponents;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is T t && Visible(all[i], includeInactive)) results.Add(t);
        }
    }

    internal SceneObject? FindObject(string name)
    {
        var all = engine.Lifecycle.AllObjects;
        for (int i = 0; i < all.Count; i++)
        {
            var o = all[i];
            if (o.Name == name && o.ActiveInHierarchy && !o.IsDestroyed) return o;
        }
        return null;
    }

    internal SceneObject? FindObjectWithTag(string tag)
    {
        var all = engine.Lifecycle.AllObjects;
        for (int i = 0; i < all.Count; i++)
        {
            var o = all[i];
            if (o.Tag == tag && o.ActiveInHierarchy && !o.IsDestroyed) return o;
        }
        return null;
    }

    private static bool Visible(Component c, bool includeInactive)
    {
        if (c.IsDestroyed) return false;
        var o = c.OwnerOrNull;
        if (o == null || !o.Scene.IsLoaded) return false;
        if (includeInactive) return !o.IsTemplate;
        return o.ActiveInHierarchy;
    }
}
