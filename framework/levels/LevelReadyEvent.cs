using Zeltor.Platform;

namespace Zeltor;

/// <summary>Scene-wired event raised once the level is built and the game is ready.</summary>
public sealed class LevelReadyEvent : SceneEvent;
