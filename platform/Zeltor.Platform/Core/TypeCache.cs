using System.Runtime.CompilerServices;

namespace Zeltor.Platform;

/// <summary>
/// Facts computed once per type. The table holds its types weakly, so a game's collectible load context can
/// still unload after its types were seen (a plain dictionary keyed by type would pin every game ever opened).
/// </summary>
internal sealed class TypeCache<T>
{
    private sealed class Box(T value)
    {
        public readonly T Value = value;
    }

    private readonly ConditionalWeakTable<Type, Box> table = new();
    private readonly ConditionalWeakTable<Type, Box>.CreateValueCallback create;

    public TypeCache(Func<Type, T> compute) => create = type => new Box(compute(type));

    public T Get(Type type) => table.GetValue(type, create).Value;
}
