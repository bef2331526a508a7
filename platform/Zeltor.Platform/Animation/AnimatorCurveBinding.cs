/*
 * Turns the clip curves of an animator graph into one blended pose and writes it to the
 * transforms. Build walks the layers, states and curves once, giving each distinct (transform,
 * property) pair a slot in a set of parallel arrays. Apply then samples the current and next state
 * of each contributing layer, Combine folds the values into the slot results from the base layer
 * upwards, and the touched slots are written at the end. RootDelta separately measures how far the
 * root curves moved between two times. Slot maps are indexed by layer and state position, so
 * layers, states and curves must keep their order and number after Build.
 */
using System.Numerics;

namespace Zeltor.Platform;

/// <summary>An animator's clip curves bound to its transforms: one slot per animated (transform, property), blended across states and layers each evaluation.</summary>
internal sealed class AnimatorCurveBinding
{
    private readonly Transform[] targets;
    private readonly CurveProperty[] properties;
    /// <summary>
    /// Pose read when the binding is built. It fills in wherever a state has no curve for a slot,
    /// so Build has to run while the transforms still hold the pose to fall back to.
    /// </summary>
    private readonly Vector4[] rest;
    private readonly Vector4[] result;
    private readonly Vector4[] fromValue;
    private readonly Vector4[] toValue;
    /// <summary>
    /// Stamps replace clearing the arrays: a slot's value counts only if its stamp equals the
    /// current one. Counters are raised before use, so the initial 0 never matches a first pass.
    /// </summary>
    private readonly int[] fromStamp;
    private readonly int[] toStamp;
    private readonly int[] doneStamp;
    private readonly int[] touchedStamp;
    private readonly int[] touched;
    private readonly bool[] isRoot;

    /// <summary>[layer][state][curve] to slot, -1 where the curve's path was not found.</summary>
    private readonly int[][][] slots;
    /// <summary>
    /// Raised once per contributing layer, so values sampled for one layer are not taken for those
    /// of the next.
    /// </summary>
    private int stamp;
    /// <summary>
    /// Raised once per Apply, so it outlives the layer passes and tells whether a lower layer has
    /// already written a slot's result.
    /// </summary>
    private int frame;

    private AnimatorCurveBinding(int[][][] slots, List<(Transform, CurveProperty)> keys, Transform root)
    {
        this.slots = slots;
        int n = keys.Count;
        targets = new Transform[n];
        properties = new CurveProperty[n];
        rest = new Vector4[n];
        result = new Vector4[n];
        fromValue = new Vector4[n];
        toValue = new Vector4[n];
        fromStamp = new int[n];
        toStamp = new int[n];
        doneStamp = new int[n];
        touchedStamp = new int[n];
        touched = new int[n];
        isRoot = new bool[n];
        for (int i = 0; i < n; i++)
        {
            var (t, p) = keys[i];
            targets[i] = t;
            properties[i] = p;
            // Scale is left out: root position and rotation can be handed over to root motion,
            // while root scale is still written by Apply.
            isRoot[i] = t == root && p != CurveProperty.LocalScale;
            rest[i] = Read(t, p);
        }
    }

    public int SlotCount => targets.Length;

    /// <summary>Binds every curve of every state; returns null when the graph animates no transform.</summary>
    public static AnimatorCurveBinding? Build(Animator animator, AnimatorGraph graph)
    {
        var root = animator.Transform;
        var keys = new List<(Transform, CurveProperty)>();
        var index = new Dictionary<(Transform, CurveProperty), int>();
        var slots = new int[graph.Layers.Count][][];
        for (int li = 0; li < graph.Layers.Count; li++)
        {
            var states = graph.Layers[li].States;
            slots[li] = new int[states.Count][];
            for (int si = 0; si < states.Count; si++)
            {
                var curves = states[si].Clip.Curves;
                var map = new int[curves.Count];
                for (int ci = 0; ci < curves.Count; ci++)
                {
                    var c = curves[ci];
                    // An empty path means the animator's own transform.
                    var t = c.Path.Length == 0 ? root : root.Find(c.Path);
                    if (t == null)
                    {
                        map[ci] = -1;
                        Log.Warning($"animator on '{animator.Name}': clip '{states[si].Clip.Name}' animates '{c.Path}', which is not below the object");
                        continue;
                    }
                    // Curves from different states or layers that drive the same property of the
                    // same transform share a slot, which is what lets them blend. If two clips
                    // both rotate one bone, the second finds the first's slot and adds no key.
                    if (!index.TryGetValue((t, c.Property), out int slot))
                    {
                        slot = keys.Count;
                        index[(t, c.Property)] = slot;
                        keys.Add((t, c.Property));
                    }
                    map[ci] = slot;
                }
                slots[li][si] = map;
            }
        }
        return keys.Count == 0 ? null : new AnimatorCurveBinding(slots, keys, root);
    }

