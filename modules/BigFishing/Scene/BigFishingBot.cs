using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.BigFishing;

/// <summary>
/// Plays BigFishing with the joystick only: it holds the stick toward the nearest fish clear of the reefs and the
/// whale, and with a netful (or the last fish the goal needs) tows the catch to the unloading ring, coming in from
/// the open water and running through it so the net follows. The stick turns smoothly, as a thumb would.
/// </summary>
public sealed class BigFishingBot : KitBot
{
    /// <summary>Fish the bot gathers before a trip to the ship.</summary>
    public const int TripSize = 7;

    private const float TurnDegreesPerFrame = 3f;
    /// <summary>How far the boat's track keeps from a hazard's edge: the net's half width and some room for its swing.</summary>
    private const float Keep = 6.5f;

    /// <summary>Where the net reaches behind the boat's centre, from its mouth to its back, and to each side.</summary>
    private const float NetBack = -8.5f;
    private const float NetFront = -3.6f;
    private const float NetHalf = 3.6f;

    /// <summary>Closer than this to a hazard, the net is swung only away from it.</summary>
    private const float SwingRoom = 2.5f;

    /// <summary>Frames without moving after which the bot turns whatever the net's room.</summary>
    private const int StuckFrames = 20;

    /// <summary>Frames a stuck boat heads off to the side before it tries its way again.</summary>
    private const int EscapeFrames = 50;

    private FishingStage? stage;
    private Joystick? stick;
    private Vector3 steer = Vector3.UnitZ;
    private bool runIn;
    private Vector3 last;
    private int stuck;
    private int escape;

    protected override void OnSceneLoaded()
    {
        stage = null;
        stick = null;
        steer = Vector3.UnitZ;
        runIn = false;
        stuck = 0;
        escape = 0;
    }

    protected override void Play(ref InputFrame frame, in InputFrame previous, InputState input)
    {
        stage ??= EngineObject.FindFirstObjectOfType<FishingStage>();
        stick ??= EngineObject.FindFirstObjectOfType<Joystick>();
        var boat = stage?.boat;
        if (stage == null || boat == null || stick == null || stage.net == null)
        {
            frame.SetButton(PointerButton.Primary, false);
            return;
        }
        var at = boat.Transform.Position;
        var want = Desired(stage, stage.net, at);
        want = Avoid(stage, at, want);
        if (escape > 0)
        {
            escape--;
            want = Vector3.Transform(want, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 0.6f));
        }
        var turned = TurnToward(steer, want);
        // Near a hazard the net only swings away from it.
        stuck = Vector3.DistanceSquared(at, last) < 1e-4f ? stuck + 1 : 0;
        last = at;
        if (stuck > StuckFrames && escape == 0) escape = EscapeFrames;
        if (stuck > StuckFrames || NetRoom(stage, at, turned) >= MathF.Min(NetRoom(stage, at, steer), SwingRoom)) steer = turned;

