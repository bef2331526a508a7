namespace Zeltor;

/// <summary>The states one level attempt moves through.</summary>
public enum GameState
{
    LOADING = 0,
    READY = 1,
    PLAYING = 2,
    WIN = 3,
    GAME_OVER = 4,
    PAUSED = 5,
}
