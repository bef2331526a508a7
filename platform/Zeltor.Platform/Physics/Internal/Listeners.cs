/*
 * Works out which trigger and collision handlers a behaviour type overrides, as a bit mask.
 * ListenerCache.Of merges the masks of the behaviours on one object, and For maps a notification
 * kind to its bit. TriggerTracker tests that bit against a collider's Listening mask before it
 * calls Notifier. Controller hits and joint breaks have no bit here, so For gives None for them.
 */
using System.Reflection;

namespace Zeltor.Platform;

/// <summary>Which notifications anything on a collider's objects handles, so the physics skips building and sending the ones nobody reads.</summary>
[Flags]
internal enum Listeners
{
    None = 0,
    TriggerEnter = 1,
    TriggerStay = 2,
    TriggerExit = 4,
    Trigger = TriggerEnter | TriggerStay | TriggerExit,
    CollisionEnter = 8,
    CollisionStay = 16,
    CollisionExit = 32,
    Collision = CollisionEnter | CollisionStay | CollisionExit,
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
        // Disabled behaviours count too, because Notifier also delivers to them.
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b) mask |= ByType.Get(b.GetType());
        return mask;
    }

    /// <summary>The flag of the handler that receives <paramref name="kind"/>.</summary>
    public static Listeners For(Notification kind) => kind switch
    {
        Notification.TriggerEnter => Listeners.TriggerEnter,
        Notification.TriggerStay => Listeners.TriggerStay,
        Notification.TriggerExit => Listeners.TriggerExit,
        Notification.CollisionEnter => Listeners.CollisionEnter,
        Notification.CollisionStay => Listeners.CollisionStay,
        Notification.CollisionExit => Listeners.CollisionExit,
        _ => Listeners.None,
    };

    private static Listeners Compute(Type type)
    {
        var mask = Listeners.None;
        if (Overrides(type, nameof(Behaviour.OnTriggerEnter))) mask |= Listeners.TriggerEnter;
        if (Overrides(type, nameof(Behaviour.OnTriggerStay))) mask |= Listeners.TriggerStay;
        if (Overrides(type, nameof(Behaviour.OnTriggerExit))) mask |= Listeners.TriggerExit;
        if (Overrides(type, nameof(Behaviour.OnCollisionEnter))) mask |= Listeners.CollisionEnter;
        if (Overrides(type, nameof(Behaviour.OnCollisionStay))) mask |= Listeners.CollisionStay;
        if (Overrides(type, nameof(Behaviour.OnCollisionExit))) mask |= Listeners.CollisionExit;
        return mask;
    }

    /// <summary>
    /// The search includes inherited methods, so if A overrides OnTriggerEnter and B derives from A
    /// without overriding it, B still counts: the method is declared by A but its base definition
    /// belongs to Behaviour. A method that merely hides the handler with "new" is its own base
    /// definition and does not count, since the virtual call would not reach it.
    /// </summary>
    private static bool Overrides(Type type, string name)
    {
        foreach (var m in type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            if (m.Name == name && m.DeclaringType != typeof(Behaviour) && m.GetBaseDefinition().DeclaringType == typeof(Behaviour)) return true;
        return false;
    }
}
