using System.Numerics;

namespace Zeltor.Platform;

/// <summary>A planned route as straight legs between corners, in a buffer that grows but is never reallocated per plan.</summary>
public sealed class NavPath
{
    private Vector3[] corners = new Vector3[16];

    public int CornerCount { get; private set; }

    public NavPathStatus Status { get; internal set; } = NavPathStatus.Invalid;

    public Vector3 this[int index] => (uint)index < (uint)CornerCount ? corners[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public Vector3 End => CornerCount == 0 ? Vector3.Zero : corners[CornerCount - 1];

    /// <summary>Length of all legs from corner <paramref name="from"/> on.</summary>
    public float LengthFrom(int from)
    {
        float d = 0f;
        for (int i = Math.Max(from, 0) + 1; i < CornerCount; i++) d += Vector3.Distance(corners[i - 1], corners[i]);
        return d;
    }

    /// <summary>Copies the corners into <paramref name="into"/> and returns how many were written.</summary>
    public int GetCorners(Vector3[] into)
    {
        int n = Math.Min(into.Length, CornerCount);
        Array.Copy(corners, into, n);
        return n;
    }

    internal void Clear()
    {
        CornerCount = 0;
        Status = NavPathStatus.Invalid;
    }

    internal void Add(Vector3 p)
    {
        if (CornerCount == corners.Length) Array.Resize(ref corners, corners.Length * 2);
        corners[CornerCount++] = p;
    }

    internal void SetLast(Vector3 p)
    {
        if (CornerCount > 0) corners[CornerCount - 1] = p;
    }

    internal void CopyFrom(NavPath other)
    {
        Clear();
        for (int i = 0; i < other.CornerCount; i++) Add(other.corners[i]);
        Status = other.Status;
    }
}
