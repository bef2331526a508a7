using Zeltor.Platform;

namespace Zeltor.JumpAndRun;

/// <summary>The race's field: its size (the sand runs from z = 0 to <see cref="length"/>), and its walkable surface, baked as soon as the level is built (when the stage has not already) so no rival pays for it on landing.</summary>
public sealed class SandField : LevelSlice
{
    public float width = 12f;
    public float length = 26f;
    public NavSurface? navigation;

    protected override void Start()
    {
        if (navigation is { IsBaked: false }) navigation.Bake();
    }
}
