using System.Reflection;

namespace Zeltor.Platform;

/// <summary>Which notifications anything on a collider's objects listens to, so the physics skips building the ones nobody reads.</summary>
[Flags]
internal enum Listeners
{
    None = 0,
    Trigger = 1,
    Collision = 2,
}

internal static class ListenerCache
{
    private static readonly TypeCache<Listeners> ByType = new(Compute);

    /// <summary>What the behaviours on <paramref name="o"/> listen to.</summary>
    public static Listeners Of(SceneObject? o)
    {
        if (o == null) return Listeners.None;
        var mask = Listeners.None;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b) mask |= ByType.Get(b.GetType());
        return mask;
    }

    private static Listeners Compute(Type type)
    {
        var mask = Listeners.None;
        if (Overrides(type, nameof(Behaviour.OnTriggerEnter)) || Overrides(type, nameof(Behaviour.OnTriggerStay)) ||
            Overrides(type, nameof(Behaviour.OnTriggerExit))) mask |= Listeners.Trigger;
        if (Overrides(type, nameof(Behaviour.OnCollisionEnter)) || Overrides(type, nameof(Behaviour.OnCollisionStay)) ||
            Overrides(type, nameof(Behaviour.OnCollisionExit))) mask |= Listeners.Collision;
        return mask;
    }

    private static bool Overrides(Type type, string name)
    {
        foreach (var m in type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            if (m.Name == name && m.DeclaringType != typeof(Behaviour) && m.GetBaseDefinition().DeclaringType == typeof(Behaviour)) return true;
        return false;
    }
}
