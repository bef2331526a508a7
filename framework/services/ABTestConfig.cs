using System.Text.Json.Serialization;
using Zeltor.Platform;

namespace Zeltor;

/// <summary>An authored asset naming the A/B test a scene takes part in (content folder "ABTests").</summary>
public sealed class ABTestConfig : IContentAsset
{
    public const string Folder = "ABTests";

    public ABTestRecipe test = new();

    [JsonIgnore]
    public ABTestRecipe Test => test;

    [JsonIgnore]
    public string AssetName { get; set; } = "";

    /// <summary>The config named <paramref name="name"/> in the content folder "ABTests", or null when there is none.</summary>
    public static ABTestConfig? Load(string name) => Engine.Require().Content.Load<ABTestConfig>(Folder, name);

    public void Validate(string path)
    {
        if (test == null) throw new ContentException(path, "test", "the test recipe is missing");
        test.Validate(path, "test.");
    }
}
