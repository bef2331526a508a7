namespace Zeltor.Platform;

/// <summary>The three sorts of tween the manager runs.</summary>
internal enum TweenKind : byte
{
    /// <summary>Moves a value from a start to an end.</summary>
    Tweener,

    /// <summary>Only waits: a delayed call, an interval or a sequence callback (its action is the completion).</summary>
    Callback,

    /// <summary>Plays nested tweens at set times.</summary>
    Sequence,
}
