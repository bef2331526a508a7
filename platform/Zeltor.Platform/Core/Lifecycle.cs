/*
 * Keeps components in step with the activity of their objects and drives their callbacks. Refresh,
 * directly or through a batch, leads to RefreshNow, which creates, enables or disables a component
 * and queues a first Start. RunStarts works off that queue and rebuilds the three frame lists, so
 * it has to run before the update loops if they are to see new behaviours. Destroy requests mark
 * their target at once and are carried out by RunEndOfFrameDestroys, which ends by dropping
 * finished entries from the registries. Exceptions from callbacks are logged, so one failing
 * component does not stop the others.
 */
using System.Runtime.InteropServices;

namespace Zeltor.Platform;

/// <summary>Runs the component lifecycle: creation, enabling, starting, the frame lists, disabling and destruction, in a deterministic order.</summary>
internal sealed class Lifecycle
{
    private readonly Engine engine;
    private long sequence;
    private int batchDepth;
    private readonly List<Component> batchQueue = new();
    private readonly HashSet<Component> batchQueued = new(ReferenceEqualityComparer.Instance);
    private readonly List<Behaviour> pendingStart = new();
    private readonly List<EngineObject> pendingDestroy = new();
    private readonly List<(EngineObject Target, float At)> delayedDestroy = new();
    private readonly List<Component> allComponents = new();
    private readonly List<SceneObject> allObjects = new();
    private bool registriesDirty;

    // Set when a behaviour stops being live, so the frame lists know they have entries to drop.
    private bool removedSincePrepare;

    public Lifecycle(Engine engine)
    {
        this.engine = engine;
        // Each list owns one bit of a behaviour's ListMask, so the values must be distinct powers
        // of two: a behaviour in Updates and LateUpdates has mask 1 + 4 = 5.
        Updates = new FrameList(1);
        FixedUpdates = new FrameList(2);
        LateUpdates = new FrameList(4);
    }

    public FrameList Updates { get; }

    public FrameList FixedUpdates { get; }

    public FrameList LateUpdates { get; }

    public List<Component> AllComponents => allComponents;

    public List<SceneObject> AllObjects => allObjects;

    public int LiveObjectCount
    {
        get
        {
            int n = 0;
            foreach (var o in allObjects)
                if (!o.IsDestroyed) n++;
            return n;
        }
    }

    public long NextSequence() => ++sequence;

    public void RegisterObject(SceneObject o) => allObjects.Add(o);

    public void RegisterComponent(Component c) => allComponents.Add(c);

    public void BeginBatch() => batchDepth++;

    /// <summary>Ends a batch: queued components are created and enabled in the order they were queued.</summary>
    public void EndBatch()
    {
        if (--batchDepth > 0) return;
        // The count is read afresh on each pass: an Instantiate inside a callback runs its own
        // batch, whose EndBatch drains and clears this same queue, so a count taken beforehand
        // would index past its end.
        for (int i = 0; i < batchQueue.Count; i++)
        {
            var c = batchQueue[i];
            batchQueued.Remove(c);
            RefreshNow(c);
        }
        batchQueue.Clear();
    }

    /// <summary>Brings a component's lifecycle state in line with its object's activity and its enabled flag.</summary>
    public void Refresh(Component c)
    {
        if (batchDepth > 0)
        {
            if (batchQueued.Add(c)) batchQueue.Add(c);
            return;
        }
        RefreshNow(c);
    }

    private void RefreshNow(Component c)
    {
        var o = c.OwnerOrNull;
        if (o == null || c.IsDestroyed) return;
        if (o.ActiveInHierarchy && !c.Created)
        {
            // Set before the call so that a Refresh made from inside OnCreate cannot run it twice.
            // A component on an inactive object waits for the first Refresh after its object
            // becomes active.
            c.Created = true;
            Call(c, static x => x.OnCreate(), "OnCreate");
        }
        if (c is not Behaviour b) return;
        // Worked out after OnCreate, which may have disabled the component, deactivated its object
        // or destroyed it.
        bool shouldLive = o.ActiveInHierarchy && b.Enabled && b.Created && !b.IsDestroyed;
        if (shouldLive && !b.Live)
        {
            b.Live = true;
            Call(b, static x => x.OnEnable(), "OnEnable");
            // OnEnable may have switched the behaviour off again, in which case a nested call has
            // already run OnDisable.
            if (!b.Live) return;
            if (!b.Started) QueueStart(b);
            else AddToLists(b);
        }
        else if (!shouldLive && b.Live)
        {
            b.Live = false;
            removedSincePrepare = true;
            Call(b, static x => x.OnDisable(), "OnDisable");
        }
    }

