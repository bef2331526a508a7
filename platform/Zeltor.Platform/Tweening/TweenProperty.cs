namespace Zeltor.Platform;

/// <summary>What a tween writes each update.</summary>
internal enum TweenProperty : byte
{
    /// <summary>Nothing: a delayed call, an interval, a sequence callback or a sequence.</summary>
    None,
    Position,
    LocalPosition,
    Scale,
    Rotation,
    LocalRotation,
    EulerRotation,
    LocalEulerRotation,
    PunchPosition,
    PunchRotation,
    PunchScale,
    ShakePosition,
    ShakeRotation,
    ShakeScale,
    Jump,
    LocalJump,
    Path,
    LocalPath,
    Float,
    Int,
    Vector2,
    Vector3,
    Color,
    FieldOfView,
    MaterialColor,
}
