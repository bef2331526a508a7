namespace Zeltor.LetsBeCriminals;

/// <summary>How a walker turns while it walks: along its path, or (not settled yet) toward a transform, which keeps its rotation.</summary>
public enum RotationType
{
    TWEEN = 0,
    TO_TRANSFORM = 1,
}
