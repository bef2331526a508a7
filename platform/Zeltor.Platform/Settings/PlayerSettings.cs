using System.Text.Json;

namespace Zeltor.Platform;

/// <summary>
/// The player's choices that hold in the hub and in every game: volumes and mute, haptic pulses, fullscreen, UI size,
/// reduced motion and the colour-blind-safe palette. One instance is current for the whole program (the host and the
/// games share it); the pieces that act on a choice read it when they act, so a change applies at once.
/// Kept as settings.json in the data folder.
/// </summary>
public sealed class PlayerSettings
{
    public const string FileName = "settings.json";
    public static readonly int[] UiScales = [100, 125, 150];

    private float masterVolume = 1f;
    private float musicVolume = 0.7f;
    private float effectsVolume = 1f;
    private int uiScalePercent = 100;

    /// <summary>The settings in force; the host replaces it with the stored ones at start.</summary>
    public static PlayerSettings Current { get; set; } = new();

    /// <summary>Counts changes, so readers that cache what they applied can tell when to apply again.</summary>
    public int Version { get; private set; }

    public float MasterVolume { get => masterVolume; set => Set(ref masterVolume, Volume(value)); }

    public float MusicVolume { get => musicVolume; set => Set(ref musicVolume, Volume(value)); }

    public float EffectsVolume { get => effectsVolume; set => Set(ref effectsVolume, Volume(value)); }

    public bool Muted { get; set => Set(ref field, value); }

    /// <summary>The visible pulse at the window's edge that stands in for a phone's vibration.</summary>
    public bool HapticPulses { get; set => Set(ref field, value); } = true;

    public bool Fullscreen { get; set => Set(ref field, value); }

    /// <summary>Size of the games' on-screen text and buttons, in percent: 100, 125 or 150.</summary>
    public int UiScalePercent { get => uiScalePercent; set => Set(ref uiScalePercent, NearestScale(value)); }

    /// <summary>No camera shake and softer punches.</summary>
    public bool ReducedMotion { get; set => Set(ref field, value); }

    /// <summary>Team and good/bad colours drawn from a palette that colour-blind players tell apart.</summary>
    public bool ColorBlindPalette { get; set => Set(ref field, value); }

    public float UiScale => uiScalePercent / 100f;

    /// <summary>How loud a sound of the kind plays: 0 when muted, else master times the kind's volume.</summary>
    public float VolumeFor(bool music) => Muted ? 0f : masterVolume * (music ? musicVolume : effectsVolume);

    /// <summary>Reads the stored settings; a missing file gives the defaults, a damaged one the defaults and a warning.</summary>
    public static PlayerSettings Load(string path)
    {
        var settings = new PlayerSettings();
        if (!File.Exists(path)) return settings;
        try
        {
            var file = JsonSerializer.Deserialize(File.ReadAllText(path), SettingsJson.Default.SettingsFile);
            if (file != null) settings.CopyFrom(file);
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warning($"settings file {path} could not be read ({ex.Message}); using the default settings");
        }
        settings.Version = 0;
        return settings;
    }

    /// <summary>Writes the settings (temp file, then rename); a failure is logged and the settings stay in force.</summary>
    public bool Save(string path)
    {
        try
        {
            string? folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            string temp = path + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(ToFile(), SettingsJson.Default.SettingsFile));
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"settings could not be saved to {path}: {ex.Message}");
            return false;
        }
    }

    private SettingsFile ToFile() => new()
    {
        MasterVolume = masterVolume,
        MusicVolume = musicVolume,
        EffectsVolume = effectsVolume,
        Muted = Muted,
        HapticPulses = HapticPulses,
        Fullscreen = Fullscreen,
        UiScalePercent = uiScalePercent,
        ReducedMotion = ReducedMotion,
        ColorBlindPalette = ColorBlindPalette,
    };

    private void CopyFrom(SettingsFile f)
    {
        MasterVolume = f.MasterVolume;
        MusicVolume = f.MusicVolume;
        EffectsVolume = f.EffectsVolume;
        Muted = f.Muted;
        HapticPulses = f.HapticPulses;
        Fullscreen = f.Fullscreen;
        UiScalePercent = f.UiScalePercent;
        ReducedMotion = f.ReducedMotion;
        ColorBlindPalette = f.ColorBlindPalette;
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Version++;
    }

    // Out-of-range or non-finite stored values are brought back inside what the mixer can play.
    private static float Volume(float v) => float.IsFinite(v) ? Math.Clamp(MathF.Round(v * 100f) / 100f, 0f, 1f) : 1f;

    private static int NearestScale(int percent)
    {
        int best = UiScales[0];
        foreach (int s in UiScales)
            if (Math.Abs(s - percent) < Math.Abs(best - percent)) best = s;
        return best;
    }
}
