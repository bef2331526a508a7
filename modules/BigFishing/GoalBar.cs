using Zeltor.Platform;

namespace Zeltor.BigFishing;

/// <summary>
/// The goal: a slider that fills toward <see cref="total"/>. Adds past a full bar do nothing, so
/// <see cref="onCompleted"/> is raised exactly once, by the add that fills it.
/// </summary>
public sealed class GoalBar : Behaviour
{
    public int total = 10;
    public Slider? slide;
    public SceneEvent onCompleted = new();

    public float Value => slide?.Value ?? 0f;

    public bool Completed => slide != null && slide.Value >= total;

    protected override void Start()
    {
        if (slide != null) slide.MaxValue = total;
    }

    public void Add(int amount)
    {
        if (slide == null || amount <= 0 || slide.Value >= total) return;
        slide.Value += amount;
        if (slide.Value == total) onCompleted.Invoke();
    }
}
