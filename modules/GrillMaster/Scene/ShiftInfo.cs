using Zeltor.Platform;

namespace Zeltor.GrillMaster;

/// <summary>What the level's shift asks, carried by the level's start piece (see <see cref="ShiftLayout"/>).</summary>
public sealed class ShiftInfo : Behaviour
{
    public float overcookedTime = 10f;
    public float band = 0.15f;
    public float patience = 60f;
    public int plates = 1;
    public int foodAtOnce = 2;
    public float arrivalGap = 1f;
    public Order[] orders = [];
}
