/*
 * Runs a state machine per layer and turns the result into transforms, events and root motion.
 * Bind builds the layers, the parameter values and the curve binding from the graph; the calls
 * that need them run it first, so an animator can be used before it is enabled. Once per frame
 * Evaluate advances each layer, which fires events and then checks transitions, and only
 * afterwards applies curves, root motion and the pose driver. Play, CrossFade and the parameter
 * setters change the same layer state and may be called from inside an event handler, so each
 * layer carries a generation number that tells a running evaluation to stop.
 */
using System.Numerics;

namespace Zeltor.Platform;

/// <summary>Plays an animator graph on its object: states by name or hash, cross-fades, parameters and transitions, layers, clip curves, animation events and root motion.</summary>
public sealed class Animator : Behaviour
{
    /// <summary>At most this many loops of one state are walked for events in a single evaluation; a longer frame skips the rest.</summary>
    internal const int MaxLoopsPerEvaluation = 8;

    [Setting] private AnimatorGraph? graph;
    [Setting] private float speed = 1f;

    /// <summary>
    /// The graph that the layers, parameter values and curves below were built from. Null forces
    /// the next Bind to rebuild them.
    /// </summary>
    private AnimatorGraph? boundGraph;
    private AnimatorLayerPlayback[] layers = [];
    /// <summary>
    /// Both arrays have a slot for each graph parameter and share its index. Float parameters live
    /// here; Int, Bool and Trigger ones live in ints, with 0 for false and 1 for true.
    /// </summary>
    private float[] floats = [];
    private int[] ints = [];
    private AnimatorCurveBinding? curves;
    private AnimationEventReceivers? receivers;
    private IAnimatorPose? pose;
    private HashSet<int>? warnedHashes;

    /// <summary>Creates an animator hash for a state or parameter name (FNV-1a of its UTF-8 bytes).</summary>
    public static int StringToHash(string name) => AnimatorHash.Of(name);

    /// <summary>The state-machine asset; setting it restarts every layer at its default state.</summary>
    public AnimatorGraph? Graph
    {
        get => graph;
        set
        {
            graph = value;
            // The rebuild waits for the next Bind, and happens even when the same graph is
            // assigned again.
            boundGraph = null;
        }
    }

    /// <summary>Playback rate of the whole animator (1 = normal, 0 = frozen).</summary>
    public float Speed
    {
        get => speed;
        // A negative speed is accepted and plays backwards; NaN and infinities freeze the
        // animator.
        set => speed = float.IsFinite(value) ? value : 0f;
    }

    /// <summary>When on, curves on the object itself move it relatively (see <see cref="DeltaPosition"/>) instead of setting its placement.</summary>
    public bool ApplyRootMotion { get; set; }

    public AnimatorUpdateMode UpdateMode { get; set; }

    /// <summary>Root movement of the last evaluation, in world axes.</summary>
    public Vector3 DeltaPosition { get; private set; }

    /// <summary>
    /// A turn relative to the rotation the object had before it, unlike DeltaPosition, which is in
    /// world axes.
    /// </summary>
    public Quaternion DeltaRotation { get; private set; } = Quaternion.Identity;

    public int LayerCount
    {
        get
        {
            Bind();
            return layers.Length;
        }
    }

    public bool HasGraph => graph != null;

    /// <summary>Lets a procedural figure turn the states into a pose on every evaluation.</summary>
    public void SetPose(IAnimatorPose? driver) => pose = driver;

    protected internal override void OnEnable()
    {
        // With the same graph still bound this does nothing, so an animator that is disabled and
        // enabled again goes on from where it was.
        Bind();
        AnimationSystem.For(Engine.Require()).Add(this);
    }

    protected internal override void OnDisable() => AnimationSystem.For(Engine.Require()).Remove(this);

    // ---- playing states

    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(AnimatorHash.Of(stateName), layer, normalizedTime);

