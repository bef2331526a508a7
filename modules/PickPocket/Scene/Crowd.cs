using Zeltor.Platform;

namespace Zeltor.PickPocket;

/// <summary>A level's crowd of victims and how watchful they are: the recipe names it as one of its pieces.</summary>
public sealed class Crowd : Behaviour
{
    /// <summary>Seconds of stalled pulling a robbed victim tolerates before noticing the hand in the pocket.</summary>
    public float noticeWindow = 4f;

    /// <summary>Objects to steal to win; 0 means every victim's.</summary>
    public int target;
}
