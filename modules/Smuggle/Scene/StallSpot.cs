namespace Zeltor.Smuggle;

/// <summary>A place on the counter top: x across the stall, z from the front edge (negative) to the back (positive).</summary>
public sealed class StallSpot
{
    public float x;
    public float z;
}
