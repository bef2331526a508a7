using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.FindThekey;

/// <summary>The level's block of sand: its size (the sand runs from z = 0 to <see cref="length"/>) and where the two diggers start.</summary>
public sealed class SandBlock : LevelSlice
{
    public float width = 12f;
    public float length = 22f;
    public Vector3 playerStart = new(-1.5f, 0f, 1.2f);
    public Vector3 rivalStart = new(1.5f, 0f, 1.2f);
}
