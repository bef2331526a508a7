using Zeltor.Platform;

namespace Zeltor.JumpAndRun;

public sealed partial class Runner
{
    /// <summary>A sand volume the runner was in, with its <see cref="Sand"/>, kept to fall back to when it leaves a nested one.</summary>
    public readonly record struct SandSet(Collider collider, Sand? sand);
}
