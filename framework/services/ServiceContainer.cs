using Zeltor.Platform;

namespace Zeltor;

/// <summary>
/// The game context's one registry, looked up by type: long-lived services, services of the current scene, and
/// scene components found once per scene. The scene registries are emptied on every scene unload.
/// </summary>
public sealed partial class ServiceContainer
{
    private static ServiceContainer? instance;

    private readonly Dictionary<Type, object?> sceneObjects = new();
    private readonly Dictionary<Type, IService> services = new();
    private readonly Dictionary<Type, IService> servicesSection = new();
    private readonly ServiceContainerBehaviour containerBehaviour;
    private readonly Engine engine;

    private ServiceContainer(Engine engine)
    {
        this.engine = engine;
        // Published before the companion is made, so anything its creation looks up finds this container.
        instance = this;
        containerBehaviour = new SceneObject("ContainerBehaviour").AddComponent<ServiceContainerBehaviour>();
    }

    /// <summary>The container, created on first use together with its companion object "ContainerBehaviour".</summary>
    public static ServiceContainer Instance
    {
        get
        {
            var current = instance;
            // A game context has one engine, so this holds for its whole life. A process that runs several
            // engines in one context (tools, tests that skip the context) gets a fresh container per engine
            // instead of one whose scene registries point into a finished world.
            return current != null && ReferenceEquals(current.engine, Engine.Current) ? current : Create();
        }
    }

    private static ServiceContainer Create()
    {
        try
        {
            return new ServiceContainer(Engine.Require());
        }
        catch
        {
            instance = null;
            throw;
        }
    }

    /// <summary>The long-lived instance of T, created and registered on first request.</summary>
    public T GetSingle<T>() where T : class, IService, new() => GetOrCreate<T>(services);

    /// <summary>The current scene's instance of T; after a scene unload the next request creates a fresh one.</summary>
    public T GetSingleBySection<T>() where T : class, IService, new() => GetOrCreate<T>(servicesSection);

    /// <summary>A new T on every call; nothing is registered.</summary>
    public T GetInstance<T>() where T : class, IService, new() => new();

    /// <summary>
    /// The first active component of type T in the loaded scenes, searched once per scene: a type that is absent
    /// when first asked for stays absent (null) until the next scene unload.
    /// </summary>
    public T? GetFromScene<T>() where T : class
    {
        if (sceneObjects.TryGetValue(typeof(T), out var known)) return (T?)known;
        var found = EngineObject.FindFirstObjectOfType<T>();
        sceneObjects.TryAdd(typeof(T), found);
        return found;
    }

    /// <summary>Forgets the scene's components and services; the long-lived services stay.</summary>
    public void Release()
    {
        sceneObjects.Clear();
        servicesSection.Clear();
    }

    internal ServiceContainerBehaviour ContainerBehaviour => containerBehaviour;

    private static T GetOrCreate<T>(Dictionary<Type, IService> map) where T : class, IService, new()
    {
        if (map.TryGetValue(typeof(T), out var existing)) return (T)existing;
        var created = new T();
        // A constructor may itself have asked for T (through another service); the first registered instance
        // wins and every caller gets that one, so there is never a second live instance of a service.
        if (map.TryGetValue(typeof(T), out var registered)) return (T)registered;
        map.Add(typeof(T), created);
        return created;
    }

    /// <summary>
    /// Forgets the container so the next use builds a fresh one. In a game the container lives as long as its game
    /// context (each context loads this assembly anew, so statics start fresh there); unit tests run many engines
    /// in one context, one after another, and call this between them.
    /// </summary>
    internal static void ResetForTests()
    {
        instance = null;
        ServiceContainerBehaviour.ResetForTests();
    }
}
