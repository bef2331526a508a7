namespace Zeltor.Kit;

/// <summary>The procedural motions a humanoid figure can show; animator state names map onto them.</summary>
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
