using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Zeltor.Platform;

/// <summary>
/// The static state of a module and of the game assemblies it uses (the framework, the kit), taken as a fresh load has
/// it, so a kept load context can start every game as a fresh process would. Every type's static initialiser runs
/// once, at capture; a reset puts each writable static back to the value it had then and each collection it held
/// back to the items it had then (a read-only list of live objects empty again, a table of names without what a game
/// added to it). Closed generic base types (a singleton base over a game type) are found through the types that
/// derive from them.
/// </summary>
internal sealed class GameStatics
{
    private const BindingFlags StaticFields = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Type[] types;
    private readonly (FieldInfo Field, object? Value)[] writable;
    private readonly Action[] restoreCollections;

    private GameStatics(Type[] types, (FieldInfo, object?)[] writable, Action[] restoreCollections)
    {
        this.types = types;
        this.writable = writable;
        this.restoreCollections = restoreCollections;
    }

    /// <summary>The types with static state.</summary>
    public IReadOnlyList<Type> Types => types;

    /// <summary>Captures the statics of a module and of every game assembly it references, directly or through another.</summary>
    public static GameStatics Capture(Assembly module, AssemblyLoadContext context)
    {
        var assemblies = GameAssemblies(module, context);
        return Capture(assemblies, assemblies);
    }

    /// <summary>A module and the game assemblies it references, directly or through another, as the context resolves them.</summary>
    public static List<Assembly> GameAssemblies(Assembly module, AssemblyLoadContext context)
    {
        var assemblies = new List<Assembly> { module };
        for (int i = 0; i < assemblies.Count; i++)
            foreach (var name in assemblies[i].GetReferencedAssemblies())
                if (name.Name != null && LoadedModule.IsGameAssembly(name.Name) && !assemblies.Exists(a => a.GetName().Name == name.Name))
                    assemblies.Add(context.LoadFromAssemblyName(name));
        return assemblies;
    }

    /// <summary>
    /// Captures the statics of the types of <paramref name="assemblies"/>, with the closed generic bases they derive
    /// from when those come from one of <paramref name="owners"/> (a singleton base of the framework over a module type).
    /// </summary>
    public static GameStatics Capture(IReadOnlyList<Assembly> assemblies, IReadOnlyList<Assembly> owners)
    {
        var found = new List<Type>();
        var seen = new HashSet<Type>();
        foreach (var assembly in assemblies)
            foreach (var type in assembly.GetTypes())
            {
                if (!type.ContainsGenericParameters) Add(type, found, seen);
                for (var b = type.BaseType; b != null; b = b.BaseType)
                    if (b.IsConstructedGenericType && !b.ContainsGenericParameters && owners.Contains(b.Assembly))
                        Add(b, found, seen);
            }

        var writable = new List<(FieldInfo, object?)>();
        var collections = new List<Action>();
        foreach (var type in found)
        {
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
            foreach (var f in type.GetFields(StaticFields))
            {
                if (f.IsLiteral) continue;
                var value = f.GetValue(null);
                if (!f.IsInitOnly) writable.Add((f, value));
                if (RestoreOf(value) is { } restore) collections.Add(restore);
            }
        }
        return new GameStatics(found.ToArray(), writable.ToArray(), collections.ToArray());
    }

    public void Reset()
    {
        foreach (var (field, value) in writable) field.SetValue(null, value);
        foreach (var restore in restoreCollections) restore();
    }

    /// <summary>How to bring a collection back to its items as they are now; null for values that are not growable collections.</summary>
    private static Action? RestoreOf(object? value)
    {
        switch (value)
        {
            case null or Array or string:
                return null;
            case IDictionary map:
                {
                    var entries = new DictionaryEntry[map.Count];
                    map.CopyTo(entries, 0);
                    return () =>
                    {
                        map.Clear();
                        foreach (var e in entries) map.Add(e.Key, e.Value);
                    };
                }
            case IList { IsFixedSize: false } list:
                {
                    var items = new object?[list.Count];
                    list.CopyTo(items, 0);
                    return () =>
                    {
                        list.Clear();
                        foreach (var item in items) list.Add(item);
                    };
                }
            case IEnumerable items when !items.GetEnumerator().MoveNext() && value.GetType().GetMethod("Clear", Type.EmptyTypes) is { } clear:
                return () => clear.Invoke(value, null);
            default:
                return null;
        }
    }

    private static void Add(Type type, List<Type> found, HashSet<Type> seen)
    {
        if (!seen.Add(type)) return;
        foreach (var f in type.GetFields(StaticFields))
        {
            if (f.IsLiteral) continue;
            found.Add(type);
            return;
        }
    }
}
