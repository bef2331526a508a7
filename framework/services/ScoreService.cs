using Zeltor.Platform;

namespace Zeltor;

/// <summary>The current attempt's score (in memory) and the stored best score.</summary>
public sealed class ScoreService : IService
{
    public const string Key = "BEST";

    private int score;

    /// <summary>The score in memory; writing a value above the stored best also stores it as the best.</summary>
    public int Score
    {
        get => score;
        set
        {
            score = value;
            if (Best < value) Best = value;
        }
    }

    public int Best
    {
        get => Storage.GetInt(Key, 0);
        set => Storage.SetInt(Key, value);
    }
}
