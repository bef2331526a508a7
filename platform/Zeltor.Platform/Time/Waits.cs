namespace Zeltor.Platform;

/// <summary>Something a routine can wait on that decides for itself when the wait is over (a tween's completion, for example).</summary>
public interface IWaitable
{
    bool KeepWaiting { get; }
}

/// <summary>Waits game seconds (slowed by the time scale). Reusable: the routine keeps its own wake time.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; set; } = seconds;
}

/// <summary>Waits real seconds, unaffected by the time scale. Reusable.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; set; } = seconds;
}

/// <summary>Waits until the condition is true; it is tested once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Waits while the condition is true; it is tested once per frame.</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Waits until after the next physics step.</summary>
public sealed class WaitForFixedUpdate
{
    public static readonly WaitForFixedUpdate Instance = new();
}
