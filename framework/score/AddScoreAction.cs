using Zeltor.Platform;

namespace Zeltor;

/// <summary>Scene entry point that adds points to the scene's <see cref="ScoreManager"/>, when there is one.</summary>
public class AddScoreAction : Behaviour
{
    private ScoreManager? scoreManager;

    protected override void Start() => scoreManager = ServiceContainer.Instance.GetFromScene<ScoreManager>();

    public void Add(int value) => scoreManager?.Add(value);
}
