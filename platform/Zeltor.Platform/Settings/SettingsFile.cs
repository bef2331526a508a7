/*
 * Carries the player's choices between PlayerSettings and JSON text: Save serializes a filled
 * copy, and Load assigns the parsed values through setters that bring volumes into range.
 */
using System.Text.Json.Serialization;

namespace Zeltor.Platform;

/// <summary>settings.json as stored: every field optional, so a file from an older program keeps its other choices.</summary>
internal sealed class SettingsFile
{
    /// <summary>
    /// An absent key leaves its initializer standing, so these defaults must match those in
    /// PlayerSettings.
    /// </summary>
    public float MasterVolume { get; set; } = 1f;
    public float MusicVolume { get; set; } = 0.7f;
    public float EffectsVolume { get; set; } = 1f;
    public bool Muted { get; set; }
    public bool HapticPulses { get; set; } = true;
    public bool Fullscreen { get; set; }
    /// <summary>
    /// Holds any integer; loading snaps it to the nearest UiScales entry, so 130 becomes 125.
    /// </summary>
    public int UiScalePercent { get; set; } = 100;
    public bool ReducedMotion { get; set; }
    public bool ColorBlindPalette { get; set; }
}

[JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(SettingsFile))]
internal sealed partial class SettingsJson : JsonSerializerContext;
