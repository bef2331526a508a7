namespace Zeltor.Platform;

/// <summary>A scene-wired event without an argument: persistent listeners (wired by scene content, copied on instantiate) and run-time ones, called in the order added.</summary>
public class SceneEvent : SceneEventBase
{
    /// <summary>Wires <paramref name="call"/> on <paramref name="target"/>; when the hierarchy is instantiated, the copy calls the copied target.</summary>
    public void AddPersistentListener<TTarget>(TTarget target, Action<TTarget> call) where TTarget : EngineObject =>
        Add(new Entry(target, new PersistentCall<TTarget>(call), null));

    /// <summary>Adds a run-time listener (not copied on instantiate).</summary>
    public void AddListener(Action handler) => Add(new Entry(null, null, handler));

    public void RemoveListener(Action handler) => RemoveRuntime(handler);

    public void Invoke()
    {
        var snapshot = Entries;
        for (int i = 0; i < snapshot.Length; i++)
        {
            var e = snapshot[i];
            try
            {
                if (e.Runtime is Action a) a();
                else if (e.Target is { IsDestroyed: false } t) ((IPersistentCall)e.Call!).Invoke(t);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "scene event handler");
            }
        }
    }

    private interface IPersistentCall
    {
        void Invoke(EngineObject target);
    }

    private sealed class PersistentCall<TTarget>(Action<TTarget> call) : IPersistentCall where TTarget : EngineObject
    {
        public void Invoke(EngineObject target) => call((TTarget)target);
    }
}

/// <summary>A scene-wired event with one argument.</summary>
public class SceneEvent<T> : SceneEventBase
{
    /// <summary>Wires a call that receives the event's argument.</summary>
    public void AddPersistentListener<TTarget>(TTarget target, Action<TTarget, T> call) where TTarget : EngineObject =>
        Add(new Entry(target, new PersistentCall<TTarget>(call), null));

    public void AddListener(Action<T> handler) => Add(new Entry(null, null, handler));

    public void RemoveListener(Action<T> handler) => RemoveRuntime(handler);

    public void Invoke(T value)
    {
        var snapshot = Entries;
        for (int i = 0; i < snapshot.Length; i++)
        {
            var e = snapshot[i];
            try
            {
                if (e.Runtime is Action<T> a) a(value);
                else if (e.Target is { IsDestroyed: false } t) ((IPersistentCall)e.Call!).Invoke(t, value);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "scene event handler");
            }
        }
    }

    private interface IPersistentCall
    {
        void Invoke(EngineObject target, T value);
    }

    private sealed class PersistentCall<TTarget>(Action<TTarget, T> call) : IPersistentCall where TTarget : EngineObject
    {
        public void Invoke(EngineObject target, T value) => call((TTarget)target, value);
    }
}
