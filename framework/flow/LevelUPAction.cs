using Zeltor.Platform;

namespace Zeltor;

/// <summary>Wiring point for a level-up: raises the static <see cref="OnLevelUp"/>, whose subscribers outlive scenes.</summary>
public sealed class LevelUPAction : Behaviour
{
    public static event Action? OnLevelUp;

    public void Execute() => OnLevelUp?.Invoke();
}
