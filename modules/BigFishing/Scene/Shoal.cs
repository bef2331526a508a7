using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.BigFishing;

/// <summary>
/// A school of one species around its home: the fish wander about it, turn back when they stray past its radius, and
/// dart away from a boat's bow when it comes too close, regrouping afterwards. The fish still swim only along their
/// own forward direction; the shoal only turns them.
/// </summary>
public sealed class Shoal : Behaviour
{
    public SceneObject? species;
    public int count = 12;
    public float radius = 3f;
    public float speed = 1f;

    /// <summary>How close a bow may come before a fish flees.</summary>
    public float fleeRadius = 2.2f;

    /// <summary>Speed share while fleeing.</summary>
    public float fleeBoost = 1.5f;

    /// <summary>Degrees per second a fish turns at most.</summary>
    public float turnRate = 120f;

    private readonly List<Fish> fishes = new();
    private float[] baseSpeed = [];
    private float[] phase = [];
    private BoatController? boat;

    public IReadOnlyList<Fish> Fishes => fishes;

    /// <summary>True once every fish of the school is in the water.</summary>
    public bool Spawned => fishes.Count >= baseSpeed.Length;

    protected override void OnCreate()
    {
        baseSpeed = new float[Math.Max(0, count)];
        phase = new float[baseSpeed.Length];
    }

    /// <summary>Puts the whole school in the water; called while the level is built, so no frame of play pays for making fish.</summary>
    public void Spawn()
    {
        if (species == null) return;
        while (fishes.Count < baseSpeed.Length)
        {
            int i = fishes.Count;
            var at = Rng.InsideUnitCircle * radius;
            var o = Instantiate(species, Transform);
            o.Transform.LocalPosition = new Vector3(at.X, FishBuilder.SwimDepth, at.Y);
            o.Transform.LocalRotation = MathX.Euler(0f, Rng.Range(0f, 360f), 0f);
            var fish = o.GetComponent<Fish>()!;
            baseSpeed[i] = speed * Rng.Range(0.85f, 1.15f);
            phase[i] = Rng.Range(0f, 10f);
            fish.velocity = baseSpeed[i];
            fishes.Add(fish);
        }
    }

    protected override void Start() => boat = ServiceContainer.Instance.GetFromScene<BoatController>();

    protected override void Update()
    {
        var home = Transform.Position;
        bool hasBoat = boat != null;
        var bow = Vector3.Zero;
        var heading = Vector3.UnitZ;
        if (hasBoat)
        {
            heading = boat!.Transform.Forward;
            bow = boat.Transform.Position + heading * 1.2f;
        }
        float dt = Time.DeltaTime;
        float time = Time.GameTime;
        for (int i = 0; i < fishes.Count; i++)
        {
            var fish = fishes[i];
            if (fish.Captured || fish.IsDestroyed) continue;
            var t = fish.Transform;
            var at = t.Position;
            var forward = t.Forward;
            Vector3 want;
            float pace = 1f;
            var fromBow = at - bow;
            fromBow.Y = 0f;
            var fromHome = at - home;
            fromHome.Y = 0f;
            if (hasBoat && fromBow.LengthSquared() < fleeRadius * fleeRadius && Vector3.Dot(fromBow, heading) > 0f)
            {
                want = fromBow;
                pace = fleeBoost;
            }
            else if (fromHome.LengthSquared() > radius * radius)
            {
                want = -fromHome;
            }
            else
            {
                // Wander: a slow, smooth weave of each fish's own.
                float weave = MathF.Sin(time * 0.8f + phase[i]) * 0.9f;
                want = Vector3.Transform(forward, Quaternion.CreateFromAxisAngle(Vector3.UnitY, weave));
            }
            fish.velocity = baseSpeed[i] * pace;
            Turn(t, want, turnRate * pace * dt);
        }
    }

    private static void Turn(Transform t, Vector3 want, float maxDegrees)
    {
        want.Y = 0f;
        if (want.LengthSquared() < 1e-8f) return;
        var target = MathX.LookRotation(want);
        t.Rotation = MathX.RotateTowards(t.Rotation, target, maxDegrees);
    }
}
