using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Zeltor.Platform;

namespace Zeltor.FindThekey;

/// <summary>
/// A recorded run as it is kept in content: runs of equal physics steps, each <c>[x, z, steps]</c> (a joystick
/// direction no longer than 1, and how many steps in a row it was held; a zero direction is a rest).
/// </summary>
public sealed class DigRecording : IContentAsset
{
    public float[][] runs = [];

    [JsonIgnore]
    public string AssetName { get; set; } = "";

    /// <summary>Steps the recording lasts.</summary>
    [JsonIgnore]
    public int Steps
    {
        get
        {
            int n = 0;
            foreach (var run in runs) n += (int)run[2];
            return n;
        }
    }

    public void Validate(string path)
    {
        if (runs == null) throw new ContentException(path, nameof(runs), "is missing");
        long total = 0;
        for (int i = 0; i < runs.Length; i++)
        {
            var run = runs[i];
            string field = $"{nameof(runs)}[{i}]";
            if (run == null || run.Length != 3) throw new ContentException(path, field, "must be [x, z, steps]");
            if (!float.IsFinite(run[0]) || !float.IsFinite(run[1]) || run[0] * run[0] + run[1] * run[1] > 1.0001f)
                throw new ContentException(path, field, "direction must be finite and no longer than 1");
            if (run[2] < 1f || run[2] != MathF.Floor(run[2])) throw new ContentException(path, field, "steps must be a whole number of at least 1");
            total += (long)run[2];
        }
        if (total > RecordInput.Capacity) throw new ContentException(path, nameof(runs), $"lasts {total} steps, more than the {RecordInput.Capacity} a recording holds");
    }

    /// <summary>Writes the runs into <paramref name="input"/> from its first slot and sets it up for replay.</summary>
    public void CopyTo(RecordInput input)
    {
        int at = 0;
        foreach (var run in runs)
        {
            var d = new Vector3(run[0], 0f, run[1]);
            for (int n = 0; n < (int)run[2] && at < input.records.Length; n++) input.records[at++] = d;
        }
        for (int i = at; i < input.records.Length; i++) input.records[i] = Vector3.Zero;
        input.index = at;
        input.Recording = false;
    }

    /// <summary>The steps recorded into <paramref name="input"/>, folded into runs.</summary>
    public static DigRecording From(RecordInput input)
    {
        var runs = new List<float[]>();
        for (int i = 0; i < input.Count; i++)
        {
            var d = input.records[i];
            if (runs.Count > 0 && runs[^1][0] == d.X && runs[^1][1] == d.Z) runs[^1][2]++;
            else runs.Add([d.X, d.Z, 1f]);
        }
        return new DigRecording { runs = runs.ToArray() };
    }

    /// <summary>Writes the recording as a content file.</summary>
    public void Save(string path) => File.WriteAllText(path, JsonSerializer.Serialize(this, new JsonSerializerOptions { IncludeFields = true }));
}
