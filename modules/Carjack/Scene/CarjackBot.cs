using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.Carjack;

/// <summary>
/// Plays the chase through the pointer only, as a player watching the road: taps to start, holds and drags to line
/// the car up with a lane that has a car to jump onto and nothing striped ahead, and lets go when the car ahead is
/// at jumping range (or an obstacle is too close to steer round).
/// </summary>
public sealed class CarjackBot : KitBot
{
    /// <summary>The thief's leap as the bot has seen it: forward speed over the ground and time in the air.</summary>
    public const float LeapSpeed = 15f;
    public const float LeapTime = 1.75f;

    /// <summary>How much farther than leaping range a car in another lane must be for the bot to go after it.</summary>
    public const float LaneChangeMargin = 7f;

    /// <summary>How far ahead an obstacle in the lane makes the bot pick another lane.</summary>
    public const float ObstacleLookAhead = 45f;

    /// <summary>Drag in pixels per frame per degree of heading the bot wants to change.</summary>
    public const float DragPerDegree = 0.6f;

    private readonly List<Vehicle> vehicles = new();
    private readonly List<Collider> colliders = new();
    private readonly List<Transform> obstacles = new();
    private PlayerCarController? player;
    private float fingerX;
    private bool holding;
    private int releaseFrames;
    private int targetLane = -1;

    protected override void OnSceneLoaded()
    {
        player = null;
        vehicles.Clear();
        obstacles.Clear();
        holding = false;
        releaseFrames = 0;
        targetLane = -1;
    }

    protected override void Play(ref InputFrame frame, in InputFrame previous, InputState input) => Steer(ref frame, previous.Held(PointerButton.Primary));

    private void Steer(ref InputFrame f, bool wasHeld)
    {
        if (player == null)
        {
            player = EngineObject.FindFirstObjectOfType<PlayerCarController>();
            EngineObject.FindObjectsOfType(vehicles);
            EngineObject.FindObjectsOfType(colliders);
            for (int i = 0; i < colliders.Count; i++)
                if (colliders[i].CompareTag(Thief.BadObjectTag) && colliders[i].AttachedRigidBody == null && !colliders[i].IsTrigger)
                    obstacles.Add(colliders[i].Transform);
            colliders.Clear();
        }
        var car = player?.currentCar;
        if (car == null || releaseFrames > 0)
        {
            // In the air (or just let go): the finger stays up until the thief holds a car again.
            releaseFrames--;
            Up(ref f);
            return;
        }
        var at = car.Transform.Position;
        targetLane = BestLane(car, at);
        float targetX = RoadLayout.Lanes.LaneX(targetLane);
        float wantHeading = Math.Clamp((targetX - at.X) * 9f, -player!.maxAngle, player.maxAngle);
        float heading = MathX.ToEuler(car.Transform.Rotation).Y;
        if (heading > 180f) heading -= 360f;
        if (!holding)
        {
            // A finger still down from the tap that started the level is no hold on the car: lift it first.
            if (wasHeld)
            {
                Up(ref f);
                return;
            }
            holding = true;
            fingerX = f.ScreenWidth * 0.5f;
            f.Pointer = new Vector2(fingerX, f.ScreenHeight * 0.3f);
            f.SetButton(PointerButton.Primary, true);
            return;
        }
        if (ShouldJump(car, at, heading))
        {
            holding = false;
            releaseFrames = 20;
            Up(ref f);
            return;
        }
        fingerX += Math.Clamp((wantHeading - heading) * DragPerDegree, -12f, 12f);
        f.Pointer = new Vector2(fingerX, f.ScreenHeight * 0.3f);
        f.SetButton(PointerButton.Primary, true);
    }

    private static void Up(ref InputFrame f) => f.SetButton(PointerButton.Primary, false);

    private bool ShouldJump(Vehicle car, Vector3 at, float heading)
    {
        if (MathF.Abs(heading) > 8f) return false;
        var ahead = CarAhead(car, at.X, at.Z + CarShapes.CarLength / 2f, 1.6f);
        if (ahead == null || BlockedNear(ahead.Transform.Position)) return false;
        float distance = ahead.Transform.Position.Z - at.Z;
        float reach = Reach(ahead);
        // Approaching, the first frame inside the range lets go; a slow frame rate may overshoot it by a few units.
        return distance >= reach - 4f && distance <= reach + 0.3f;
    }

