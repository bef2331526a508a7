using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.Carjack;

/// <summary>
/// Plays the pit run through the pointer only, as a player watching the road: holds the finger down and drags it
/// to line the car up with the lane whose nearest striped obstacle is farthest away.
/// </summary>
public sealed class PitBot : KitBot
{
    /// <summary>Drag in pixels per frame per degree of heading the bot wants to change.</summary>
    public const float DragPerDegree = 0.6f;

    /// <summary>Obstacles farther than this do not change the bot's lane.</summary>
    public const float LookAhead = 70f;

    private readonly List<Collider> colliders = new();
    private readonly List<Transform> obstacles = new();
    private PlayerCarController? player;
    private float fingerX;
    private bool holding;
    private int targetLane = -1;

    protected override void OnSceneLoaded()
    {
        player = null;
        obstacles.Clear();
        holding = false;
        targetLane = -1;
    }

    protected override void Play(ref InputFrame frame, in InputFrame previous, InputState input)
    {
        if (player == null)
        {
            player = EngineObject.FindFirstObjectOfType<PlayerCarController>();
            EngineObject.FindObjectsOfType(colliders);
            for (int i = 0; i < colliders.Count; i++)
                if (colliders[i].CompareTag(PitStage.BadObjectTag) && !colliders[i].IsTrigger) obstacles.Add(colliders[i].Transform);
            colliders.Clear();
        }
        var car = player?.currentCar;
        if (car == null) return;
        float y = frame.ScreenHeight * 0.3f;
        if (!holding)
        {
            holding = true;
            fingerX = frame.ScreenWidth * 0.5f;
            frame.Pointer = new Vector2(fingerX, y);
            frame.SetButton(PointerButton.Primary, true);
            return;
        }
        var at = car.Transform.Position;
        targetLane = BestLane(at);
        float wantHeading = Math.Clamp((RoadLayout.Lanes.LaneX(targetLane) - at.X) * 9f, -player!.maxAngle, player.maxAngle);
        float heading = MathX.SignedAngle(MathX.Forward, car.Transform.Forward, MathX.Up);
        fingerX += Math.Clamp((wantHeading - heading) * DragPerDegree, -12f, 12f);
        frame.Pointer = new Vector2(fingerX, y);
        frame.SetButton(PointerButton.Primary, true);
    }

    private int BestLane(Vector3 at)
    {
        int current = targetLane < 0 ? RoadLayout.Lanes.LaneOf(at.X) : targetLane;
        int best = current;
        float bestScore = float.MinValue;
        for (int lane = 0; lane < RoadLayout.Lanes.Count; lane++)
        {
            float clear = MathF.Min(ClearAhead(RoadLayout.Lanes.LaneX(lane), at.Z), LookAhead);
            // Staying put is worth a little, so the choice does not flicker; nearer lanes are quicker to reach.
            float score = clear + (lane == current ? 8f : -MathF.Abs(lane - current) * 4f);
            if (score > bestScore)
            {
                bestScore = score;
                best = lane;
            }
        }
        return best;
    }

    private float ClearAhead(float x, float z)
    {
        float nearest = float.MaxValue;
        for (int i = 0; i < obstacles.Count; i++)
        {
            var p = obstacles[i].Position;
            if (MathF.Abs(p.X - x) < 2.8f && p.Z > z - 5f) nearest = MathF.Min(nearest, p.Z - z);
        }
        return nearest;
    }
}
