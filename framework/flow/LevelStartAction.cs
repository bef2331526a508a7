using Zeltor.Platform;

namespace Zeltor;

/// <summary>Wiring point for the player's start input: raises the static <see cref="OnGameStarted"/>, whose subscribers outlive scenes.</summary>
public sealed class LevelStartAction : Behaviour
{
    public static event Action? OnGameStarted;

    public void Execute() => OnGameStarted?.Invoke();
}
