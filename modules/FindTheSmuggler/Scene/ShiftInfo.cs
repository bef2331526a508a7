using Zeltor.Platform;

namespace Zeltor.FindTheSmuggler;

/// <summary>The built shift's settings, on the level's root, for the stage to read when the level is created.</summary>
public sealed class ShiftInfo : Behaviour
{
    public float beltSpeed = 0.6f;
    public float sniffTime = 1f;
    public float stayDelay = 1.5f;
    public int smugglers;
    public int bags;
    public RollConveyour? belt;
}