    private void QueueStart(Behaviour b)
    {
        // A flag, not a search of the list: instantiating a crowd queues thousands of starts in one batch.
        if (b.StartQueued) return;
        b.StartQueued = true;
        pendingStart.Add(b);
    }

    private void AddToLists(Behaviour b)
    {
        // Add ignores a behaviour whose bit is still set, so one disabled and re-enabled between
        // two RunStarts calls keeps its place.
        if ((b.Callbacks & CallbackMask.Update) != 0) Updates.Add(b);
        if ((b.Callbacks & CallbackMask.FixedUpdate) != 0) FixedUpdates.Add(b);
        if ((b.Callbacks & CallbackMask.LateUpdate) != 0) LateUpdates.Add(b);
    }

    /// <summary>Starts the behaviours enabled since the last frame, then merges them into the frame lists.</summary>
    public void RunStarts()
    {
        // Fixed before any Start runs: behaviours enabled by a Start land behind these n entries
        // and wait for the next call, and RemoveRange leaves them in place.
        int n = pendingStart.Count;
        // A span sorted with a cached comparison: sorting a list with a comparer makes a delegate on every call.
        if (n > 1) CollectionsMarshal.AsSpan(pendingStart)[..n].Sort(BySequence);
        for (int i = 0; i < n; i++)
        {
            var b = pendingStart[i];
            // Cleared even for entries skipped below, so a behaviour disabled before its Start is
            // queued again when next enabled.
            b.StartQueued = false;
            if (!b.Live || b.IsDestroyed || b.Started) continue;
            // Set before the call, so a Start that throws is not repeated, and a behaviour that is
            // still live joins the lists anyway.
            b.Started = true;
            if ((b.Callbacks & CallbackMask.Start) != 0) Call(b, static x => x.Start(), "Start");
            if (b.Live && !b.IsDestroyed) AddToLists(b);
        }
        pendingStart.RemoveRange(0, n);
        Updates.Prepare(removedSincePrepare);
        FixedUpdates.Prepare(removedSincePrepare);
        LateUpdates.Prepare(removedSincePrepare);
        removedSincePrepare = false;
    }

    // The three loops are spelled out rather than sharing a delegate: this is the hottest path of a frame.
    public void RunUpdates()
    {
        // Add writes to a separate pending list and Prepare does the merging, so callbacks that
        // enable or disable behaviours do not shift the entries during the loop.
        var items = Updates.Items;
        int n = items.Count;
        for (int i = 0; i < n; i++)
        {
            var b = items[i];
            // An earlier callback may have disabled or destroyed this one; its entry stays until
            // the next Prepare.
            if (!b.Live || b.IsDestroyed) continue;
            try
            {
                b.Update();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{b} Update");
            }
        }
    }

    public void RunFixedUpdates()
    {
        var items = FixedUpdates.Items;
        int n = items.Count;
        for (int i = 0; i < n; i++)
        {
            var b = items[i];
            if (!b.Live || b.IsDestroyed) continue;
            try
            {
                b.FixedUpdate();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{b} FixedUpdate");
            }
        }
    }

    public void RunLateUpdates()
    {
        var items = LateUpdates.Items;
        int n = items.Count;
        for (int i = 0; i < n; i++)
        {
            var b = items[i];
            if (!b.Live || b.IsDestroyed) continue;
            try
            {
                b.LateUpdate();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{b} LateUpdate");
            }
        }
    }

