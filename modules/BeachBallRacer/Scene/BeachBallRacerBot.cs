/*
 * Steers the player's runner by holding a pointer on the joystick. Play finds the stage, waits for
 * the race to start, then picks a heading from the flat positions of runner and ball: around the
 * ball, to a spot behind it, or through it. Crates bend that heading, and a stall counter may
 * replace it with a sidestep before it becomes a pointer offset from the stick's base.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.BeachBallRacer;

/// <summary>
/// Plays BeachBallRacer through the pointer only: it runs round behind its ball (on the side away from the goal)
/// and then straight through it toward the goal, the middle of its lane, so each kick sends the ball on down the
/// course; it sidesteps when it stops moving.
/// </summary>
public sealed class BeachBallRacerBot : KitBot
{
    private const float Behind = 1.3f;
    private const int StuckFrames = 20;
    private static readonly Vector2 StickBase = new(270f, 300f);

    private BallRaceStage? stage;
    private Joystick? stick;
    private bool holding;
    private Vector3 lastPosition;
    private int stillFrames;
    private int sidestep;

    private readonly List<Transform> crates = new();

    protected override void OnSceneLoaded()
    {
        // The cached objects belong to the previous scene; a null stage makes Play look them up
        // again.
        crates.Clear();
        stage = null;
        stick = null;
        holding = false;
        stillFrames = 0;
        sidestep = 0;
    }

    protected override void Play(ref InputFrame frame, in InputFrame previous, InputState input)
    {
        if (stage == null)
        {
            stage = EngineObject.FindFirstObjectOfType<BallRaceStage>();
            stick = EngineObject.FindFirstObjectOfType<Joystick>();
            if (stage?.Course != null)
            {
                var t = stage.Course.Transform;
                for (int i = 0; i < t.ChildCount; i++)
                    if (t.GetChild(i).SceneObject.Name == "Crate") crates.Add(t.GetChild(i));
            }
        }
        var player = stage?.player;
        var ball = stage?.playerBall;
        if (stage == null || player == null || ball == null || !stage.Started)
        {
            frame.SetButton(PointerButton.Primary, false);
            return;
        }
        var at = player.Transform.Position;
        at.Y = 0f;
        var b = ball.Transform.Position;
        b.Y = 0f;
        // The aim point lies 2 past the goal line, within the goal volume, which spans 0.2 to 2.2
        // beyond it.
        float goalX = (stage.Course?.length ?? 40f) + 2f;
        var aim = Vector3.Normalize(new Vector3(goalX, 0f, Course.PlayerLane) - b);
        aim = PastCrates(b, aim);
        var spot = b - aim * Behind;
        Vector3 direction;
        if (at.X > b.X - 0.5f && MathF.Abs(at.Z - b.Z) < 1.1f)
        {
            // Ahead of the ball: round it on the roomier side first.
            float side = b.Z > Course.PlayerLane ? -1f : 1f;
            direction = Vector3.Normalize(new Vector3(-0.6f, 0f, side));
        }
        else if (Vector3.DistanceSquared(at, spot) > 0.35f * 0.35f && Vector3.Dot(b - at, aim) < Behind * 0.8f)
        {
            // Taken while the runner is over 0.35 from the spot and less than 1.04 (1.3 × 0.8)
            // behind the ball along the aim.
            direction = Vector3.Normalize(spot - at);
        }
        else
        {
            // The extra half unit along the aim carries the run through the ball and keeps the
            // vector from vanishing when both positions meet.
            direction = Vector3.Normalize(b - at + aim * 0.5f);
        }

        direction = PastCrates(at, direction, 0.9f);
        // Only frames with the pointer held count; the 21st in a row with under 0.01 of movement
        // starts a 20-frame sidestep.
        stillFrames = Vector3.DistanceSquared(at, lastPosition) < 0.01f * 0.01f && holding ? stillFrames + 1 : 0;
        lastPosition = at;
        if (stillFrames > StuckFrames)
        {
            sidestep = 20;
            stillFrames = 0;
        }
        if (sidestep > 0)
        {
            sidestep--;
            // Replaces the heading after the crate check, backing off slightly toward the lane's
            // middle.
            direction = Vector3.Normalize(new Vector3(-0.3f, 0f, at.Z > Course.PlayerLane ? -1f : 1f));
        }

        if (!holding)
        {
            holding = true;
            // The first frame only presses at the base; steering starts with the next.
            frame.Pointer = StickBase;
            frame.SetButton(PointerButton.Primary, true);
            return;
        }
        float reach = (stick?.RadiusPixels ?? 100f) * 0.95f;
        // The stick's Y drives world Z, matching RunnerPlayerController.
        frame.Pointer = (stick?.BaseScreenPosition ?? StickBase) + new Vector2(direction.X, direction.Z) * reach;
        frame.SetButton(PointerButton.Primary, true);
    }

    // Bends a heading from a crate lying just ahead on it toward the side with more of the lane.
    private Vector3 PastCrates(Vector3 from, Vector3 heading, float clearance = 1.1f)
    {
        for (int i = 0; i < crates.Count; i++)
        {
            var c = crates[i].Position;
            c.Y = 0f;
            if (MathF.Abs(c.Z - Course.PlayerLane) > Course.LaneWidth) continue;
            var to = c - from;
            float along = Vector3.Dot(to, heading);
            if (along <= 0f || along > 3f) continue;
            // What is left after removing the part along the heading is the sideways miss. From
            // (3, 0, 0) heading +x, a crate at (5, 0, 1) is 2 ahead and 1 aside: inside a
            // clearance of 1.1, outside 0.9.
            var side = to - heading * along;
            if (side.Length() > clearance) continue;
            float away = c.Z > Course.PlayerLane ? -1f : 1f;
            if (MathF.Abs(c.Z - Course.PlayerLane) < 0.3f) away = from.Z >= c.Z ? 1f : -1f;
            // The first match in list order decides, even if another crate is nearer.
            return Vector3.Normalize(heading + new Vector3(0f, 0f, away * 0.8f));
        }
        return heading;
    }
}
