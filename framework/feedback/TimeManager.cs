using Zeltor.Platform;

namespace Zeltor;

/// <summary>Slow motion: game time and the physics step are both scaled, so physics keeps its rate in real time.</summary>
public class TimeManager : Behaviour
{
    public float timeScale = 1f;
    public float slowdownFactor = 0.5f;

    private float originalFixedDeltaTimeScale;
    private float originalTimeScale;
    private bool isActive;

    public bool IsActive => isActive;

    protected override void OnCreate()
    {
        Time.TimeScale = timeScale;
        originalFixedDeltaTimeScale = Time.FixedDeltaTime;
        originalTimeScale = timeScale;
    }

    public void ActiveSlowMotion()
    {
        isActive = true;
        Time.TimeScale = slowdownFactor;
        Time.FixedDeltaTime = slowdownFactor * originalFixedDeltaTimeScale;
    }

    public void StopSlowMotion()
    {
        if (!isActive) return;
        isActive = false;
        Time.FixedDeltaTime = originalFixedDeltaTimeScale;
        Time.TimeScale = originalTimeScale;
    }

    // The clocks outlive the scene: leaving it in slow motion would hand the next scene a shortened physics step.
    protected override void OnDestroy() => StopSlowMotion();
}
