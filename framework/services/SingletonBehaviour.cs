using Zeltor.Platform;

namespace Zeltor;

/// <summary>Base of scene components that exist once: <see cref="Instance"/> finds the one in the scene, and a later copy removes its own object.</summary>
public abstract class SingletonBehaviour<T> : Behaviour where T : Behaviour
{
    private static readonly object lockObject = new();
    private static T? instance;

    /// <summary>The scene's component of type T, searched for on first use; null when the scene has none.</summary>
    public static T? Instance
    {
        get
        {
            // A destroyed instance (its scene was unloaded) counts as none, so the next scene's one is found.
            if (IsNullOrDestroyed(instance))
            {
                lock (lockObject)
                {
                    instance = FindFirstObjectOfType<T>();
                }
            }
            return instance;
        }
    }

    protected override void OnCreate()
    {
        if (!IsNullOrDestroyed(instance) && instance != this) Destroy(SceneObject);
    }
}
