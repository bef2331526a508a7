using Zeltor.Platform;

namespace Zeltor;

/// <summary>A scene-wired event carrying a <see cref="GameState"/>.</summary>
public sealed class GameStateEvent : SceneEvent<GameState>
{
}
