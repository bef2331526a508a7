namespace Zeltor.Platform;

/// <summary>What a random-input run found: the first failure (with the seed and the last input frames) or a clean pass.</summary>
public sealed record MonkeyReport(string Module, int Seed, long Frames, int Reloads, int MaxLiveObjects, string? Failure)
{
    public bool Passed => Failure == null;
}
