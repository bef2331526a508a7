namespace Zeltor.CanonBattle;

/// <summary>One tower of an authored field: its place on the ground, its height in blocks, and whether it is built of heavy stone.</summary>
public sealed class TowerSpec
{
    public const int MinFloors = 2;
    public const int MaxFloors = 6;

    /// <summary>The least distance between two towers' centres.</summary>
    public const float Spacing = 1.6f;

    public float x;
    public float z = 10f;
    public int floors = 3;
    public bool stone;
}