    /// <summary>Samples the states of every layer, blends them by transition progress and layer weight, and writes the animated transforms.</summary>
    public void Apply(Animator animator, AnimatorLayerPlayback[] layers)
    {
        frame++;
        int touchedCount = 0;
        for (int li = 0; li < layers.Length; li++)
        {
            var lp = layers[li];
            // The base layer ignores its stored weight. Other layers at zero weight, or layers
            // without a current state, are skipped before sampling.
            float weight = li == 0 ? 1f : lp.Weight;
            if (weight <= 0f || lp.Current == null) continue;
            stamp++;
            var from = lp.Current;
            var to = lp.Next;
            float p = lp.TransitionProgress;
            var fromSlots = slots[li][from.Index];
            Sample(from, lp.CurrentTime, fromSlots, fromValue, fromStamp);
            int[]? toSlots = null;
            if (to != null)
            {
                toSlots = slots[li][to.Index];
                Sample(to, lp.NextTime, toSlots, toValue, toStamp);
            }
            // The first call covers the slots of the current state, the second those only the next
            // state animates. Slots in both are marked done by the first call, otherwise the
            // layer's weight would be applied to them twice.
            Combine(fromSlots, to != null, p, weight, ref touchedCount);
            if (toSlots != null) Combine(toSlots, true, p, weight, ref touchedCount);
        }

        bool rootMotion = animator.ApplyRootMotion;
        // Writing waits until all layers are combined, so a transform property is set once per
        // Apply. Slots no contributing state animates are not written.
        for (int i = 0; i < touchedCount; i++)
        {
            int s = touched[i];
            if (rootMotion && isRoot[s]) continue;
            Write(targets[s], properties[s], result[s]);
        }
    }

    /// <summary>Root movement of the base layer's current state between its last two times, in the object's local axes.</summary>
    public void RootDelta(AnimatorLayerPlayback baseLayer, out Vector3 position, out Quaternion rotation)
    {
        position = Vector3.Zero;
        rotation = Quaternion.Identity;
        var s = baseLayer.Current;
        if (s == null) return;
        var map = slots[0][s.Index];
        var curves = s.Clip.Curves;
        for (int c = 0; c < curves.Count; c++)
        {
            int slot = map[c];
            if (slot < 0 || !isRoot[slot]) continue;
            var curve = curves[c];
            var a = Between(curve, s, baseLayer.CurrentPreviousTime, baseLayer.CurrentTime);
            if (curve.Property == CurveProperty.LocalPosition) position = new Vector3(a.X, a.Y, a.Z);
            else rotation = TransformCurve.ToQuaternion(a);
        }
    }

    /// <summary>
    /// Change of a curve between two normalised times, where 1 is one full play. For a clip that
    /// does not loop both times are clamped, so once it has ended the change is zero, or the
    /// identity for rotation.
    /// </summary>
    private static Vector4 Between(TransformCurve curve, AnimatorGraphState s, float t0, float t1)
    {
        float len = s.Clip.Length;
        if (!s.Loop) return Diff(curve, curve.Sample(Math.Clamp(t0, 0f, 1f) * len), curve.Sample(Math.Clamp(t1, 0f, 1f) * len));
        float k0 = MathF.Floor(t0), k1 = MathF.Floor(t1);
        if (k0 == k1) return Diff(curve, curve.Sample((t0 - k0) * len), curve.Sample((t1 - k1) * len));
        // Crossed the loop point: the rest of this play, whole plays between, then the start of the new one.
        var start = curve.Sample(0f);
        var end = curve.Sample(len);
        var whole = Diff(curve, start, end);
        var d = Diff(curve, curve.Sample((t0 - k0) * len), end);
        // For t0 = 0.9 and t1 = 2.25, with x running evenly from 0 to 4, this adds 0.4 for the
        // rest of the first play, 4 for one whole play and 1 for the start of the last, 5.4 in
        // all. At most three whole plays are chained, which bounds the work after a large time
        // step.
        for (float k = k0 + 1; k < k1 && k < k0 + 4; k++) d = Chain(curve, d, whole);
        return Chain(curve, d, Diff(curve, start, curve.Sample((t1 - k1) * len)));
    }

