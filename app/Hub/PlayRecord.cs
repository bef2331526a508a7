namespace Zeltor.Game;

/// <summary>One visit of a game from the hub, counted while it is open: seconds, wins and the highest level shown.</summary>
public sealed class PlayRecord(string scene, int reachedBefore)
{
    public string Scene { get; } = scene;

    public float Seconds { get; set; }

    public int Wins { get; private set; }

    public int HighestLevel { get; set; } = reachedBefore;

    public void OnState(string state)
    {
        if (state == "WIN") Wins++;
    }
}
