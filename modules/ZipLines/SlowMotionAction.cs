using System.Collections;
using Zeltor.Platform;

namespace Zeltor.ZipLines;

/// <summary>A moment of slow motion: after a delay in game time, for a time in real seconds.</summary>
public sealed class SlowMotionAction : Behaviour
{
    public float delayToStart;
    public float slowTime = 1f;

    public void Execute() => StartSlowMotion();

    public void StartSlowMotion() => StartRoutine(SlowMotion());

    private IEnumerator SlowMotion()
    {
        yield return new WaitForSeconds(delayToStart);
        var time = ServiceContainer.Instance.GetFromScene<TimeManager>();
        time?.ActiveSlowMotion();
        yield return new WaitForSecondsRealtime(slowTime);
        time?.StopSlowMotion();
        yield return null;
    }
}
