/*
 * Builds two delegates for a component type: one makes a bare component, the other copies its
 * settings from an original to a copy. For hands out plans through Plans, which is given Build;
 * Build takes the fields from CopiedFields and has CopyField emit the IL for each. The emitted
 * code passes references, arrays, lists and events through its CopyMap argument, so that map must
 * already hold the copied hierarchy when Copy runs. PrepareFor makes plans in advance.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Zeltor.Platform;

/// <summary>
/// A per-type recipe for creating and copying a component: its public fields, its [Setting] fields and the backing
/// fields of its public auto-properties. Emitted straight as IL (no expression trees to build and compile) and made
/// for every template's components while its scene loads, so play never waits for one.
/// </summary>
internal sealed class CopyPlan
{
    private static readonly TypeCache<CopyPlan> Plans = new(Build);

    private CopyPlan(Func<Component> create, Action<Component, Component, CopyMap> copy)
    {
        Create = create;
        Copy = copy;
    }

    public Func<Component> Create { get; }

    public Action<Component, Component, CopyMap> Copy { get; }

    public static CopyPlan For(Type type) => Plans.Get(type);

    /// <summary>Makes the plans of every component in the hierarchies ahead of their first copy, compiled, on several threads.</summary>
    public static void PrepareFor(IEnumerable<SceneObject> roots)
    {
        var types = new HashSet<Type>();
        foreach (var root in roots) Collect(root, types);
        // For runs on several threads here, so Build must keep to local state. An exception from
        // Build, such as a missing constructor, reaches the caller wrapped in an
        // AggregateException.
        Parallel.ForEach(types, type => For(type));
    }

    private static void Collect(SceneObject root, HashSet<Type> types)
    {
        foreach (var c in root.Components)
            if (c is not Transform) types.Add(c.GetType());
        foreach (var child in root.Transform.Children) Collect(child.SceneObject, types);
    }

    private static CopyPlan Build(Type type)
    {
        var ctor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
                   ?? throw new InvalidOperationException($"{type.Name} cannot be instantiated: it has no parameterless constructor");
        // Visibility checks are skipped because the emitted code reads and writes private fields
        // of the type and its bases.
        var copy = new DynamicMethod("Copy" + type.Name, typeof(void), [typeof(Component), typeof(Component), typeof(CopyMap)], type, skipVisibility: true);
        var il = copy.GetILGenerator();
        var src = il.DeclareLocal(type);
        var dst = il.DeclareLocal(type);
        // Called with nothing, it returns at once: how the plan gets compiled while the scene loads instead of in play.
        var copying = il.DefineLabel();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Brtrue_S, copying);
        il.Emit(OpCodes.Ret);
        il.MarkLabel(copying);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, src);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, dst);
        foreach (var field in CopiedFields(type)) CopyField(il, field, src, dst);
        il.Emit(OpCodes.Ret);
        var copyDelegate = copy.CreateDelegate<Action<Component, Component, CopyMap>>();
        copyDelegate(null!, null!, null!);
        return new CopyPlan(Creator(type, ctor), copyDelegate);
    }

    /// <summary>
    /// A public constructor is called through one shared generic method, precompiled like the engine; a non-public
    /// one through emitted code.
    /// </summary>
    private static Func<Component> Creator(Type type, ConstructorInfo ctor)
    {
        // The new() constraint on New needs a public parameterless constructor on a concrete type,
        // or MakeGenericMethod would throw.
        if (ctor.IsPublic && !type.IsAbstract)
            return typeof(CopyPlan).GetMethod(nameof(New), BindingFlags.Static | BindingFlags.NonPublic)!.MakeGenericMethod(type).CreateDelegate<Func<Component>>();
        var create = new DynamicMethod("Create" + type.Name, typeof(Component), Type.EmptyTypes, type, skipVisibility: true);
        var il = create.GetILGenerator();
        il.Emit(OpCodes.Newobj, ctor);
        il.Emit(OpCodes.Ret);
        return create.CreateDelegate<Func<Component>>();
    }

    private static Component New<T>() where T : Component, new() => new T();

    private static IEnumerable<FieldInfo> CopiedFields(Type type)
    {
        // Private fields of a base class are not returned for a derived type, so each level is
        // read with DeclaredOnly. The walk stops at the engine base classes, which keeps lifecycle
        // state such as the destroyed flags out of the copy; Instantiator carries Enabled over
        // itself.
        for (var t = type; t != null && t != typeof(Behaviour) && t != typeof(Component) && t != typeof(EngineObject); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Tested first, so RuntimeState wins over a public field or a Setting mark.
                if (f.IsDefined(typeof(RuntimeStateAttribute))) continue;
                if (f.IsPublic || f.IsDefined(typeof(SettingAttribute)) || IsPublicAutoPropertyBackingField(t, f)) yield return f;
            }
        }
    }

    private static bool IsPublicAutoPropertyBackingField(Type owner, FieldInfo f)
    {
        if (!f.IsDefined(typeof(CompilerGeneratedAttribute)) || !f.Name.StartsWith('<')) return false;
        // The property name sits between the angle brackets: for a property Speed, the slice from
        // index 1 up to the closing bracket at index 6 gives Speed.
        var name = f.Name[1..f.Name.IndexOf('>')];
        var p = owner.GetProperty(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly);
        return p?.GetMethod is { IsPublic: true } && p.SetMethod is { IsPublic: true };
    }

    private static void CopyField(ILGenerator il, FieldInfo f, LocalBuilder src, LocalBuilder dst)
    {
        var ft = f.FieldType;
        if (typeof(SceneEventBase).IsAssignableFrom(ft))
        {
            // A read-only field cannot be reassigned, and CopyEvent needs a public parameterless
            // constructor to satisfy new(). In both cases the copy's own instance is filled, and
            // nothing happens when either side is null.
            if (f.IsInitOnly || ft.GetConstructor(Type.EmptyTypes) == null)
            {
                // map.CopyEventInto(src.f, dst.f)
                il.Emit(OpCodes.Ldarg_2);
                Load(il, src, f);
                Load(il, dst, f);
                il.Emit(OpCodes.Callvirt, Map(nameof(CopyMap.CopyEventInto)));
                return;
            }
            // dst.f = map.CopyEvent(src.f, dst.f)
            il.Emit(OpCodes.Ldloc, dst);
            il.Emit(OpCodes.Ldarg_2);
            Load(il, src, f);
            Load(il, dst, f);
            il.Emit(OpCodes.Callvirt, Map(nameof(CopyMap.CopyEvent), ft));
            il.Emit(OpCodes.Stfld, f);
            return;
        }
        bool isList = ft.IsGenericType && ft.GetGenericTypeDefinition() == typeof(List<>);
        // A read-only list keeps the instance the copy's constructor made and has its items
        // replaced. Other read-only fields keep what that constructor gave them.
        if (isList && f.IsInitOnly)
        {
            il.Emit(OpCodes.Ldarg_2);
            Load(il, src, f);
            Load(il, dst, f);
            il.Emit(OpCodes.Callvirt, Map(nameof(CopyMap.FillList), ft.GetGenericArguments()[0]));
            return;
        }
        if (f.IsInitOnly) return;
        // Null means a plain load and store: value types are duplicated, while a reference of
        // another kind, such as a dictionary, ends up shared by original and copy. The choice
        // follows the declared field type, not the value found at run time.
        MethodInfo? through = null;
        if (typeof(EngineObject).IsAssignableFrom(ft)) through = Map(nameof(CopyMap.Remap), ft);
        else if (ft.IsArray && ft.GetArrayRank() == 1) through = Map(nameof(CopyMap.CopyArray), ft.GetElementType()!);
        else if (isList) through = Map(nameof(CopyMap.CopyList), ft.GetGenericArguments()[0]);
        // The target goes on the stack first because stfld expects the object beneath the value.
        il.Emit(OpCodes.Ldloc, dst);
        if (through != null)
        {
            il.Emit(OpCodes.Ldarg_2);
            Load(il, src, f);
            il.Emit(OpCodes.Callvirt, through);
        }
        else Load(il, src, f);
        il.Emit(OpCodes.Stfld, f);
    }

    private static void Load(ILGenerator il, LocalBuilder from, FieldInfo f)
    {
        il.Emit(OpCodes.Ldloc, from);
        il.Emit(OpCodes.Ldfld, f);
    }

    private static MethodInfo Map(string name, Type? typeArgument = null)
    {
        // Lookup is by name alone, so these CopyMap methods must stay public and without
        // overloads, or GetMethod returns null or throws.
        var m = typeof(CopyMap).GetMethod(name, BindingFlags.Instance | BindingFlags.Public)!;
        return typeArgument == null ? m : m.MakeGenericMethod(typeArgument);
    }
}