    /// <summary>Plays a state at once. Without a time, a state that is already playing goes on; with one, it restarts there.</summary>
    public void Play(int stateHash, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (!Find(stateHash, layer, out var lp, out var state)) return;
        if (float.IsNegativeInfinity(normalizedTime))
        {
            if (lp.Next == state)
            {
                // The state is already being blended in, so the blend is finished at once and the
                // state keeps its time. Raising the generation makes an evaluation that is inside
                // an event handler stop instead of going on with the old states.
                lp.CompleteTransition();
                lp.Generation++;
                return;
            }
            if (lp.Current == state)
            {
                // Dropping the incoming state cancels the blend and leaves the current state at
                // its own time.
                lp.Next = null;
                return;
            }
            normalizedTime = 0f;
        }
        lp.Enter(state, Sanitize(normalizedTime));
    }

    public void CrossFade(string stateName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity) =>
        CrossFade(AnimatorHash.Of(stateName), normalizedTransitionDuration, layer, normalizedTimeOffset);

    /// <summary>Blends to a state over a share of the current state's length.</summary>
    public void CrossFade(int stateHash, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity)
    {
        if (!Find(stateHash, layer, out var lp, out var state)) return;
        // The share is of the state being left, not the one entered: 0.25 of a 2 second state
        // gives a 0.5 second blend. Without a current state the blend takes no time.
        float seconds = Sanitize(normalizedTransitionDuration) * (lp.Current?.Length ?? 0f);
        BlendTo(lp, state, seconds, normalizedTimeOffset);
    }

    public void CrossFadeInFixedTime(string stateName, float seconds, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity) =>
        CrossFadeInFixedTime(AnimatorHash.Of(stateName), seconds, layer, normalizedTimeOffset);

    /// <summary>Blends to a state over <paramref name="seconds"/>.</summary>
    public void CrossFadeInFixedTime(int stateHash, float seconds, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity)
    {
        if (!Find(stateHash, layer, out var lp, out var state)) return;
        BlendTo(lp, state, Sanitize(seconds), normalizedTimeOffset);
    }

    private static void BlendTo(AnimatorLayerPlayback lp, AnimatorGraphState state, float seconds, float offset)
    {
        if (float.IsNegativeInfinity(offset))
        {
            // Without an offset, asking for the state that is already coming in, or already
            // playing with no blend running, changes nothing, so a caller may ask every frame.
            // During a blend from A to B, asking for A does start a blend back. An explicit offset
            // skips this test and always begins a transition.
            if (lp.Next == state || (lp.Next == null && lp.Current == state)) return;
            offset = 0f;
        }
        lp.BeginTransition(state, MathF.Max(0f, seconds), Sanitize(offset));
    }

    public bool HasState(int layer, int stateHash)
    {
        Bind();
        // The unsigned comparison rejects negative indices as well: -1 becomes a very large
        // number. It also fails for every index when no graph is bound, as there are no layers
        // then.
        return (uint)layer < (uint)layers.Length && layers[layer].Layer.FindState(stateHash) != null;
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        Bind();
        if ((uint)layer >= (uint)layers.Length) return default;
        var lp = layers[layer];
        return new AnimatorStateInfo(lp.Current, lp.CurrentTime, speed);
    }

    /// <summary>The state being blended in; invalid outside a transition.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer)
    {
        Bind();
        if ((uint)layer >= (uint)layers.Length || layers[layer].Next == null) return default;
        var lp = layers[layer];
        return new AnimatorStateInfo(lp.Next, lp.NextTime, speed);
    }

    public bool IsInTransition(int layer)
    {
        Bind();
        return (uint)layer < (uint)layers.Length && layers[layer].InTransition;
    }

    /// <summary>How far the layer's transition has got, 0..1; 0 outside a transition.</summary>
    public float GetTransitionProgress(int layer)
    {
        Bind();
        return (uint)layer < (uint)layers.Length ? layers[layer].TransitionProgress : 0f;
    }

    // ---- layers

    public string GetLayerName(int layer)
    {
        Bind();
        return (uint)layer < (uint)layers.Length ? layers[layer].Layer.Name : "";
    }

    public int GetLayerIndex(string layerName)
    {
        Bind();
        for (int i = 0; i < layers.Length; i++)
            if (layers[i].Layer.Name == layerName) return i;
        return -1;
    }