    /// <summary>Calls a lifecycle step or notification on a component, logging rather than propagating its exception.</summary>
    public static void Call<T>(T c, Action<T> call, string what) where T : Component
    {
        try
        {
            call(c);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"{c} {what}");
        }
    }

    public void ObjectDeactivated(SceneObject o) => engine.Routines.StopAllOn(o);

    public void ScheduleDestroy(EngineObject target)
    {
        if (target is Transform t)
        {
            ScheduleDestroy(t.SceneObject);
            return;
        }
        // IsDestroyed is true from here for the target and, if it is an object, for its components
        // and descendants, so the update loops skip them. OnDisable and OnDestroy follow in
        // DestroyNow.
        MarkPending(target);
        pendingDestroy.Add(target);
        removedSincePrepare = true;
    }

    /// <summary>
    /// With GameTime 10 and a delay of 2 the entry holds 12 and falls due at the first end of frame
    /// where GameTime is at least 12.
    /// </summary>
    public void ScheduleDelayedDestroy(EngineObject target, float delay) =>
        delayedDestroy.Add((target, engine.Time.GameTime + delay));

    private static void MarkPending(EngineObject target)
    {
        target.MarkDestroyPending();
        if (target is SceneObject o)
        {
            foreach (var c in o.Components) c.MarkDestroyPending();
            foreach (var child in o.Transform.Children) MarkPending(child.SceneObject);
        }
    }

    /// <summary>Destroys at once: disabled callbacks for the whole hierarchy, then destroyed callbacks, then removal.</summary>
    public void DestroyNow(EngineObject target)
    {
        switch (target)
        {
            case Transform t:
                DestroyNow(t.SceneObject);
                return;
            case SceneObject o:
                DestroyObject(o);
                return;
            case Component c:
                DestroyComponent(c);
                return;
        }
    }

    private void DestroyObject(SceneObject root)
    {
        // Tests for finished, not merely pending, because scheduled targets arrive here already
        // marked pending.
        if (IsFinished(root)) return;
        removedSincePrepare = true;
        var hierarchy = new List<SceneObject>();
        Collect(root, hierarchy);
        foreach (var o in hierarchy) MarkPending(o);
        foreach (var o in hierarchy)
            foreach (var c in o.Components)
                if (c is Behaviour { Live: true } b)
                {
                    b.Live = false;
                    Call(b, static x => x.OnDisable(), "OnDisable");
                }
        engine.Routines.StopAllOn(hierarchy);
        foreach (var o in hierarchy)
        {
            // Copy: an OnDestroy may destroy sibling components.
            var comps = o.Components.ToArray();
            foreach (var c in comps)
            {
                if (IsFinished(c)) continue;
                // Marked before the callback, so destroying the component again from its own
                // OnDestroy returns at once. A component that never had OnCreate gets no
                // OnDestroy.
                c.MarkDestroyed();
                if (c.Created) Call(c, static x => x.OnDestroy(), "OnDestroy");
            }
        }
        foreach (var o in hierarchy) o.MarkDestroyed();
        root.Transform.DetachFromParentForDestroy();
        root.Scene.RemoveRoot(root);
        if (root.TemplateRoot) root.Scene.RemoveTemplate(root);
        registriesDirty = true;
    }

    private void DestroyComponent(Component c)
    {
        if (IsFinished(c)) return;
        removedSincePrepare = true;
        c.MarkDestroyPending();
        if (c is Behaviour { Live: true } b)
        {
            b.Live = false;
            Call(b, static x => x.OnDisable(), "OnDisable");
        }
        if (c is Behaviour beh) engine.Routines.StopAll(beh);
        c.MarkDestroyed();
        if (c.Created) Call(c, static x => x.OnDestroy(), "OnDestroy");
        c.OwnerOrNull?.RemoveComponentEntry(c);
        registriesDirty = true;
    }

    private static bool IsFinished(EngineObject o) => o.IsDestroyedForGood;

    private static void Collect(SceneObject o, List<SceneObject> into)
    {
        into.Add(o);
        foreach (var child in o.Transform.Children) Collect(child.SceneObject, into);
    }

    /// <summary>End of frame: delayed destroys that are due, then the destroys requested during the frame.</summary>
    public void RunEndOfFrameDestroys()
    {
        if (delayedDestroy.Count > 0)
        {
            float now = engine.Time.GameTime;
            for (int i = 0; i < delayedDestroy.Count; i++)
            {
                if (delayedDestroy[i].At > now) continue;
                var target = delayedDestroy[i].Target;
                // Stepping back makes the next pass read the entry that moved into this slot.
                delayedDestroy.RemoveAt(i--);
                // Lands in pendingDestroy and is carried out below in this same call; DestroyNow
                // returns at once for a target that is already gone.
                ScheduleDestroy(target);
            }
        }
        // The count is read on each pass because callbacks may schedule further destroys, which
        // then run in this frame too.
        for (int i = 0; i < pendingDestroy.Count; i++) DestroyNow(pendingDestroy[i]);
        pendingDestroy.Clear();
        CompactRegistries();
    }

    public void CompactRegistries()
    {
        if (!registriesDirty) return;
        registriesDirty = false;
        // One sweep covers all destroys since the last call and keeps the remaining entries in
        // registration order.
        allComponents.RemoveAll(static c => c.IsDestroyedForGood);
        allObjects.RemoveAll(static o => o.IsDestroyedForGood);
    }

    private static readonly Comparison<Behaviour> BySequence = static (x, y) => x.Sequence.CompareTo(y.Sequence);
}
