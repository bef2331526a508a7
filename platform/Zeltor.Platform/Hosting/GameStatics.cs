using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Zeltor.Platform;

/// <summary>
/// The static state of a module and of the game assemblies it uses (the framework, the kit), taken as a fresh load has
/// it, so a kept load context can start every game as a fresh process would. Every type's static initialiser runs
/// once, at capture; a reset puts each writable static back to the value it had then and empties each collection
/// that started out empty (a read-only list of live objects, a cache). Collections that start with content are
/// constant tables. Closed generic base types (a singleton base over a game type) are found through the types that
/// derive from them.
/// </summary>
internal sealed class GameStatics
{
    private const BindingFlags StaticFields = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Type[] types;
    private readonly (FieldInfo Field, object? Value)[] writable;
    private readonly object[] startedEmpty;

    private GameStatics(Type[] types, (FieldInfo, object?)[] writable, object[] startedEmpty)
    {
        this.types = types;
        this.writable = writable;
        this.startedEmpty = startedEmpty;
    }

    /// <summary>The types with static state.</summary>
    public IReadOnlyList<Type> Types => types;

    /// <summary>Captures the statics of a module and of every game assembly it references, directly or through another.</summary>
    public static GameStatics Capture(Assembly module, AssemblyLoadContext context)
    {
        var assemblies = new List<Assembly> { module };
        for (int i = 0; i < assemblies.Count; i++)
            foreach (var name in assemblies[i].GetReferencedAssemblies())
                if (name.Name != null && ModuleLoadContext.IsGameAssembly(name.Name) && !assemblies.Exists(a => a.GetName().Name == name.Name))
                    assemblies.Add(context.LoadFromAssemblyName(name));

        var found = new List<Type>();
        var seen = new HashSet<Type>();
        foreach (var assembly in assemblies)
            foreach (var type in assembly.GetTypes())
            {
                if (!type.ContainsGenericParameters) Add(type, found, seen);
                for (var b = type.BaseType; b != null; b = b.BaseType)
                    if (b.IsConstructedGenericType && !b.ContainsGenericParameters && assemblies.Contains(b.Assembly))
                        Add(b, found, seen);
            }

        var writable = new List<(FieldInfo, object?)>();
        var empty = new List<object>();
        foreach (var type in found)
        {
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
            foreach (var f in type.GetFields(StaticFields))
            {
                if (f.IsLiteral) continue;
                var value = f.GetValue(null);
                if (!f.IsInitOnly) writable.Add((f, value));
                if (IsEmptyCollection(value)) empty.Add(value!);
            }
        }
        return new GameStatics(found.ToArray(), writable.ToArray(), empty.ToArray());
    }

    public void Reset()
    {
        foreach (var (field, value) in writable) field.SetValue(null, value);
        foreach (var collection in startedEmpty) collection.GetType().GetMethod("Clear", Type.EmptyTypes)!.Invoke(collection, null);
    }

    private static bool IsEmptyCollection(object? value)
    {
        if (value is not IEnumerable items || value is Array || value is string) return false;
        if (value.GetType().GetMethod("Clear", Type.EmptyTypes) == null) return false;
        var e = items.GetEnumerator();
        return !e.MoveNext();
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
