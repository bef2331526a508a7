using Zeltor.Platform;

namespace Zeltor.Demo;

/// <summary>Shows the game's state: orbs found and time left in the top bar, and the start, win and try-again panels.</summary>
public sealed class DemoHud : Behaviour
{
    [Setting] public UIText? OrbsText;

    [Setting] public UIText? TimeText;

    [Setting] public UIText? LevelText;

    [Setting] public SceneObject? ReadyPanel;

    [Setting] public SceneObject? WinPanel;

    [Setting] public SceneObject? LosePanel;

    // Texts are made once: the HUD changes them every frame without building strings.
    private string[] orbTexts = [];
    private string[] timeTexts = [];

    public void Show(OrbGame game)
    {
        if (orbTexts.Length != game.Orbs.Length + 1)
        {
            orbTexts = new string[game.Orbs.Length + 1];
            for (int i = 0; i < orbTexts.Length; i++) orbTexts[i] = $"Orbs {i} / {game.Orbs.Length}";
            timeTexts = new string[(int)MathF.Ceiling(game.TimeLimit) + 1];
            for (int i = 0; i < timeTexts.Length; i++) timeTexts[i] = $"{i / 60}:{i % 60:00}";
            if (LevelText != null) LevelText.Text = $"Level {Engine.Require().Report.Level}";
        }
        if (OrbsText != null) OrbsText.Text = orbTexts[Math.Clamp(game.Collected, 0, orbTexts.Length - 1)];
        if (TimeText != null) TimeText.Text = timeTexts[Math.Clamp((int)MathF.Ceiling(game.TimeLeft), 0, timeTexts.Length - 1)];
        var state = Engine.Require().Report.State;
        SetActive(ReadyPanel, state == "READY");
        SetActive(WinPanel, state == "WIN");
        SetActive(LosePanel, state == "GAME_OVER");
    }

    private static void SetActive(SceneObject? o, bool on)
    {
        if (o != null && o.ActiveSelf != on) o.SetActive(on);
    }
}
