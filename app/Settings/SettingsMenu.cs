using System.Globalization;
using Zeltor.Platform;

namespace Zeltor.Game;

/// <summary>What one row of the settings screen holds.</summary>
public enum SettingsRowKind { Volume, Toggle, Choice, Back }

/// <summary>
/// The settings screen's rows and what changing each does to the player's settings: volumes move in steps of 10 %,
/// toggles flip, the UI size steps through 100 %, 125 % and 150 %. Value texts are rebuilt only when a value changes.
/// </summary>
public sealed class SettingsMenu(PlayerSettings settings)
{
    public const int Rows = 10;
    public const int BackRow = Rows - 1;

    private static readonly string[] Labels =
    [
        "Master volume", "Music volume", "Effects volume", "Mute all sound", "Haptic pulses", "Fullscreen",
        "UI size", "Reduced motion", "Colour-blind palette", "Back",
    ];

    private readonly string[] values = new string[Rows];
    private int builtFor = -1;

    public PlayerSettings Settings { get; } = settings;

    public static string Label(int row) => Labels[row];

    public static SettingsRowKind Kind(int row) => row switch
    {
        <= 2 => SettingsRowKind.Volume,
        6 => SettingsRowKind.Choice,
        BackRow => SettingsRowKind.Back,
        _ => SettingsRowKind.Toggle,
    };

    /// <summary>The row's value as shown ("80 %", "On", "125 %"); empty for Back.</summary>
    public string Value(int row)
    {
        if (builtFor != Settings.Version) Build();
        return values[row];
    }

    /// <summary>True where the row's toggle is on (drawn as a switch).</summary>
    public bool IsOn(int row) => row switch
    {
        3 => Settings.Muted,
        4 => Settings.HapticPulses,
        5 => Settings.Fullscreen,
        7 => Settings.ReducedMotion,
        8 => Settings.ColorBlindPalette,
        _ => false,
    };

    /// <summary>Share of a volume row's bar that is filled.</summary>
    public float Fill(int row) => row switch
    {
        0 => Settings.MasterVolume,
        1 => Settings.MusicVolume,
        2 => Settings.EffectsVolume,
        _ => 0f,
    };

    /// <summary>Moves a row's value: -1 / +1 steps a volume or the UI size; any step flips a toggle.</summary>
    public void Change(int row, int step)
    {
        var s = Settings;
        switch (row)
        {
            case 0: s.MasterVolume += step * 0.1f; break;
            case 1: s.MusicVolume += step * 0.1f; break;
            case 2: s.EffectsVolume += step * 0.1f; break;
            case 3: s.Muted = !s.Muted; break;
            case 4: s.HapticPulses = !s.HapticPulses; break;
            case 5: s.Fullscreen = !s.Fullscreen; break;
            case 6: s.UiScalePercent = StepScale(s.UiScalePercent, step); break;
            case 7: s.ReducedMotion = !s.ReducedMotion; break;
            case 8: s.ColorBlindPalette = !s.ColorBlindPalette; break;
        }
    }

    private static int StepScale(int percent, int step)
    {
        var scales = PlayerSettings.UiScales;
        int i = Array.IndexOf(scales, percent);
        int next = step == 0 ? (i + 1) % scales.Length : Math.Clamp(i + Math.Sign(step), 0, scales.Length - 1);
        return scales[next];
    }

    private void Build()
    {
        var s = Settings;
        values[0] = Percent(s.MasterVolume);
        values[1] = Percent(s.MusicVolume);
        values[2] = Percent(s.EffectsVolume);
        for (int row = 3; row < BackRow; row++) values[row] = Kind(row) == SettingsRowKind.Toggle ? (IsOn(row) ? "On" : "Off") : "";
        values[6] = s.UiScalePercent.ToString(CultureInfo.InvariantCulture) + " %";
        values[BackRow] = "";
        builtFor = s.Version;
    }

    private static string Percent(float v) => ((int)MathF.Round(v * 100f)).ToString(CultureInfo.InvariantCulture) + " %";
}
