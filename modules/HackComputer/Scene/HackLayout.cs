using System.Text.Json.Serialization;
using Zeltor.Platform;

namespace Zeltor.HackComputer;

/// <summary>An authored hack: how long the password is, how long the scientist stays at the coffee machine, how fast he walks and how long the hack loads.</summary>
public sealed class HackLayout : IContentAsset
{
    public int passwordLength = 4;
    public float awaySeconds = 12f;
    public float walkSpeed = 1.4f;
    public float loadTime = 4f;

    [JsonIgnore]
    public string AssetName { get; set; } = "";

    public void Validate(string path)
    {
        ContentRange.Check(path, nameof(passwordLength), passwordLength, PasswordText.PassLength, 16);
        ContentRange.Check(path, nameof(awaySeconds), awaySeconds, 0f, 120f);
        ContentRange.Check(path, nameof(walkSpeed), walkSpeed, 0.3f, 6f);
        ContentRange.Check(path, nameof(loadTime), loadTime, 0.5f, 30f);
    }
}
