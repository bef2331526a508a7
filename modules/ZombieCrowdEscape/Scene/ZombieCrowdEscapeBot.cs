using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.ZombieCrowdEscape;

/// <summary>
/// Plays the escape through the pointer only, the way a thumb on the joystick does: it heads for the nearest survivor
/// waving ahead, else for the evacuation point, steers away from every zombie close by (backing off from one that gets
/// near, while the guns do their work), round wrecks in its way, and sidesteps when it stops moving.
/// </summary>
public sealed class ZombieCrowdEscapeBot : KitBot
{
    private const float Danger = 4.5f;
    private const float BackOff = 2.4f;
    private const float SurvivorReach = 22f;
    private const int StuckFrames = 60;
    private const int SidestepFrames = 40;

    /// <summary>Frames without getting closer after which the bot leaves a survivor it cannot reach.</summary>
    private const int GiveUpFrames = 150;

    private static readonly Vector2 StickBase = new(270f, 260f);

    private ZombieStage? stage;
    private Joystick? stick;
    private Vector3 lastPosition;
    private int stillFrames;
    private int sidestep;
    private float sidestepSign = 1f;
    private readonly List<Follower> skipped = new();
    private Follower? chasing;
    private float chasingBest;
    private int chasingFrames;

    protected override void OnSceneLoaded()
    {
        stage = null;
        stick = null;
        stillFrames = 0;
        sidestep = 0;
        skipped.Clear();
        chasing = null;
    }

    protected override void Play(ref InputFrame frame, in InputFrame previous, InputState input)
    {
        stage ??= EngineObject.FindFirstObjectOfType<ZombieStage>();
        stick ??= EngineObject.FindFirstObjectOfType<Joystick>();
        var gunman = stage?.player;
        if (stage == null || gunman == null || stick == null || !stick.Enabled)
        {
            frame.SetButton(PointerButton.Primary, false);
            return;
        }
        var at = gunman.Transform.Position;
        var direction = Steer(stage, at, Goal(stage, at), out float nearest);

        // Held in place a second (pressed into a wreck, a wall or a knot of bodies): break away toward the middle of
        // the street for a moment, now a little back, the next time a little ahead.
        if (++stillFrames >= StuckFrames)
        {
            if (stick.IsHeld && sidestep == 0 && Flat(at - lastPosition).Length() < 0.6f)
            {
                sidestep = SidestepFrames;
                sidestepSign = -sidestepSign;
            }
            stillFrames = 0;
            lastPosition = at;
        }
        // A zombie close by comes first: the break-away waits until it is down.
        if (sidestep > 0 && nearest > BackOff)
        {
            sidestep--;
            float toMiddle = MathF.Abs(at.X) < 0.5f ? sidestepSign : -MathF.Sign(at.X);
            direction = MathX.SafeNormalize(new Vector3(toMiddle, 0f, 0.6f * sidestepSign));
        }

        if (!stick.IsHeld)
        {
            // The thumb goes down first; the stick appears where it lands.
            frame.Pointer = StickBase;
            frame.SetButton(PointerButton.Primary, !previous.Held(PointerButton.Primary));
            return;
        }
        frame.Pointer = stick.BaseScreenPosition + new Vector2(direction.X, direction.Z) * stick.RadiusPixels * 0.9f;
        frame.SetButton(PointerButton.Primary, true);
    }

    private static Vector3 Steer(ZombieStage stage, Vector3 at, Vector3 goal, out float nearest)
    {
        var want = MathX.SafeNormalize(Flat(goal - at));
        var away = Vector3.Zero;
        nearest = float.MaxValue;
        Vector3 nearestAt = default;
        var zombies = stage.Zombies;
        for (int i = 0; i < zombies.Count; i++)
        {
            var z = zombies[i];
            if (!Alive(z)) continue;
            var from = Flat(at - z.Transform.Position);
            float d = from.Length();
            if (d > Danger || d < 1e-4f) continue;
            away += from / d * ((Danger - d) / Danger) * 2.2f;
            if (d < nearest)
            {
                nearest = d;
                nearestAt = z.Transform.Position;
            }
        }
        var direction = want + away;
        // One close up: back straight off it and let the guns work.
        if (nearest < BackOff) direction = MathX.SafeNormalize(Flat(at - nearestAt)) * 2f + away * 0.5f;
        // The rubble walls: stay on the street.
        float edge = Street.WalkHalfWidth - 1f;
        if (at.X > edge) direction.X -= (at.X - edge) * 2f;
        if (at.X < -edge) direction.X += (-edge - at.X) * 2f;
        direction = MathX.SafeNormalize(Flat(direction));
        if (direction == Vector3.Zero) direction = Vector3.UnitZ;
        return AroundWrecks(at, direction);
    }

    // A wreck or wall in the way: the nearest turn, either side (toward the middle of the street first), whose way is clear.
    private static Vector3 AroundWrecks(Vector3 at, Vector3 direction)
    {
        if (Clear(at, direction)) return direction;
        float first = at.X > 0f ? 1f : -1f;
        for (int step = 1; step <= 5; step++)
        {
            for (int side = 0; side < 2; side++)
            {
                float sign = side == 0 ? first : -first;
                var turned = Vector3.Transform(direction, Quaternion.CreateFromAxisAngle(Vector3.UnitY, sign * step * MathF.PI / 8f));
                if (Clear(at, turned)) return turned;
            }
        }
        return direction;
    }

    // Two rays at the body's edges, so the shoulders clear the wreck too.
    private static bool Clear(Vector3 at, Vector3 direction)
    {
        const int obstacles = 1;
        var side = new Vector3(direction.Z, 0f, -direction.X) * 0.3f;
        return !Physics.Raycast(at + side, direction, out _, 1.4f, obstacles, QueryTriggerInteraction.Ignore)
            && !Physics.Raycast(at - side, direction, out _, 1.4f, obstacles, QueryTriggerInteraction.Ignore);
    }

    private Vector3 Goal(ZombieStage stage, Vector3 at)
    {
        Follower? best = null;
        float bestDistance = SurvivorReach;
        var survivors = stage.Survivors;
        for (int i = 0; i < survivors.Count; i++)
        {
            var s = survivors[i];
            if (s.SceneObject.Layer != ZombieLayers.Survivor || !s.SceneObject.ActiveInHierarchy || skipped.Contains(s)) continue;
            var p = s.Transform.Position;
            if (p.Z < at.Z - 4f) continue;
            float d = Vector3.Distance(p, at);
            if (d >= bestDistance) continue;
            best = s;
            bestDistance = d;
        }
        if (best == null) return new Vector3(0f, at.Y, stage.EvacZ);
        if (best != chasing)
        {
            chasing = best;
            chasingBest = bestDistance;
            chasingFrames = 0;
        }
        else if (bestDistance < chasingBest - 0.2f)
        {
            chasingBest = bestDistance;
            chasingFrames = 0;
        }
        else if (++chasingFrames > GiveUpFrames)
        {
            skipped.Add(best);
            chasing = null;
        }
        return best.Transform.Position;
    }

    private static bool Alive(Enemy z) => !z.IsDestroyed && z.SceneObject.ActiveInHierarchy && !z.IsDead;

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
