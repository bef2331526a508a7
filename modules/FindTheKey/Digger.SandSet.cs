using Zeltor.Platform;

namespace Zeltor.FindThekey;

public sealed partial class Digger
{
    /// <summary>A sand volume the digger was in, with its <see cref="Sand"/>, kept to fall back to when it leaves a nested one.</summary>
    public readonly record struct SandSet(Collider collider, Sand? sand);
}
