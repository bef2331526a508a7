using System.Numerics;

namespace Zeltor.Platform;

/// <summary>Base of scene objects and components: destruction, instantiation and scene-wide searches.</summary>
public abstract class EngineObject
{
    private protected bool destroyed;
    private protected bool destroyPending;

    /// <summary>True once destroyed (or scheduled for destruction at the end of this frame).</summary>
    public bool IsDestroyed => destroyed || destroyPending;

    /// <summary>True once the destroyed callbacks have run and the object is gone.</summary>
    internal bool IsDestroyedForGood => destroyed;

    /// <summary>True while the object exists and is not scheduled for destruction.</summary>
    public bool IsAlive => !destroyed && !destroyPending;

    /// <summary>True when the reference is null or destroyed: the test game code uses for "empty".</summary>
    public static bool IsNullOrDestroyed(EngineObject? o) => o is null || o.IsDestroyed;

    /// <summary>Destroys at the end of this frame; the object stops receiving callbacks at once.</summary>
    public static void Destroy(EngineObject? target)
    {
        if (target is null || target.IsDestroyed) return;
        Engine.Require().Lifecycle.ScheduleDestroy(target);
    }

    /// <summary>Destroys after <paramref name="delaySeconds"/> of game time.</summary>
    public static void Destroy(EngineObject? target, float delaySeconds)
    {
        if (target is null || target.IsDestroyed) return;
        if (delaySeconds <= 0f) Destroy(target);
        else Engine.Require().Lifecycle.ScheduleDelayedDestroy(target, delaySeconds);
    }

    /// <summary>Destroys now: disabled and destroyed callbacks run before this returns.</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        if (target is null || target.destroyed) return;
        Engine.Require().Lifecycle.DestroyNow(target);
    }

    /// <summary>Moves an object's root into the persistent scene so it survives scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject target)
    {
        var obj = target as SceneObject ?? (target as Component)?.SceneObject;
        obj?.Transform.Root.SceneObject.MoveToScene(Engine.Require().Scenes.PersistentScene);
    }

    public static SceneObject Instantiate(SceneObject original) => Instantiator.Instantiate(original, null, null, null, false);

    public static SceneObject Instantiate(SceneObject original, Transform? parent, bool worldPositionStays = false) =>
        Instantiator.Instantiate(original, parent, null, null, worldPositionStays);

    public static SceneObject Instantiate(SceneObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Instantiator.Instantiate(original, parent, position, rotation, false);

    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component =>
        Instantiator.MapComponent(original, Instantiator.Instantiate(original.SceneObject, parent, null, null, false));

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Component =>
        Instantiator.MapComponent(original, Instantiator.Instantiate(original.SceneObject, parent, position, rotation, false));

    /// <summary>First component of type T in the loaded scenes, in creation order; inactive ones only when asked.</summary>
    public static T? FindFirstObjectOfType<T>(bool includeInactive = false) where T : class =>
        Engine.Require().Scenes.FindFirst<T>(includeInactive);

    /// <summary>All components of type T in the loaded scenes, in creation order.</summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Engine.Require().Scenes.FindAll(list, includeInactive);
        return list;
    }

    /// <summary>Fills a caller's list with all components of type T (cleared first); allocation-free once sized.</summary>
    public static void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        Engine.Require().Scenes.FindAll(results, includeInactive);
    }

    internal void MarkDestroyPending() => destroyPending = true;

    internal void MarkDestroyed()
    {
        destroyPending = true;
        destroyed = true;
    }
}
