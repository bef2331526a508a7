using System.Numerics;
using Zeltor.FindTheKey;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.JumpAndRun;

/// <summary>
/// The dug holes of a race, at most <see cref="capacity"/> of them: once that many are out, the oldest hole is taken up
/// and put down again where the new one is dug, so however long the runners dig the scene holds a bounded number.
/// </summary>
public sealed class HolePool : Behaviour
{
    /// <summary>The hole template (expected to carry a <see cref="Hole"/>).</summary>
    public SceneObject? hole;

    public int capacity = 160;

    private SceneObject[] placed = [];
    private Hole?[] rules = [];
    private SandDent?[] dents = [];
    private int count;
    private int oldest;

    /// <summary>Holes in the scene now.</summary>
    public int Count => count;

    /// <summary>Holes made and parked (inactive) so far, ready to be put down.</summary>
    public int Made => made;

    private int made;
    private int parked;
    private long prewarmedAtStep;
    private int prewarmedAtFrame;

    /// <summary>Where holes wait before they are first put down: far from any field.</summary>
    private static readonly Vector3 Parked = new(0f, -100f, -1000f);

    /// <summary>Parked holes stand this far apart in rows, so their volumes never overlap one another.</summary>
    private const float ParkSpacing = 4f;

    private const int ParkRow = 20;

    /// <summary>
    /// Makes up to <paramref name="most"/> more holes, parked with their free way on, so digging never instantiates.
    /// They are switched off once a physics step has taken their volumes in: a volume switched on again later comes
    /// back without building anything.
    /// </summary>
    public void Prewarm(int most = int.MaxValue)
    {
        if (hole == null || capacity <= 0) return;
        Size();
        for (int n = 0; made < capacity && n < most; made++, n++)
        {
            var o = Instantiate(hole, ParkingSpot(made), Quaternion.Identity, Transform);
            placed[made] = o;
            rules[made] = o.GetComponent<Hole>();
            dents[made] = o.GetComponent<SandDent>();
            if (rules[made]?.freeWay is { } way) way.Enabled = true;
        }
        prewarmedAtStep = Engine.Require().Physics.StepCount;
        prewarmedAtFrame = Time.FrameCount;
    }

    // Every hole is made while the level is built, not in play.
    protected override void Start() => Prewarm();

    protected override void Update()
    {
        // Parked once their parts have started too (at the next frame's start): a hole first switched on in play would
        // start then, and starting allocates.
        if (parked < made && Engine.Require().Physics.StepCount > prewarmedAtStep && Time.FrameCount > prewarmedAtFrame) ParkPrewarmed();
    }

    // Holes made but never put down wait switched off.
    private void ParkPrewarmed()
    {
        for (; parked < made; parked++)
            if (parked >= count) placed[parked].SetActive(false);
    }

    // Volumes stacked on one spot would each meet every other one as the physics takes them in (a cost that grows
    // with the square of the pool); apart, each meets none.
    private static Vector3 ParkingSpot(int index) =>
        Parked + new Vector3(index % ParkRow * ParkSpacing, 0f, index / ParkRow * ParkSpacing);

    private void Size()
    {
        if (placed.Length == capacity) return;
        Array.Resize(ref placed, capacity);
        Array.Resize(ref rules, capacity);
        Array.Resize(ref dents, capacity);
    }

    /// <summary>Puts a hole at <paramref name="position"/>: a new one while below capacity, else the oldest one moved there.</summary>
    public SceneObject? Place(Vector3 position)
    {
        if (hole == null || capacity <= 0) return null;
        Size();
        if (count < capacity)
        {
            if (count >= made)
            {
                placed[made] = Instantiate(hole, ParkingSpot(made), Quaternion.Identity, Transform);
                placed[made].SetActive(false);
                rules[made] = placed[made].GetComponent<Hole>();
                dents[made] = placed[made].GetComponent<SandDent>();
                made++;
                parked = Math.Max(parked, made);
            }
            int i0 = count++;
            var fresh = placed[i0];
            fresh.Transform.Position = position;
            if (fresh.ActiveSelf)
            {
                // Prewarmed and not switched off yet: it starts over as a hole just switched on would.
                rules[i0]?.Rearm();
                dents[i0]?.Press();
            }
            else fresh.SetActive(true);
            return fresh;
        }
        int i = oldest;
        oldest = (oldest + 1) % capacity;
        // Moved, not switched off and on: the hole starts over as if new, without leaving and joining the world again.
        var reused = placed[i];
        reused.Transform.Position = position;
        rules[i]?.Rearm();
        dents[i]?.Press();
        return reused;
    }
}
