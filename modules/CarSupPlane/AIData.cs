using System.Text.Json.Serialization;
using Zeltor.Platform;

namespace Zeltor.CarSupPlane;

/// <summary>
/// A recorded button track, one value per physics step, kept with the project as a content file so the opponent can
/// race the way a player once did. In the file the track is written as the lengths of its stretches, alternating
/// released and held and starting released: [50, 120, 10] is 50 steps up, 120 held, 10 up.
/// </summary>
public sealed class AIData : IContentAsset
{
    public const int Capacity = 10000;

    /// <summary>The stretches of the track as the file holds them.</summary>
    public int[] runs = [];

    [JsonIgnore]
    public bool canEdit;

    [JsonIgnore]
    public bool[] positions = new bool[Capacity];

    /// <summary>The last slot written; -1 when nothing is.</summary>
    [JsonIgnore]
    public int index = -1;

    /// <summary>The last slot read; -1 before the first read.</summary>
    [JsonIgnore]
    public int readCursor = -1;

    [JsonIgnore]
    public string AssetName { get; set; } = "";

    /// <summary>Whether <see cref="Record"/> writes: true while a player records, false while the opponent replays.</summary>
    [JsonIgnore]
    public bool CanEdit
    {
        get => canEdit;
        set => canEdit = value;
    }

    /// <summary>Steps recorded.</summary>
    [JsonIgnore]
    public int Count => index + 1;

    /// <summary>Writes the next step while recording. A full track keeps what it has rather than writing over its start.</summary>
    public void Record(bool position)
    {
        if (!canEdit || index + 1 >= Capacity) return;
        index++;
        positions[index] = position;
    }

    /// <summary>The next recorded step; false once the track is used up, so the opponent coasts.</summary>
    public bool Read()
    {
        if (readCursor >= index) return false;
        readCursor++;
        return positions[readCursor];
    }

    /// <summary>Empties the track for a new recording.</summary>
    public void Reset()
    {
        index = -1;
        Array.Clear(positions);
    }

    /// <summary>Starts the replay again from the first step.</summary>
    public void Rewind() => readCursor = -1;

    public void Validate(string path)
    {
        runs ??= [];
        long total = 0;
        for (int i = 0; i < runs.Length; i++)
        {
            if (runs[i] < 0) throw new ContentException(path, $"{nameof(runs)}[{i}]", $"a stretch cannot be {runs[i]} steps long");
            total += runs[i];
        }
        if (total > Capacity) throw new ContentException(path, nameof(runs), $"holds {total} steps, a track has room for {Capacity}");
        Unpack();
    }

    /// <summary>Fills the slots from <see cref="runs"/>.</summary>
    public void Unpack()
    {
        Reset();
        bool held = false;
        for (int i = 0; i < runs.Length; i++)
        {
            for (int k = 0; k < runs[i] && index + 1 < Capacity; k++) positions[++index] = held;
            held = !held;
        }
        readCursor = -1;
    }

    /// <summary>Fills <see cref="runs"/> from the recorded slots, ready to be written to a file.</summary>
    public void Pack()
    {
        var packed = new List<int>();
        bool held = false;
        int length = 0;
        for (int i = 0; i <= index; i++)
        {
            if (positions[i] != held)
            {
                packed.Add(length);
                held = !held;
                length = 0;
            }
            length++;
        }
        if (index >= 0) packed.Add(length);
        runs = packed.ToArray();
    }
}