    /// <summary>Sets how strongly a layer blends over the layers below it, 0..1 (the base layer always counts fully).</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        Bind();
        if ((uint)layer >= (uint)layers.Length)
        {
            if (FirstWarning(layer)) Log.Warning($"animator on '{Name}' has no layer {layer}");
            return;
        }
        // On a layer above the base, weight 0 also silences its events, while its time and
        // transitions go on, so raising the weight later shows the state it has reached by then.
        layers[layer].Weight = float.IsFinite(weight) ? Math.Clamp(weight, 0f, 1f) : 0f;
    }

    public float GetLayerWeight(int layer)
    {
        Bind();
        return (uint)layer < (uint)layers.Length ? layers[layer].Weight : 0f;
    }

    // ---- parameters

    public void SetFloat(string name, float value) => SetFloat(AnimatorHash.Of(name), value);

    public void SetFloat(int hash, float value)
    {
        // Parameter gives -1 without a graph, for an unknown hash or for a parameter of another
        // type; setters then do nothing and getters return zero or false.
        int i = Parameter(hash, AnimatorParameterType.Float);
        if (i >= 0) floats[i] = float.IsFinite(value) ? value : 0f;
    }

    public float GetFloat(string name) => GetFloat(AnimatorHash.Of(name));

    public float GetFloat(int hash)
    {
        int i = Parameter(hash, AnimatorParameterType.Float);
        return i >= 0 ? floats[i] : 0f;
    }

    public void SetInteger(string name, int value) => SetInteger(AnimatorHash.Of(name), value);

    public void SetInteger(int hash, int value)
    {
        int i = Parameter(hash, AnimatorParameterType.Int);
        if (i >= 0) ints[i] = value;
    }

    public int GetInteger(string name) => GetInteger(AnimatorHash.Of(name));

    public int GetInteger(int hash)
    {
        int i = Parameter(hash, AnimatorParameterType.Int);
        return i >= 0 ? ints[i] : 0;
    }

    public void SetBool(string name, bool value) => SetBool(AnimatorHash.Of(name), value);

    public void SetBool(int hash, bool value)
    {
        int i = Parameter(hash, AnimatorParameterType.Bool);
        if (i >= 0) ints[i] = value ? 1 : 0;
    }

    public bool GetBool(string name) => GetBool(AnimatorHash.Of(name));

    public bool GetBool(int hash)
    {
        int i = Parameter(hash, AnimatorParameterType.Bool);
        return i >= 0 && ints[i] != 0;
    }

    /// <summary>Sets a trigger; it stays set until a transition that tests it fires, which consumes it.</summary>
    public void SetTrigger(string name) => SetTrigger(AnimatorHash.Of(name));

    public void SetTrigger(int hash)
    {
        int i = Parameter(hash, AnimatorParameterType.Trigger);
        if (i >= 0) ints[i] = 1;
    }

    public void ResetTrigger(string name) => ResetTrigger(AnimatorHash.Of(name));

    public void ResetTrigger(int hash)
    {
        int i = Parameter(hash, AnimatorParameterType.Trigger);
        if (i >= 0) ints[i] = 0;
    }

    public bool GetTrigger(int hash)
    {
        int i = Parameter(hash, AnimatorParameterType.Trigger);
        return i >= 0 && ints[i] != 0;
    }

    public bool HasParameter(int hash)
    {
        // Asks the graph directly rather than through Parameter, so probing for an absent
        // parameter logs no warning.
        Bind();
        return boundGraph != null && boundGraph.ParameterIndex(hash) >= 0;
    }

    // ---- evaluation

    /// <summary>Restarts every layer at its default state and every parameter at its default.</summary>
    public void Rebind()
    {
        // Clearing the bound graph keeps Bind from returning early, so fresh layers and default
        // values replace the old ones right away.
        boundGraph = null;
        Bind();
    }

    /// <summary>Advances the animator by <paramref name="deltaTime"/> seconds (before its own speed); the engine calls this once per frame.</summary>
    public void Evaluate(float deltaTime)
    {
        Bind();
        if (boundGraph == null) return;
        // A step of 0 still runs the whole evaluation, so a newly entered state can fire its start
        // events and the curves are applied while the animator is frozen.
        float dt = float.IsFinite(deltaTime) ? deltaTime * speed : 0f;
        for (int i = 0; i < layers.Length; i++) Advance(layers[i], i, dt);
        if (curves != null)
        {
            // Curves must follow the layer loop, since they are applied from the times and states
            // it has just settled.
            curves.Apply(this, layers);
            if (ApplyRootMotion) MoveRoot();
        }
        // Runs last and also without curves, so a driver sees the transforms after the curves and
        // root motion have moved them.
        pose?.ApplyPose(this, dt);
    }

    private void MoveRoot()
    {
        // Root motion comes from the base layer alone.
        curves!.RootDelta(layers[0], out var localDelta, out var turn);
        var t = Transform;
        // Uses the rotation from before this evaluation's turn, so it must be read before the turn
        // is applied. An object turned 90 degrees about Y with a local step of (0, 0, 1) moves by
        // (1, 0, 0).
        DeltaPosition = Vector3.Transform(localDelta, t.Rotation);
        DeltaRotation = turn;
        if (localDelta != Vector3.Zero) t.Position += DeltaPosition;
        // Multiplying on the right turns the object about its own axes.
        if (!turn.IsIdentity) t.Rotation *= turn;
    }

    private void Advance(AnimatorLayerPlayback lp, int layerIndex, float dt)
    {
        var cur = lp.Current;
        if (cur == null) return;
        bool fire = layerIndex == 0 || lp.Weight > 0f;
        // Taken before any handler runs; FireEvents compares against it to notice that a handler
        // has switched the layer to something else.
        int generation = lp.Generation;

        float t0 = lp.CurrentTime;
        // Times count in plays of the state and are not wrapped: with a 2 second state at speed 1,
        // a step of 0.1 seconds adds 0.05, and 2.25 is a quarter into the third loop.
        float t1 = t0 + dt * cur.Speed / cur.Length;
        bool fresh = lp.CurrentFresh;
        // The times and this flag are stored before events fire, so a handler that queries the
        // animator sees the new time, and one that calls Play does not have its change overwritten
        // afterwards.
        lp.CurrentFresh = false;
        lp.CurrentPreviousTime = t0;
        lp.CurrentTime = t1;
        // On false the locals here may describe a state that no longer plays, so the rest of the
        // step is dropped.
        if (fire && !FireEvents(lp, cur, t0, t1, fresh, generation)) return;

        // During a blend both states advance and fire events, but the graph's transitions are not
        // checked; until it ends, only calls such as Play or CrossFade can redirect the layer.
        if (lp.Next is { } next)
        {
            float n0 = lp.NextTime;
            float n1 = n0 + dt * next.Speed / next.Length;
            bool nextFresh = lp.NextFresh;
            lp.NextFresh = false;
            lp.NextTime = n1;
            if (fire && !FireEvents(lp, next, n0, n1, nextFresh, generation)) return;
            // The absolute value lets a blend finish in reverse playback too. The step already
            // includes the animator's speed, so speed 0 holds the blend.
            lp.TransitionElapsed += MathF.Abs(dt);
            if (lp.TransitionElapsed >= lp.TransitionDuration) lp.CompleteTransition();
            return;
        }
        CheckTransitions(lp, cur, t0, t1, fresh);
    }

    /// <summary>Calls the events passed between two normalised times in time order; false when a handler changed the layer's state.</summary>
    private bool FireEvents(AnimatorLayerPlayback lp, AnimatorGraphState state, float t0, float t1, bool includeStart, int generation)
    {
        var events = state.Clip.Events;
        if (events.Count == 0 || t0 == t1 && !includeStart) return true;
        bool forward = t1 >= t0;
        float lo = forward ? t0 : t1, hi = forward ? t1 : t0;
        // The start of the range is left out unless the state is fresh, and the end is always
        // counted, so neighbouring evaluations never fire an event twice. An event at 0.3 fires in
        // the step 0.2 to 0.3 and not in 0.3 to 0.4. Playing backwards, the start is the high end,
        // so the two rules swap.
        bool includeLo = forward ? includeStart : true;
        bool includeHi = forward || includeStart;
        int kFirst = 0, kLast = 0;
        if (state.Loop)
        {
            // Starts one loop early because an event at normalised time 1 in loop 1 lies at 2.0,
            // where loop 2 begins. A state that does not loop keeps only loop 0, so nothing fires
            // beyond time 1.
            kFirst = (int)MathF.Floor(lo) - 1;
            kLast = (int)MathF.Floor(hi);
            // When the range is too long, the lowest loop numbers are the ones dropped.
            if (kLast - kFirst > MaxLoopsPerEvaluation) kFirst = kLast - MaxLoopsPerEvaluation;
        }
        receivers ??= new AnimationEventReceivers();
        int count = kLast - kFirst + 1;
        for (int step = 0; step < count; step++)
        {
            // Loops and events are both walked in playing direction. This relies on the clip's
            // events being sorted by time, which AnimationClip.AddEvent maintains.
            int k = forward ? kFirst + step : kLast - step;
            for (int n = 0; n < events.Count; n++)
            {
                var e = events[forward ? n : events.Count - 1 - n];
                float at = k + e.NormalizedTime;
                if (at < lo || at > hi || (at == lo && !includeLo) || (at == hi && !includeHi)) continue;
                receivers.Fire(this, e);
                // The handler may have switched states, or destroyed or disabled the animator; the
                // remaining events then no longer apply.
                if (lp.Generation != generation || IsDestroyed || !Enabled) return false;
            }
        }
        return true;
    }

    private void CheckTransitions(AnimatorLayerPlayback lp, AnimatorGraphState cur, float t0, float t1, bool fresh)
    {
        // Any-state transitions go before the state's own, and within each list the first that can
        // fire wins, so list order is priority.
        var any = lp.Layer.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            // Without this test, a condition that stays true would keep re-entering the state it
            // leads to.
            if (t.To == cur && !t.CanTransitionToSelf) continue;
            if (TryFire(lp, cur, t, t0, t1, fresh)) return;
        }
        var own = cur.Transitions;
        for (int i = 0; i < own.Count; i++)
            if (TryFire(lp, cur, own[i], t0, t1, fresh)) return;
    }

    private bool TryFire(AnimatorLayerPlayback lp, AnimatorGraphState cur, AnimatorTransition t, float t0, float t1, bool fresh)
    {
        if (t.HasExitTime && !ReachedExitTime(cur, t.ExitTime, t0, t1, fresh)) return false;
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
            if (!Holds(conditions[i])) return false;
        // Triggers are cleared in a second pass, once all conditions are known to hold; otherwise
        // a trigger would be lost when a later condition fails. The index is valid here because
        // Holds rejects unknown parameters.
        for (int i = 0; i < conditions.Count; i++)
        {
            int p = boundGraph!.ParameterIndex(conditions[i].ParameterHash);
            if (boundGraph.Parameters[p].Type == AnimatorParameterType.Trigger) ints[p] = 0;
        }
        // A duration that is not fixed is a share of the state being left.
        float seconds = t.FixedDuration ? t.Duration : t.Duration * cur.Length;
        lp.BeginTransition(t.To, seconds, t.Offset);
        return true;
    }

    /// <summary>Non-looping states stay past their exit time; looping ones pass it once per loop.</summary>
    private static bool ReachedExitTime(AnimatorGraphState cur, float exitTime, float t0, float t1, bool fresh)
    {
        if (!cur.Loop) return t1 >= exitTime;
        if (t1 < exitTime) return false;
        float frac = exitTime - MathF.Floor(exitTime);
        // Finds the latest exit point at or before t1 and asks whether this step passed it. With
        // exit time 0.75, a step from 1.7 to 1.8 gives 1.75, which is past 1.7, so it counts; the
        // next step, from 1.8 to 1.9, finds 1.75 again and does not. An exit time of 1.5 first
        // counts in the second loop, then at each later half.
        float k1 = MathF.Floor(t1 - frac);
        float crossing = k1 + frac;
        if (crossing < exitTime) return false;
        return crossing > t0 || (fresh && crossing == t0);
    }

    private bool Holds(AnimatorCondition c)
    {
        int i = boundGraph!.ParameterIndex(c.ParameterHash);
        if (i < 0) return false;
        var type = boundGraph.Parameters[i].Type;
        float v = type == AnimatorParameterType.Float ? floats[i] : ints[i];
        return c.Mode switch
        {
            AnimatorConditionMode.If => v != 0f,
            AnimatorConditionMode.IfNot => v == 0f,
            AnimatorConditionMode.Greater => v > c.Threshold,
            AnimatorConditionMode.Less => v < c.Threshold,
            AnimatorConditionMode.Equals => ints[i] == (int)MathF.Round(c.Threshold),
            _ => ints[i] != (int)MathF.Round(c.Threshold),
        };
    }

    // ---- binding

    private void Bind()
    {
        // A null graph never returns here and ends up with no layers, which the range checks
        // elsewhere turn into default answers.
        if (boundGraph == graph && boundGraph != null) return;
        boundGraph = graph;
        curves = null;
        if (graph == null)
        {
            layers = [];
            return;
        }
        graph.Validate();
        layers = new AnimatorLayerPlayback[graph.Layers.Count];
        for (int i = 0; i < layers.Length; i++) layers[i] = new AnimatorLayerPlayback(graph.Layers[i]);
        floats = new float[graph.Parameters.Count];
        ints = new int[graph.Parameters.Count];
        for (int i = 0; i < floats.Length; i++)
        {
            var p = graph.Parameters[i];
            // The other types are stored as rounded integers, so a Bool or Trigger with default 1
            // starts set.
            if (p.Type == AnimatorParameterType.Float) floats[i] = p.DefaultValue;
            else ints[i] = (int)MathF.Round(p.DefaultValue);
        }
        curves = AnimatorCurveBinding.Build(this, graph);
    }

    private bool Find(int stateHash, int layer, out AnimatorLayerPlayback lp, out AnimatorGraphState state)
    {
        Bind();
        // Both results stay null when false is returned, so callers must leave before using them.
        lp = null!;
        state = null!;
        if (layers.Length == 0)
        {
            if (FirstWarning(0)) Log.Warning($"animator on '{Name}' has no graph to play");
            return false;
        }
        if (layer >= layers.Length)
        {
            if (FirstWarning(stateHash ^ layer)) Log.Warning($"animator on '{Name}' has no layer {layer}");
            return false;
        }
        // A negative layer searches from the base layer upwards and takes the first one that has
        // the state; it does not play the state on several layers.
        int first = layer < 0 ? 0 : layer, last = layer < 0 ? layers.Length - 1 : layer;
        for (int i = first; i <= last; i++)
        {
            var s = layers[i].Layer.FindState(stateHash);
            if (s == null) continue;
            lp = layers[i];
            state = s;
            return true;
        }
        if (FirstWarning(stateHash)) Log.Warning($"animator on '{Name}' has no state with hash {stateHash}{(layer >= 0 ? $" on layer {layer}" : "")}");
        return false;
    }

    private int Parameter(int hash, AnimatorParameterType type)
    {
        // Binding first means that a value set before the animator is enabled goes into the
        // current arrays and is kept.
        Bind();
        if (boundGraph == null) return -1;
        int i = boundGraph.ParameterIndex(hash);
        if (i < 0)
        {
            if (FirstWarning(hash)) Log.Warning($"animator on '{Name}': graph '{boundGraph.Name}' has no parameter with hash {hash}");
            return -1;
        }
        if (boundGraph.Parameters[i].Type != type)
        {
            if (FirstWarning(hash)) Log.Warning($"animator on '{Name}': parameter '{boundGraph.Parameters[i].Name}' is a {boundGraph.Parameters[i].Type}, not a {type}");
            return -1;
        }
        return i;
    }

    /// <summary>True the first time a problem with this key is seen, so a bad call made every frame logs once.</summary>
    private bool FirstWarning(int key)
    {
        warnedHashes ??= new HashSet<int>();
        return warnedHashes.Add(key);
    }

    /// <summary>
    /// Negative infinity, the marker for no time given, also becomes 0 here, so callers that treat
    /// it specially must test for it first.
    /// </summary>
    private static float Sanitize(float v) => float.IsFinite(v) ? v : 0f;
}
