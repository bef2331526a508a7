/*
 * Works out by reflection which callbacks a behaviour's runtime type overrides, and packs them
 * into flag bits that each Behaviour stores when constructed. Lookups go through a type-keyed
 * cache built around the reflection step.
 */
using System.Reflection;

namespace Zeltor.Platform;

/// <summary>Which per-frame callbacks a behaviour type overrides; only those go on a frame list.</summary>
[Flags]
internal enum CallbackMask
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
    Start = 8,
    Visibility = 16,
}

internal static class CallbackMaskCache
{
    private static readonly TypeCache<CallbackMask> Masks = new(Compute);

    public static CallbackMask For(Type type) => Masks.Get(type);

    private static CallbackMask Compute(Type type)
    {
        var mask = CallbackMask.None;
        if (Overrides(type, nameof(Behaviour.Update))) mask |= CallbackMask.Update;
        if (Overrides(type, nameof(Behaviour.FixedUpdate))) mask |= CallbackMask.FixedUpdate;
        if (Overrides(type, nameof(Behaviour.LateUpdate))) mask |= CallbackMask.LateUpdate;
        if (Overrides(type, nameof(Behaviour.Start))) mask |= CallbackMask.Start;
        // Overriding either visibility callback sets the one shared bit, so the mask can't tell
        // which of the two exists.
        if (Overrides(type, nameof(Behaviour.OnBecameVisible)) || Overrides(type, nameof(Behaviour.OnBecameInvisible))) mask |= CallbackMask.Visibility;
        return mask;
    }

    private static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // A same-named method declared with "new" has itself as base definition and doesn't count;
        // an override inherited from an intermediate class does, as its declaring type isn't
        // Behaviour.
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}
