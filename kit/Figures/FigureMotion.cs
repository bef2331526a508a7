namespace Zeltor.Kit;

/// <summary>The kit's procedural motions of the humanoid; animator state names map onto them, and a module adds its own with <see cref="FigureMotions.Define"/>.</summary>
public enum FigureMotion
{
    Idle,
    Walk,
    Run,
    Push,
    Victory,
    Fall,
    Falling,
    Hanging,
    Dig,
    Throw,
    Jump,
    AskForHelp,
    Terrified,
    Shoot,
    Carry,
    Sit,
    Drive,
    Fight,
    Agony,

    /// <summary>Adds nothing: the empty state of an upper-body layer.</summary>
    None,
}
