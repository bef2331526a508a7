using System.Numerics;
using System.Text.Json.Serialization;
using Zeltor.Platform;

namespace Zeltor.FakeAutographs;

/// <summary>
/// An authored signature: its strokes as points on the paper (x across, y up the page, in metres from the paper's
/// middle), how far a copied line may stray and still count, the share of the signature a copy must match, and how
/// much of a guide the paper shows ("full", "faint" or "none").
/// </summary>
public sealed class SignatureLayout : IContentAsset
{
    public const float HalfWidth = 0.5f;
    public const float HalfHeight = 0.3f;

    public float[][][] strokes = [];
    public float tolerance = 0.05f;
    public float pass = 0.6f;
    public string guide = "full";

    [JsonIgnore]
    public string AssetName { get; set; } = "";

    public Vector2[] Stroke(int i)
    {
        var s = strokes[i];
        var points = new Vector2[s.Length];
        for (int k = 0; k < s.Length; k++) points[k] = new Vector2(s[k][0], s[k][1]);
        return points;
    }

    public void Validate(string path)
    {
        if (strokes == null || strokes.Length == 0) throw new ContentException(path, nameof(strokes), "needs at least one stroke");
        ContentRange.Check(path, nameof(strokes), strokes.Length, 1, 6);
        for (int i = 0; i < strokes.Length; i++)
        {
            var s = strokes[i];
            if (s == null || s.Length < 2) throw new ContentException(path, $"strokes[{i}]", "needs at least two points");
            for (int k = 0; k < s.Length; k++)
            {
                if (s[k] == null || s[k].Length != 2) throw new ContentException(path, $"strokes[{i}][{k}]", "is a point [x, y]");
                ContentRange.Check(path, $"strokes[{i}][{k}][0]", s[k][0], -HalfWidth, HalfWidth);
                ContentRange.Check(path, $"strokes[{i}][{k}][1]", s[k][1], -HalfHeight, HalfHeight);
            }
        }
        ContentRange.Check(path, nameof(tolerance), tolerance, 0.005f, 0.2f);
        ContentRange.Check(path, nameof(pass), pass, 0.1f, 1f);
        if (guide is not ("full" or "faint" or "none")) throw new ContentException(path, nameof(guide), $"'{guide}' is not one of full, faint, none");
    }
}
