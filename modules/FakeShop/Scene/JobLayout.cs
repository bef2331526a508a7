using System.Text.Json.Serialization;
using Zeltor.Platform;

namespace Zeltor.FakeShop;

/// <summary>
/// An authored job: the seconds before the customer comes to the counter, the share of the logo patch that must be
/// painted and the share of the paint allowed outside it, and whether the gold badge must be set on its spot (with the
/// tweezers) and the label signed (with the pencil).
/// </summary>
public sealed class JobLayout : IContentAsset
{
    public float customerSeconds = 25f;
    public float coverage = 0.6f;
    public float mess = 0.4f;
    public bool badge;
    public bool label;

    [JsonIgnore]
    public string AssetName { get; set; } = "";

    public void Validate(string path)
    {
        ContentRange.Check(path, nameof(customerSeconds), customerSeconds, 5f, 300f);
        ContentRange.Check(path, nameof(coverage), coverage, 0.05f, 1f);
        ContentRange.Check(path, nameof(mess), mess, 0f, 1f);
    }
}