        if (!stick.IsHeld)
        {
            // The thumb goes down low on the screen; the stick appears where it lands.
            frame.Pointer = new Vector2(input.ScreenWidth * 0.5f, input.ScreenHeight * 0.25f);
            frame.SetButton(PointerButton.Primary, !previous.Held(PointerButton.Primary));
            return;
        }
        frame.Pointer = stick.BaseScreenPosition + new Vector2(steer.X, steer.Z) * stick.RadiusPixels * 0.95f;
        frame.SetButton(PointerButton.Primary, true);
    }

    private Vector3 Desired(FishingStage s, Net net, Vector3 at)
    {
        int inNet = net.GetFishs().Count;
        int needed = s.Goal != null ? s.Goal.total - s.Delivered : TripSize;
        bool unload = inNet > 0 && (inNet >= Math.Min(TripSize, needed) || s.TimeLeft < 25f);
        if (!unload)
        {
            runIn = false;
            var fish = NearestFish(s, at);
            return fish.HasValue ? Flat(fish.Value - at) : Flat(-at);
        }
        var ring = SeaTemplates.UnloadAt;
        var approach = ring + new Vector3(0f, 0f, 6f);
        if (!runIn && Flat(approach - at).Length() < 1.5f) runIn = true;
        if (runIn) return Vector3.Normalize(Flat(ring + new Vector3(0f, 0f, -6f) - at) + new Vector3(0f, 0f, -0.01f));
        return Flat(approach - at);
    }

    private static Vector3? NearestFish(FishingStage s, Vector3 at)
    {
        Vector3? best = null;
        float bestScore = float.MaxValue;
        var shoals = s.Shoals;
        for (int i = 0; i < shoals.Count; i++)
        {
            var fishes = shoals[i].Fishes;
            for (int f = 0; f < fishes.Count; f++)
            {
                var fish = fishes[f];
                if (fish.Captured || !fish.SceneObject.ActiveInHierarchy) continue;
                var p = fish.Transform.Position;
                if (NearHazard(s, p, Keep)) continue;
                float d = Vector3.DistanceSquared(p, at);
                if (d >= bestScore) continue;
                bestScore = d;
                best = p;
            }
        }
        return best;
    }

    private static bool NearHazard(FishingStage s, Vector3 p, float margin)
    {
        var hazards = s.Hazards;
        for (int i = 0; i < hazards.Count; i++)
        {
            var h = hazards[i];
            if (Flat(p - h.Transform.Position).Length() < Reach(h) + margin) return true;
        }
        return false;
    }

    // Keeps the boat's track a net's width and more away from every hazard: a target behind a hazard is reached
    // by way of a point beside it, and a boat already too close heads away first. Turning slowly, the net then
    // follows the track closely enough to stay clear.
    private static Vector3 Avoid(FishingStage s, Vector3 at, Vector3 want)
    {
        var target = at + want;
        var hazards = s.Hazards;
        Vector3 away = Vector3.Zero;
        float nearest = float.MaxValue;
        Vector3? detour = null;
        for (int i = 0; i < hazards.Count; i++)
        {
            var hz = hazards[i];
            var p = Flat(hz.Transform.Position);
            var whale = hz.GetComponent<Whale>();
            if (whale != null) p += Flat(hz.Transform.Forward) * whale.speed;
            float keep = Reach(hz) + Keep;
            var off = Flat(at) - p;
            float d = off.Length();
            if (d < keep && d > 1e-4f) away += off / d * ((keep - d) / keep);
            var seg = Flat(target - at);
            float len = seg.Length();
            if (len < 1e-4f) continue;
            var u = seg / len;
            float along = Math.Clamp(Vector3.Dot(p - Flat(at), u), 0f, len);
            var closest = Flat(at) + u * along;
            var side = closest - p;
            float miss = side.Length();
            if (miss >= keep || along >= nearest) continue;
            nearest = along;
            var outward = miss > 1e-3f ? side / miss : new Vector3(u.Z, 0f, -u.X);
            detour = p + outward * (keep + 1.5f);
        }
        var aim = detour.HasValue ? Flat(detour.Value - at) : Flat(want);
        return MathX.SafeNormalize(MathX.SafeNormalize(aim) + away * 3f);
    }

    /// <summary>The least room between the net trailing behind a boat at <paramref name="boat"/> heading along <paramref name="h"/> and any hazard.</summary>
    private static float NetRoom(FishingStage s, Vector3 boat, Vector3 h)
    {
        float least = float.MaxValue;
        var side = new Vector3(h.Z, 0f, -h.X);
        var hazards = s.Hazards;
        for (int i = 0; i < hazards.Count; i++)
        {
            var hz = hazards[i];
            var rel = Flat(hz.Transform.Position - boat);
            // In the boat's frame: along its heading (the net trails behind it) and across it.
            float along = Vector3.Dot(rel, h);
            float across = Vector3.Dot(rel, side);
            float dz = MathF.Max(0f, MathF.Max(NetBack - along, along - NetFront));
            float dx = MathF.Max(0f, MathF.Abs(across) - NetHalf);
            least = MathF.Min(least, MathF.Sqrt(dx * dx + dz * dz) - Reach(hz));
        }
        return least;
    }

    private static float Reach(NetHazard h) => h.GetComponent<Whale>() != null ? 4.5f : h.GetComponent<SphereCollider>()?.Radius ?? 1f;

    private static Vector3 TurnToward(Vector3 current, Vector3 want)
    {
        if (want.LengthSquared() < 1e-6f) return current;
        var a = MathX.LookRotation(current);
        var b = MathX.LookRotation(want);
        return Vector3.Transform(Vector3.UnitZ, MathX.RotateTowards(a, b, TurnDegreesPerFrame));
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
