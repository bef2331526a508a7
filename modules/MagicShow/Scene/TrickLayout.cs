using System.Text.Json.Serialization;
using Zeltor.Platform;

namespace Zeltor.MagicShow;

/// <summary>
/// An authored trick: the dotted line the cut must follow across the box's front (its sideways offsets, in world
/// units from the box's middle, at evenly spaced heights from the box's top to its bottom), how far the cut may stray
/// from it, and how the box glides on its trolley while the player draws. A level recipe names it as its start piece,
/// "Trick.&lt;file name&gt;".
/// </summary>
public sealed class TrickLayout : IContentAsset
{
    /// <summary>The name shown on the stage's banner.</summary>
    public string title = "";

    /// <summary>Sideways offsets of the dotted line from the top of the box to its bottom; two or more.</summary>
    public float[] line = [0f, 0f];

    /// <summary>How far the cut may stray from the dotted line on either side.</summary>
    public float band = 0.35f;

    /// <summary>How far the box glides to either side of the stage's middle while the player draws (0: it stands still).</summary>
    public float sway;

    /// <summary>Seconds for one glide there and back.</summary>
    public float swayPeriod = 4f;

    [JsonIgnore]
    public string AssetName { get; set; } = "";

    public void Validate(string path)
    {
        if (line == null || line.Length < 2) throw new ContentException(path, nameof(line), "needs at least two offsets (top and bottom of the box)");
        for (int i = 0; i < line.Length; i++)
            if (!float.IsFinite(line[i]) || MathF.Abs(line[i]) > ShowGeometry.MaxLineOffset)
                throw new ContentException(path, $"{nameof(line)}[{i}]", $"must lie within {ShowGeometry.MaxLineOffset} of the box's middle, found {line[i]}");
        if (!(band >= ShowGeometry.MinBand) || band > ShowGeometry.MaxBand)
            throw new ContentException(path, nameof(band), $"must be from {ShowGeometry.MinBand} to {ShowGeometry.MaxBand}, found {band}");
        if (!(sway >= 0f) || sway > ShowGeometry.MaxSway)
            throw new ContentException(path, nameof(sway), $"must be from 0 to {ShowGeometry.MaxSway}, found {sway}");
        if (sway > 0f && !(swayPeriod >= 1f)) throw new ContentException(path, nameof(swayPeriod), $"must be 1 second or more, found {swayPeriod}");
        title ??= "";
    }

    /// <summary>The dotted line's sideways offset at a height <paramref name="y"/> above the box's middle (held beyond the box's top and bottom).</summary>
    public float OffsetAt(float y) => OffsetAt(line, y);

    public static float OffsetAt(float[] line, float y)
    {
        float h = ShowGeometry.BoxSize.Y * 0.5f;
        float t = Math.Clamp((h - y) / (2f * h), 0f, 1f) * (line.Length - 1);
        int i = Math.Min((int)t, line.Length - 2);
        return MathX.Lerp(line[i], line[i + 1], t - i);
    }
}
