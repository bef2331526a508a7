/*
 * Delivers an animation event to the behaviours on the animator's object by method name, without
 * reflecting on each firing. Fire looks the event up in a per-instance cache; on a miss, Resolve
 * binds a delegate for each behaviour that has a suitable method. Resolve gets the method from
 * Choose and keeps that answer per type and name in a static cache shared by all instances. The
 * per-instance delegates are valid for one component version of the object only, so Fire drops
 * them when that version changes.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Zeltor.Platform;

/// <summary>Resolves animation events to cached delegates on the behaviours of the animator's object, and calls them.</summary>
internal sealed class AnimationEventReceivers
{
    private enum ArgumentKind { None, Float, Int, String, Event }

    private readonly record struct MethodChoice(MethodInfo Method, ArgumentKind Kind);

    /// <summary>
    /// Kind records which Action type Target really is; the casts in Fire rely on Resolve having
    /// built exactly that type.
    /// </summary>
    private readonly record struct Call(Delegate Target, ArgumentKind Kind, Behaviour Owner);

    // Per type, then per event name; weak on the type so a game's load context can unload.
    private static readonly TypeCache<ConcurrentDictionary<string, MethodChoice?>> Methods = new(static _ => new());

    private readonly Dictionary<AnimationEvent, Call[]> calls = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<string> warned = new(StringComparer.Ordinal);
    private int componentVersion = -1;

    public void Fire(Animator animator, AnimationEvent e)
    {
        var owner = animator.SceneObject;
        // A behaviour swapped for another in one frame leaves the count as it was, so the object's version decides.
        if (owner.ComponentVersion != componentVersion)
        {
            calls.Clear();
            componentVersion = owner.ComponentVersion;
        }
        if (!calls.TryGetValue(e, out var list))
        {
            list = Resolve(owner, e.FunctionName);
            calls[e] = list;
            // The empty list is cached as well, so a missing receiver is not searched for again
            // until the components change. The set of warned names survives that change, which
            // keeps it to one warning per name.
            if (list.Length == 0 && warned.Add(e.FunctionName))
                Log.Warning($"animation event '{e.FunctionName}' on '{owner.Name}' has no receiver: no behaviour there has a public method of that name taking nothing, a float, an int, a string or an AnimationEvent");
        }
        for (int i = 0; i < list.Length; i++)
        {
            var c = list[i];
            // An earlier receiver of this same event may have destroyed a later one, and the
            // cached list still holds it.
            if (c.Owner.IsDestroyed) continue;
            try
            {
                switch (c.Kind)
                {
                    case ArgumentKind.None: ((Action)c.Target)(); break;
                    case ArgumentKind.Float: ((Action<float>)c.Target)(e.FloatParameter); break;
                    case ArgumentKind.Int: ((Action<int>)c.Target)(e.IntParameter); break;
                    case ArgumentKind.String: ((Action<string?>)c.Target)(e.StringParameter); break;
                    default: ((Action<AnimationEvent>)c.Target)(e); break;
                }
            }
            catch (Exception ex)
            {
                // Caught per receiver, so one that throws does not keep the event from the rest.
                Log.Exception(ex, $"animation event '{e.FunctionName}' on '{owner.Name}'");
            }
        }
    }

    private static Call[] Resolve(SceneObject owner, string name)
    {
        var found = new List<Call>();
        foreach (var component in owner.Components)
        {
            if (component is not Behaviour b || b.IsDestroyed) continue;
            var type = b.GetType();
            // A null answer is stored too, so a type without a fitting method is not reflected
            // over again for this name.
            var choice = Methods.Get(type).GetOrAdd(name, static (n, t) => Choose(t, n), type);
            if (choice is not { } m) continue;
            Delegate d = m.Kind switch
            {
                ArgumentKind.None => m.Method.CreateDelegate<Action>(b),
                ArgumentKind.Float => m.Method.CreateDelegate<Action<float>>(b),
                ArgumentKind.Int => m.Method.CreateDelegate<Action<int>>(b),
                ArgumentKind.String => m.Method.CreateDelegate<Action<string?>>(b),
                _ => m.Method.CreateDelegate<Action<AnimationEvent>>(b),
            };
            found.Add(new Call(d, m.Kind, b));
        }
        return found.ToArray();
    }

    /// <summary>A one-argument overload of a supported type wins over a parameterless one, so events can pass values.</summary>
    private static MethodChoice? Choose(Type type, string name)
    {
        // Only a fallback: with both Step() and Step(float) the float one is returned, whichever
        // comes first. Among several supported one-argument overloads, the first that reflection
        // lists wins.
        MethodChoice? none = null;
        foreach (var m in type.GetMethods(BindingFlags.Instance | BindingFlags.Public))
        {
            if (m.Name != name || m.ReturnType != typeof(void) || m.IsGenericMethodDefinition) continue;
            var ps = m.GetParameters();
            if (ps.Length == 0)
            {
                none ??= new MethodChoice(m, ArgumentKind.None);
                continue;
            }
            if (ps.Length != 1 || ps[0].ParameterType.IsByRef) continue;
            var pt = ps[0].ParameterType;
            if (pt == typeof(float)) return new MethodChoice(m, ArgumentKind.Float);
            if (pt == typeof(int)) return new MethodChoice(m, ArgumentKind.Int);
            if (pt == typeof(string)) return new MethodChoice(m, ArgumentKind.String);
            if (pt == typeof(AnimationEvent)) return new MethodChoice(m, ArgumentKind.Event);
        }
        return none;
    }
}
