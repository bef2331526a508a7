using Zeltor.Platform;

namespace Zeltor;

/// <summary>Wiring point for a game over: raises the static <see cref="OnGameOver"/>, whose subscribers outlive scenes.</summary>
public sealed class GameOverAction : Behaviour
{
    public static event Action? OnGameOver;

    public void Execute() => OnGameOver?.Invoke();
}
