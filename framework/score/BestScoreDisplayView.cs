/*
 * Reads the best score from ScoreService on each enable and shows it without a bump; later changes
 * come in through UpdateText.
 */
using System.Numerics;
using Zeltor.Platform;

namespace Zeltor;

/// <summary>Shows the stored best score and bumps when it changes.</summary>
public class BestScoreDisplayView : Behaviour
{
    public UIText? textScore;
    public float animationTime = 0.2f;
    public float amountPush = 0.2f;

    private ScoreService scoreManager = null!;

    protected override void OnEnable()
    {
        scoreManager = ServiceContainer.Instance.GetSingle<ScoreService>();
        SetText(scoreManager.Best);
    }

    /// <summary>
    /// Shows the value as passed, without comparing it to the stored best; the text is set right
    /// after the bump starts, not after animationTime.
    /// </summary>
    public void UpdateText(int value)
    {
        ScoreBump.Play(Transform, new Vector3(amountPush, amountPush, 0f), animationTime);
        SetText(value);
    }

    public void SetText(int current)
    {
        if (textScore != null) textScore.Text = current.ToString();
    }
}
