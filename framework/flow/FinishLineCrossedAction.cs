using Zeltor.Platform;

namespace Zeltor;

/// <summary>Wiring point for the finish line being crossed: raises the static <see cref="OnFinishLineCrossed"/>, whose subscribers outlive scenes.</summary>
public sealed class FinishLineCrossedAction : Behaviour
{
    public static event Action? OnFinishLineCrossed;

    public void Execute() => OnFinishLineCrossed?.Invoke();
}
