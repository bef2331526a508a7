using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.JumpAndRun;

/// <summary>
/// The dug holes of a race, at most <see cref="capacity"/> of them: once that many are out, the oldest hole is taken up
/// and put down again where the new one is dug, so however long the runners dig the scene holds a bounded number.
/// </summary>
public sealed class HolePool : Behaviour
{
    /// <summary>The hole template (expected to carry a <see cref="FindTheKey.Hole"/>).</summary>
    public SceneObject? hole;

    public int capacity = 160;

    private SceneObject[] placed = [];
    private int count;
    private int oldest;

    /// <summary>Holes in the scene now.</summary>
    public int Count => count;

    /// <summary>Puts a hole at <paramref name="position"/>: a new one while below capacity, else the oldest one moved there.</summary>
    public SceneObject? Place(Vector3 position)
    {
        if (hole == null || capacity <= 0) return null;
        if (placed.Length != capacity) Array.Resize(ref placed, capacity);
        if (count < capacity)
        {
            var made = Instantiate(hole, position, Quaternion.Identity, Transform);
            made.SetActive(true);
            placed[count++] = made;
            return made;
        }
        var reused = placed[oldest];
        oldest = (oldest + 1) % capacity;
        // Off and on again: the hole starts over (its free way switches on after its delay, at the smaller size).
        reused.SetActive(false);
        reused.Transform.Position = position;
        reused.SetActive(true);
        return reused;
    }
}