    /// <summary>
    /// For rotations the result is the turn that, multiplied on the right of a, gives b; other
    /// properties subtract.
    /// </summary>
    private static Vector4 Diff(TransformCurve c, Vector4 a, Vector4 b)
    {
        if (c.Property != CurveProperty.LocalRotation) return b - a;
        var q = Quaternion.Inverse(TransformCurve.ToQuaternion(a)) * TransformCurve.ToQuaternion(b);
        return new Vector4(q.X, q.Y, q.Z, q.W);
    }

    /// <summary>
    /// Joins two changes from Diff. Rotation order matters: the later turn goes on the right,
    /// matching how Diff defines it.
    /// </summary>
    private static Vector4 Chain(TransformCurve c, Vector4 first, Vector4 then)
    {
        if (c.Property != CurveProperty.LocalRotation) return first + then;
        var q = TransformCurve.ToQuaternion(first) * TransformCurve.ToQuaternion(then);
        return new Vector4(q.X, q.Y, q.Z, q.W);
    }

    /// <summary>
    /// Leaves the values in the shared arrays under the current stamp, so Combine must run before
    /// the next layer raises it.
    /// </summary>
    private void Sample(AnimatorGraphState state, float normalizedTime, int[] map, Vector4[] values, int[] stamps)
    {
        float time = ClipTime(state, normalizedTime);
        var curves = state.Clip.Curves;
        for (int c = 0; c < map.Length; c++)
        {
            int slot = map[c];
            if (slot < 0) continue;
            values[slot] = curves[c].Sample(time);
            stamps[slot] = stamp;
        }
    }

    private void Combine(int[] map, bool blending, float p, float weight, ref int touchedCount)
    {
        for (int c = 0; c < map.Length; c++)
        {
            int slot = map[c];
            if (slot < 0 || doneStamp[slot] == stamp) continue;
            doneStamp[slot] = stamp;
            var prop = properties[slot];
            // A state without a curve for this slot contributes the rest value. During a
            // transition a property only one side animates therefore fades to or from rest instead
            // of jumping.
            var a = fromStamp[slot] == stamp ? fromValue[slot] : rest[slot];
            var v = a;
            if (blending) v = TransformCurve.Blend(prop, a, toStamp[slot] == stamp ? toValue[slot] : rest[slot], p);
            bool seen = touchedStamp[slot] == frame;
            // The first layer to reach a slot in this Apply blends over rest, later ones over the
            // result so far. The transform's present value is not read, so last frame's output
            // does not feed back.
            var below = seen ? result[slot] : rest[slot];
            result[slot] = TransformCurve.Blend(prop, below, v, weight);
            if (!seen)
            {
                touchedStamp[slot] = frame;
                touched[touchedCount++] = slot;
            }
        }
    }

    /// <summary>Seconds into the clip for a normalised time: wrapped for looping clips, held at the ends otherwise.</summary>
    public static float ClipTime(AnimatorGraphState state, float normalizedTime)
    {
        float len = state.Clip.Length;
        if (!state.Loop) return Math.Clamp(normalizedTime, 0f, 1f) * len;
        // Floor also wraps negative times: -0.25 gives 0.75, and 2.25 gives 0.25.
        float f = normalizedTime - MathF.Floor(normalizedTime);
        // A looping clip shows its last key exactly when a play ends on it (t = 1, 2...) rather than jumping back to the first.
        if (f == 0f && normalizedTime > 0f) f = 1f;
        return f * len;
    }

    /// <summary>
    /// Packs each property into four floats so one set of arrays serves them all; Write unpacks in
    /// the same layout.
    /// </summary>
    private static Vector4 Read(Transform t, CurveProperty p) => p switch
    {
        CurveProperty.LocalPosition => new Vector4(t.LocalPosition, 0f),
        CurveProperty.LocalScale => new Vector4(t.LocalScale, 0f),
        _ => new Vector4(t.LocalRotation.X, t.LocalRotation.Y, t.LocalRotation.Z, t.LocalRotation.W),
    };

    private static void Write(Transform t, CurveProperty p, Vector4 v)
    {
        switch (p)
        {
            case CurveProperty.LocalPosition: t.LocalPosition = new Vector3(v.X, v.Y, v.Z); break;
            case CurveProperty.LocalScale: t.LocalScale = new Vector3(v.X, v.Y, v.Z); break;
            default: t.LocalRotation = TransformCurve.ToQuaternion(v); break;
        }
    }
}
