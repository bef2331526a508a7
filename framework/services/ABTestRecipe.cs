/*
 * Holds a variant's named numbers, which TryGetValue searches in list order. Validate rejects a
 * recipe at its first bad field, and the lookup relies on what it checks: a list that exists and
 * has no null entries.
 */
using System.Text.Json.Serialization;
using Zeltor.Platform;

namespace Zeltor;

/// <summary>An authored A/B-test recipe: the test id, the variant, and the values that variant uses.</summary>
public sealed class ABTestRecipe : IContentAsset
{
    public string id = "";

    public string variant = "";

    public ABValue[] values = [];

    [JsonIgnore]
    public string TestID => id;

    [JsonIgnore]
    public string Variant => variant;

    [JsonIgnore]
    public string AssetName { get; set; } = "";

    /// <summary>The first value named <paramref name="key"/>; false (and 0) when there is none.</summary>
    public bool TryGetValue(string key, out float value)
    {
        foreach (var v in values)
        {
            // Names compare exactly, case included; with duplicates the earliest entry wins.
            if (v.name != key) continue;
            value = v.value;
            return true;
        }
        value = 0f;
        return false;
    }

    public void Validate(string path) => Validate(path, "");

    /// <summary>
    /// The prefix places the recipe inside its owner: ABTestConfig passes "test.", so a nameless
    /// third value is reported as "test.values[2].name".
    /// </summary>
    internal void Validate(string path, string prefix)
    {
        if (string.IsNullOrEmpty(id)) throw new ContentException(path, prefix + "id", "the test id is missing");
        // Unlike the id, the variant may be empty; only null is refused.
        if (variant == null) throw new ContentException(path, prefix + "variant", "must be a text");
        if (values == null) throw new ContentException(path, prefix + "values", "must be a list of {name, value}");
        for (int i = 0; i < values.Length; i++)
        {
            if (values[i] == null) throw new ContentException(path, $"{prefix}values[{i}]", "is null");
            if (string.IsNullOrEmpty(values[i].name)) throw new ContentException(path, $"{prefix}values[{i}].name", "the name is missing");
            // Refuses NaN and both infinities, which would spread through later arithmetic.
            if (!float.IsFinite(values[i].value)) throw new ContentException(path, $"{prefix}values[{i}].value", "must be a finite number");
        }
    }
}
