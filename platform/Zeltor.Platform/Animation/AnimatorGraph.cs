/*
 * Describes a state machine as data: typed parameters plus layers that own states and transitions.
 * Parameters are found by name hash through a dictionary holding their positions in the list, so
 * both must change together, which AddParameter does. The graph is filled through the Add methods
 * and the layers, and Validate then checks the finished whole, since transitions may name
 * parameters that are added later.
 */
namespace Zeltor.Platform;

/// <summary>A state-machine asset shared by animators: parameters and layers of named states with their transitions.</summary>
public sealed class AnimatorGraph
{
    /// <summary>
    /// Maps a name hash to a position in Parameters. Removing or reordering list entries directly
    /// would leave these positions stale.
    /// </summary>
    private readonly Dictionary<int, int> parameterIndex = new();

    public AnimatorGraph(string name = "Animator")
    {
        Name = name;
        // Created here so that BaseLayer can index the list straight away.
        Layers.Add(new AnimatorGraphLayer(this, "Base Layer", 1f));
    }

    public string Name { get; }

    public List<AnimatorParameter> Parameters { get; } = new();

    /// <summary>Layer 0 is the base layer; later layers are blended over it by their weights.</summary>
    public List<AnimatorGraphLayer> Layers { get; } = new();

    public AnimatorGraphLayer BaseLayer => Layers[0];

    /// <summary>
    /// The layer constructor clamps the weight to 0..1. At the default of 0 the layer adds nothing
    /// to the pose until an animator raises its weight.
    /// </summary>
    public AnimatorGraphLayer AddLayer(string name, float defaultWeight = 0f)
    {
        foreach (var l in Layers)
            if (l.Name == name) throw new InvalidOperationException($"graph '{Name}' already has a layer named '{name}'");
        var layer = new AnimatorGraphLayer(this, name, defaultWeight);
        Layers.Add(layer);
        return layer;
    }

    public AnimatorParameter AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        var p = new AnimatorParameter(name, type, defaultValue);
        // The count is taken before the list grows, so it equals the new parameter's position: the
        // third one gets 2. A duplicate throws here, leaving the list unchanged. Uniqueness is
        // judged by hash, not by text.
        if (!parameterIndex.TryAdd(p.Hash, Parameters.Count))
            throw new InvalidOperationException($"graph '{Name}' already has a parameter named '{name}'");
        Parameters.Add(p);
        return p;
    }

    public AnimatorParameter AddFloat(string name, float defaultValue = 0f) => AddParameter(name, AnimatorParameterType.Float, defaultValue);

    /// <summary>
    /// The default is stored as a float, exact for whole numbers up to 16777216 in size.
    /// </summary>
    public AnimatorParameter AddInt(string name, int defaultValue = 0) => AddParameter(name, AnimatorParameterType.Int, defaultValue);

    /// <summary>
    /// Bools share the float storage as 1 or 0.
    /// </summary>
    public AnimatorParameter AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1f : 0f);

    public AnimatorParameter AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger);

    /// <summary>Index of the parameter with this name hash, or -1.</summary>
    public int ParameterIndex(int hash) => parameterIndex.GetValueOrDefault(hash, -1);

    /// <summary>Checks the graph is consistent: states in each layer, transitions inside their layer, conditions on known parameters of a fitting type, and every transition able to fire.</summary>
    public void Validate()
    {
        // Stops at the first problem by throwing. A null default state passes this check.
        for (int li = 0; li < Layers.Count; li++)
        {
            var layer = Layers[li];
            if (layer.States.Count == 0) throw new InvalidOperationException($"graph '{Name}', layer '{layer.Name}': the layer has no states");
            if (layer.DefaultState != null && layer.DefaultState.Layer != layer)
                throw new InvalidOperationException($"graph '{Name}', layer '{layer.Name}': the default state belongs to another layer");
            foreach (var t in layer.AnyStateTransitions) ValidateTransition(layer, "any state", t);
            foreach (var s in layer.States)
                foreach (var t in s.Transitions) ValidateTransition(layer, s.Name, t);
        }
    }

    private void ValidateTransition(AnimatorGraphLayer layer, string from, AnimatorTransition t)
    {
        string where = $"graph '{Name}', layer '{layer.Name}', transition {from} -> {t.To.Name}";
        // State indices count within one layer, and the curve binding looks up the destination by
        // index in the playing layer's table, so a foreign state would select the wrong entry or
        // none.
        if (t.To.Layer != layer) throw new InvalidOperationException($"{where}: the destination is in another layer");
        // With neither, nothing could decide when the transition fires.
        if (t.Conditions.Count == 0 && !t.HasExitTime) throw new InvalidOperationException($"{where}: needs a condition or an exit time");
        foreach (var c in t.Conditions)
        {
            int i = ParameterIndex(c.ParameterHash);
            if (i < 0) throw new InvalidOperationException($"{where}: unknown parameter '{c.Parameter}'");
            var type = Parameters[i].Type;
            // Equals and NotEqual fall to the last arm and accept only ints, so Equals on a float
            // parameter is rejected. A trigger can only be tested with If.
            bool fits = c.Mode switch
            {
                AnimatorConditionMode.If => type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger,
                AnimatorConditionMode.IfNot => type == AnimatorParameterType.Bool,
                AnimatorConditionMode.Greater or AnimatorConditionMode.Less => type is AnimatorParameterType.Float or AnimatorParameterType.Int,
                _ => type == AnimatorParameterType.Int,
            };
            if (!fits) throw new InvalidOperationException($"{where}: condition {c.Mode} does not fit {type} parameter '{c.Parameter}'");
        }
    }
}
