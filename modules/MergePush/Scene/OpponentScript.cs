using System.Text.Json.Serialization;
using Zeltor.Platform;

namespace Zeltor.MergePush;

/// <summary>An authored opponent: timed drops of numbered pieces on the release points of the three lanes, played in a loop.</summary>
public sealed class OpponentScript : IContentAsset
{
    public const int Lanes = 3;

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
        if (!(dragTime >= 0f)) throw new ContentException(path, nameof(dragTime), $"must be 0 or more, found {dragTime}");
        if (!(openDelay >= 0f)) throw new ContentException(path, nameof(openDelay), $"must be 0 or more, found {openDelay}");
        if (plays == null || plays.Length == 0) throw new ContentException(path, nameof(plays), "needs at least one play");
        for (int i = 0; i < plays.Length; i++)
        {
            var p = plays[i] ?? throw new ContentException(path, $"plays[{i}]", "is empty");
            if (!(p.delay >= 0f)) throw new ContentException(path, $"plays[{i}].delay", $"must be 0 or more, found {p.delay}");
            if (p.number < 2 || (p.number & (p.number - 1)) != 0)
                throw new ContentException(path, $"plays[{i}].number", $"{p.number} is not a power of two of at least 2");
            if (p.lane < 0 || p.lane >= Lanes) throw new ContentException(path, $"plays[{i}].lane", $"must be 0 to {Lanes - 1}, found {p.lane}");
        }
    }
}
