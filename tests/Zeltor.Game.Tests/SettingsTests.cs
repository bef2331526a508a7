/*
 * Checks that edits made through the settings menu survive a save and load, and that the loaded
 * values then drive volume, colours, canvas scale and tweens. The first test runs in a fixed
 * order: edit by row number, save, load, make the result current, and only then build the scene
 * that depends on it. The second feeds broken JSON to the loader. Both use a folder of their own
 * and put the shared current settings back afterwards.
 */
using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Game.Tests;

/// <summary>The settings screen's rows: each change is kept across a restart and applies to what it governs.</summary>
[Collection(EngineCollection.Name)]
public sealed class SettingsTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "zeltor-settings-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Taken before a test body runs, since PlayerSettings.Current is static and would otherwise
    /// leak into later tests.
    /// </summary>
    private readonly PlayerSettings before = PlayerSettings.Current;

    private string FilePath => Path.Combine(dir, PlayerSettings.FileName);

    public void Dispose()
    {
        PlayerSettings.Current = before;
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void Every_setting_changed_on_the_screen_is_kept_across_a_restart_and_applied()
    {
        var menu = new SettingsMenu(new PlayerSettings());
        menu.Change(0, -1);                     // master 90 %
        menu.Change(1, -1);                     // music 60 %
        menu.Change(2, -1);                     // effects 90 %
        menu.Change(2, -1);                     // effects 80 %
        menu.Change(4, 1);                      // haptic pulses off
        menu.Change(5, 1);                      // fullscreen on
        menu.Change(6, 1);                      // UI size 125 %
        menu.Change(7, 1);                      // reduced motion on
        menu.Change(8, 1);                      // colour-blind palette on
        Assert.Equal("80 %", menu.Value(2));
        // The folder does not exist yet, so a true result also means that Save created it.
        Assert.True(menu.Settings.Save(FilePath));

        // A restart: the stored settings become the current ones.
        var loaded = PlayerSettings.Load(FilePath);
        // The palette, canvas and tweens below are handed no settings, so this must be set before
        // they are used.
        PlayerSettings.Current = loaded;
        // The volume is master times the kind's own level: 0.9 × 0.6 = 0.54 for music, 0.9 × 0.8 =
        // 0.72 for effects.
        Assert.Equal(0.9f * 0.6f, loaded.VolumeFor(music: true), 3);
        Assert.Equal(0.9f * 0.8f, loaded.VolumeFor(music: false), 3);
        Assert.False(loaded.HapticPulses);
        Assert.True(loaded.Fullscreen);

        var red = Color.FromHex("#EF4444");
        var safe = Color.FromHex("#E69F00");
        SafePalette.Register(red, safe);
        Assert.Equal(safe, SafePalette.Apply(red));

        using var host = new HeadlessHost();
        Canvas canvas = null!;
        Transform punched = null!, shaken = null!;
        host.Load("settings", _ =>
        {
            canvas = new SceneObject("Canvas").AddComponent<Canvas>();
            canvas.ScaleMode = CanvasScaleMode.ConstantPixelSize;
            punched = new SceneObject("Punched").Transform;
            shaken = new SceneObject("Shaken").Transform;
        });
        host.Step();
        Assert.Equal(1.25f, canvas.ScaleFactor, 3);

        punched.TweenPunchPosition(Vector3.UnitX, 1f, vibrato: 2).SetEase(Ease.Linear);
        shaken.TweenShakePosition(1f, strength: 1f);
        float peak = 0f, shake = 0f;
        for (int i = 0; i < 70; i++)
        {
            host.Step();
            // A punch swings back to its start, so the largest offset is tracked; the final
            // position would prove nothing.
            peak = MathF.Max(peak, MathF.Abs(punched.LocalPosition.X));
            shake = MathF.Max(shake, shaken.LocalPosition.Length());
        }
        Assert.InRange(peak, 0.05f, 0.35f);     // a softer punch (a full one swings past 0.6)
        Assert.Equal(0f, shake);                // no shake at all

        // Muting silences both kinds at once.
        new SettingsMenu(loaded).Change(3, 1);
        // The menu edits the instance it was given, so the mute shows on loaded without a save.
        Assert.Equal(0f, loaded.VolumeFor(music: true));
        Assert.Equal(0f, loaded.VolumeFor(music: false));
    }

    /// <summary>
    /// Volume is clamped to 0..1 and rounded to hundredths (0.456 gives 0.46); UI size goes to an
    /// allowed step (120 gives 125, 333 gives 150). Unreadable values fall back to 100 %.
    /// </summary>
    [Theory]
    [InlineData("not json at all", 1f, 100)]
    [InlineData("{\"masterVolume\": 7, \"uiScalePercent\": 333}", 1f, 150)]
    [InlineData("{\"masterVolume\": -2, \"uiScalePercent\": 0}", 0f, 100)]
    [InlineData("{\"masterVolume\": \"NaN\", \"uiScalePercent\": 120}", 1f, 125)]
    [InlineData("{\"masterVolume\": 0.456}", 0.46f, 100)]
    public void A_damaged_or_out_of_range_settings_file_gives_values_the_game_can_use(string json, float master, int uiScale)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(FilePath, json);
        var s = PlayerSettings.Load(FilePath);
        Assert.Equal(master, s.MasterVolume, 3);
        Assert.Equal(uiScale, s.UiScalePercent);
    }
}
