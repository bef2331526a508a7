using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Zeltor.Platform;

/// <summary>A compiled, per-type recipe for creating and copying a component: its public fields, its [Setting] fields and the backing fields of its public auto-properties.</summary>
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

    private static CopyPlan Build(Type type)
    {
        if (type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) == null)
            throw new InvalidOperationException($"{type.Name} cannot be instantiated: it has no parameterless constructor");
        var create = Expression.Lambda<Func<Component>>(Expression.Convert(Expression.New(type), typeof(Component))).Compile();

        var s = Expression.Parameter(typeof(Component), "s");
        var d = Expression.Parameter(typeof(Component), "d");
        var m = Expression.Parameter(typeof(CopyMap), "m");
        var src = Expression.Variable(type, "src");
        var dst = Expression.Variable(type, "dst");
        var body = new List<Expression>
        {
            Expression.Assign(src, Expression.Convert(s, type)),
            Expression.Assign(dst, Expression.Convert(d, type)),
        };
        foreach (var field in CopiedFields(type)) body.Add(CopyField(field, src, dst, m));
        var lambda = Expression.Lambda<Action<Component, Component, CopyMap>>(Expression.Block([src, dst], body), s, d, m);
        return new CopyPlan(create, lambda.Compile());
    }

    private static IEnumerable<FieldInfo> CopiedFields(Type type)
    {
        for (var t = type; t != null && t != typeof(Behaviour) && t != typeof(Component) && t != typeof(EngineObject); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsDefined(typeof(RuntimeStateAttribute))) continue;
                if (f.IsPublic || f.IsDefined(typeof(SettingAttribute)) || IsPublicAutoPropertyBackingField(t, f)) yield return f;
            }
        }
    }

    private static bool IsPublicAutoPropertyBackingField(Type owner, FieldInfo f)
    {
        if (!f.IsDefined(typeof(CompilerGeneratedAttribute)) || !f.Name.StartsWith('<')) return false;
        var name = f.Name[1..f.Name.IndexOf('>')];
        var p = owner.GetProperty(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly);
        return p?.GetMethod is { IsPublic: true } && p.SetMethod is { IsPublic: true };
    }

    private static Expression CopyField(FieldInfo f, Expression src, Expression dst, ParameterExpression m)
    {
        var ft = f.FieldType;
        var from = Expression.Field(src, f);
        var to = Expression.Field(dst, f);

        if (typeof(SceneEventBase).IsAssignableFrom(ft))
        {
            if (f.IsInitOnly || ft.GetConstructor(Type.EmptyTypes) == null)
                return Expression.Call(m, nameof(CopyMap.CopyEventInto), null, from, to);
            return Expression.Assign(to, Expression.Call(m, nameof(CopyMap.CopyEvent), [ft], from, to));
        }
        if (ft.IsGenericType && ft.GetGenericTypeDefinition() == typeof(List<>) && f.IsInitOnly)
            return Expression.Call(m, nameof(CopyMap.FillList), [ft.GetGenericArguments()[0]], from, to);
        if (f.IsInitOnly) return Expression.Empty();
        if (typeof(EngineObject).IsAssignableFrom(ft))
            return Expression.Assign(to, Expression.Call(m, nameof(CopyMap.Remap), [ft], from));
        if (ft.IsArray && ft.GetArrayRank() == 1)
            return Expression.Assign(to, Expression.Call(m, nameof(CopyMap.CopyArray), [ft.GetElementType()!], from));
        if (ft.IsGenericType && ft.GetGenericTypeDefinition() == typeof(List<>))
            return Expression.Assign(to, Expression.Call(m, nameof(CopyMap.CopyList), [ft.GetGenericArguments()[0]], from));
        return Expression.Assign(to, from);
    }
}
