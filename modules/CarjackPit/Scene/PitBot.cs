using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.Carjack;

/// <summary>
/// Plays the pit run through the pointer only, as a player watching the road: holds the finger down and drags it
/// to line the car up with a lane. It plans a few seconds ahead on a grid of lanes and moments: where each obstacle
/// will be is judged from how fast the car closes on it, as seen from one step of the car to the next, and the plan that
/// stays clear longest, with the fewest lane changes, picks the lane to steer for.
/// </summary>
public sealed class PitBot : KitBot
{
    /// <summary>Drag in pixels per frame per degree of heading the bot wants to change.</summary>
    public const float DragPerDegree = 0.6f;

    /// <summary>Physics steps per moment of the plan; a lane change takes three.</summary>
    public const float StepFrames = 6f;

    /// <summary>Moments planned ahead.</summary>
    public const int Steps = 24;

    // Room kept ahead of and behind an obstacle, and a few frames either side of each moment.
    private const float Margin = 0.9f;
    private const float PadFrames = 1f;
    private const float InLane = 0.35f;

    private readonly List<Collider> colliders = new();
    private readonly List<Transform> obstacles = new();
    private readonly List<float> obstacleLength = new();
    private readonly List<float> lastZ = new();
    private readonly bool[,] blocked = new bool[Steps + 3, 4];
    private readonly int[,] reach = new int[Steps + 3, 4];
    private readonly int[,] changes = new int[Steps + 3, 4];
    private PlayerCarController? player;
    private float fingerX;
    private float lastCarZ;
    private bool holding;
    private bool seen;
    private bool changing;
    private int targetLane = -1;

    protected override void OnSceneLoaded()
    {
        player = null;
        obstacles.Clear();
        obstacleLength.Clear();
        lastZ.Clear();
        holding = false;
        seen = false;
        changing = false;
        targetLane = -1;
    }

    protected override void Play(ref InputFrame frame, in InputFrame previous, InputState input)
    {
        if (player == null)
        {
            player = EngineObject.FindFirstObjectOfType<PlayerCarController>();
            EngineObject.FindObjectsOfType(colliders);
            for (int i = 0; i < colliders.Count; i++)
            {
                var c = colliders[i];
                if (!c.CompareTag(PitStage.BadObjectTag) || c.IsTrigger) continue;
                obstacles.Add(c.Transform);
                obstacleLength.Add(c is BoxCollider box ? box.Size.Z : 1f);
                lastZ.Add(c.Transform.Position.Z);
            }
            colliders.Clear();
        }
        var car = player?.currentCar;
        if (car == null) return;
        float y = frame.ScreenHeight * 0.3f;
        var at = car.Transform.Position;
        if (!holding)
        {
            holding = true;
            fingerX = frame.ScreenWidth * 0.5f;
            lastCarZ = at.Z;
            frame.Pointer = new Vector2(fingerX, y);
            frame.SetButton(PointerButton.Primary, true);
            return;
        }
        float carStep = at.Z - lastCarZ;
        frame.Pointer = new Vector2(fingerX, y);
        frame.SetButton(PointerButton.Primary, true);
        // Nothing moved since the last look (a frame without a physics step): nothing new to judge by.
        if (carStep < 1e-4f) return;
        lastCarZ = at.Z;
        int here = RoadLayout.Lanes.LaneOf(at.X);
        bool settled = MathF.Abs(at.X - RoadLayout.Lanes.LaneX(here)) < InLane;
        // A lane change under way is finished before the next one is chosen; the first look only measures speeds.
        if (!seen) targetLane = here;
        else if (!changing) targetLane = Plan(here, at.Z, carStep);
        changing = targetLane != here || !settled;
        seen = true;
        for (int i = 0; i < obstacles.Count; i++) lastZ[i] = obstacles[i].Position.Z;
        float wantHeading = Math.Clamp((RoadLayout.Lanes.LaneX(targetLane) - at.X) * 9f, -player!.maxAngle, player.maxAngle);
        float heading = MathX.SignedAngle(MathX.Forward, car.Transform.Forward, MathX.Up);
        fingerX += Math.Clamp((wantHeading - heading) * DragPerDegree, -12f, 12f);
        frame.Pointer = new Vector2(fingerX, y);
        frame.SetButton(PointerButton.Primary, true);
    }

    // The first lane of the plan that survives longest from lane `here` now; ties go to fewer lane changes, then staying.
    private int Plan(int here, float carZ, float carStep)
    {
        int lanes = RoadLayout.Lanes.Count;
        MarkBlocked(carZ, carStep);
        for (int lane = 0; lane < lanes; lane++)
        {
            for (int s = Steps; s < Steps + 3; s++)
            {
                reach[s, lane] = Steps;
                changes[s, lane] = 0;
            }
        }
        int first = here;
        for (int s = Steps - 1; s >= 0; s--)
            for (int lane = 0; lane < lanes; lane++)
            {
                if (blocked[s, lane])
                {
                    reach[s, lane] = s;
                    changes[s, lane] = 0;
                    continue;
                }
                int bestReach = reach[s + 1, lane], bestChanges = changes[s + 1, lane], choice = lane;
                for (int side = -1; side <= 1; side += 2)
                {
                    int to = lane + side;
                    if (to < 0 || to >= lanes) continue;
                    // Of the three moments a change takes, the car is still in its lane for the first two and already in
                    // the next one for the last two.
                    int r = blocked[s + 1, lane] || blocked[s + 1, to] ? s + 1 : blocked[s + 2, to] ? s + 2 : reach[s + 3, to];
                    int c = changes[s + 3, to] + 1;
                    if (r > bestReach || (r == bestReach && c < bestChanges))
                    {
                        bestReach = r;
                        bestChanges = c;
                        choice = to;
                    }
                }
                reach[s, lane] = bestReach;
                changes[s, lane] = bestChanges;
                if (s == 0 && lane == here) first = choice;
            }
        return first;
    }

    private void MarkBlocked(float carZ, float carStep)
    {
        int lanes = RoadLayout.Lanes.Count;
        for (int s = 0; s < Steps + 3; s++)
            for (int lane = 0; lane < lanes; lane++)
                blocked[s, lane] = s >= Steps;
        for (int i = 0; i < obstacles.Count; i++)
        {
            var p = obstacles[i].Position;
            float gap = p.Z - carZ;
            float room = (PitShapes.CarLength + obstacleLength[i]) / 2f + Margin;
            float closing = carStep - (p.Z - lastZ[i]);
            float from, to;
            if (closing > 0.01f)
            {
                from = (gap - room) / closing;
                to = (gap + room) / closing;
            }
            else if (MathF.Abs(gap) < room)
            {
                from = 0f;
                to = float.MaxValue;
            }
            else continue;
            if (to < 0f || from > Steps * StepFrames) continue;
            int lane = RoadLayout.Lanes.LaneOf(p.X);
            int s0 = Math.Max(0, (int)MathF.Floor((from - PadFrames) / StepFrames));
            int s1 = Math.Min(Steps - 1, (int)MathF.Floor(MathF.Min(to + PadFrames, Steps * StepFrames) / StepFrames));
            for (int s = s0; s <= s1; s++) blocked[s, lane] = true;
        }
    }
}