    /// <summary>
    /// How far ahead of the car he leaves a car must be for the thief to come down on it: he flies from rest at about
    /// <see cref="LeapSpeed"/> for <see cref="LeapTime"/> while the car ahead keeps driving (its speed, as seen).
    /// </summary>
    private static float Reach(Vehicle ahead)
    {
        float seen = ahead.Body?.Velocity.Z ?? ahead.Speed;
        return (LeapSpeed - seen) * LeapTime;
    }

    /// <summary>The lane to drive in: nothing deadly ahead, a car to jump onto at a reachable gap, near the current lane.</summary>
    private int BestLane(Vehicle car, Vector3 at)
    {
        int current = targetLane < 0 ? RoadLayout.Lanes.LaneOf(at.X) : targetLane;
        int best = current;
        float bestScore = float.MinValue;
        for (int lane = 0; lane < RoadLayout.Lanes.Count; lane++)
        {
            float x = RoadLayout.Lanes.LaneX(lane);
            // Keeping to the lane chosen is worth something, so the choice does not flicker between two.
            float score = lane == current ? 8f : -MathF.Abs(lane - current) * 3f;
            float danger = DangerAhead(x, at.Z);
            if (danger < ObstacleLookAhead) score -= 100f - danger;
            var ahead = CarAhead(car, x, at.Z + CarShapes.CarLength / 2f, 1.6f);
            if (ahead != null)
            {
                float distance = ahead.Transform.Position.Z - at.Z;
                float reach = Reach(ahead);
                // Another lane's car is a target only while there is time to get over before it is in range.
                float late = lane == current ? -2.5f : LaneChangeMargin;
                if (distance < reach + late) score -= 20f;
                else score += 20f - 0.1f * (distance - reach);
            }
            if (score > bestScore)
            {
                bestScore = score;
                best = lane;
            }
        }
        return best;
    }

    private Vehicle? CarAhead(Vehicle own, float x, float fromZ, float halfWidth)
    {
        Vehicle? nearest = null;
        float nearestZ = float.MaxValue;
        for (int i = 0; i < vehicles.Count; i++)
        {
            var v = vehicles[i];
            if (v == own || v.IsDestroyed || v.CompareTag(Thief.BadObjectTag)) continue;
            var p = v.Transform.Position;
            if (MathF.Abs(p.X - x) > halfWidth || p.Z < fromZ || p.Z >= nearestZ) continue;
            nearest = v;
            nearestZ = p.Z;
        }
        return nearest;
    }

    /// <summary>Distance to the nearest striped thing (truck or road works) ahead in the lane at <paramref name="x"/>.</summary>
    private float DangerAhead(float x, float z)
    {
        float nearest = float.MaxValue;
        for (int i = 0; i < vehicles.Count; i++)
        {
            var v = vehicles[i];
            if (v.IsDestroyed || !v.CompareTag(Thief.BadObjectTag)) continue;
            var p = v.Transform.Position;
            if (MathF.Abs(p.X - x) < 2.6f && p.Z + CarShapes.TruckLength / 2f > z - 3f) nearest = MathF.Min(nearest, p.Z - z);
        }
        for (int i = 0; i < obstacles.Count; i++)
        {
            var p = obstacles[i].Position;
            if (MathF.Abs(p.X - x) < 2.6f && p.Z > z - 3f) nearest = MathF.Min(nearest, p.Z - z);
        }
        return nearest;
    }

    /// <summary>Whether something deadly sits just behind or beside a landing spot.</summary>
    private bool BlockedNear(Vector3 landing)
    {
        for (int i = 0; i < vehicles.Count; i++)
        {
            var v = vehicles[i];
            if (v.IsDestroyed || !v.CompareTag(Thief.BadObjectTag)) continue;
            var p = v.Transform.Position;
            if (MathF.Abs(p.X - landing.X) < 3f && MathF.Abs(p.Z - landing.Z) < 8f) return true;
        }
        return false;
    }
}
