using System.Text.Json.Serialization;
using Zeltor.Platform;

namespace Zeltor.MergePush;

/// <summary>An authored opponent: timed drops of numbered pieces on the release points of the three lanes, played in a loop.</summary>
public sealed class OpponentScript : IContentAsset
{
    public const int Lanes = 3;

    /// <summary>The longest wait a play or a drag may have, in seconds: an hour is a rival that never comes.</summary>
    public const float MaxDelay = 3600f;

    /// <summary>The shortest a whole loop of plays may take: drops come one by one, never all in one frame.</summary>
    public const float MinLoopSeconds = 0.1f;

    /// <summary>One drop: wait <see cref="delay"/> seconds, then drop a piece of <see cref="number"/> on <see cref="lane"/>.</summary>
    public sealed class Play
    {
        public float delay;
        public int number;
        public int lane;
    }

    public float dragTime = 1f;
    public float openDelay = 1f;
    public Play[] plays = [];

    [JsonIgnore]
    public string AssetName { get; set; } = "";

    public void Validate(string path)
    {
        ContentRange.Check(path, nameof(dragTime), dragTime, 0f, MaxDelay);
        ContentRange.Check(path, nameof(openDelay), openDelay, 0f, MaxDelay);
        if (plays == null || plays.Length == 0) throw new ContentException(path, nameof(plays), "needs at least one play");
        float loop = 0f;
        for (int i = 0; i < plays.Length; i++)
        {
            var p = plays[i] ?? throw new ContentException(path, $"plays[{i}]", "is empty");
            ContentRange.Check(path, $"plays[{i}].delay", p.delay, 0f, MaxDelay);
            if (p.number < 2 || p.number > BoardLayout.MaxNumber || (p.number & (p.number - 1)) != 0)
                throw new ContentException(path, $"plays[{i}].number", $"{p.number} is not a power of two from 2 to {BoardLayout.MaxNumber}");
            ContentRange.Check(path, $"plays[{i}].lane", p.lane, 0, Lanes - 1);
            loop += p.delay;
        }
        if (loop < MinLoopSeconds)
            throw new ContentException(path, nameof(plays), $"the delays add up to {loop} s; a loop of plays takes at least {MinLoopSeconds} s");
    }
}
