/*
 * Looks up the scene's ScoreManager each time it is enabled and fills the texts from it through
 * RenewText. UpdateText takes the points from its caller and rewrites only textScore.
 */
using System.Numerics;
using Zeltor.Platform;

namespace Zeltor;

/// <summary>Shows this level's points (and optionally the multiplier and the total) and bumps when they change.</summary>
public class ScoreDisplayView : Behaviour
{
    public UIText? textScore;
    public UIText? multiplerScoreText;
    public UIText? totalScoreText;
    public float animationTime = 0.2f;
    public float amountPush = 0.2f;

    private ScoreManager? scoreManager;

    protected override void OnEnable()
    {
        scoreManager = ServiceContainer.Instance.GetFromScene<ScoreManager>();
        RenewText();
    }

    /// <summary>Bumps the view and shows <paramref name="value"/>.</summary>
    public void UpdateText(int value)
    {
        // A running bump is completed first, so quick successive calls do not stack their scale
        // changes.
        ScoreBump.Play(Transform, new Vector3(amountPush, amountPush, 0f), animationTime);
        SetText(value, textScore);
    }

    public void SetText(int current, UIText? text)
    {
        if (text != null) text.Text = current.ToString();
    }

    public void RenewText()
    {
        // Without a ScoreManager in the scene, the texts keep what they already show.
        if (scoreManager == null) return;
        SetText(scoreManager.Current, textScore);
        // Multipler is never below 1, so this reads "1x" before a zone is passed.
        if (multiplerScoreText != null) multiplerScoreText.Text = $"{scoreManager.Multipler}x";
        if (totalScoreText != null) totalScoreText.Text = scoreManager.Total.ToString();
    }
}
