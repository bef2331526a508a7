using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.JumpAndRun;

/// <summary>
/// Plays JumpAndRun through the pointer only: a tap to let go once the plane is over the sand, then a held drag on the
/// joystick toward the key it sees glinting in the sand and, once it carries the key, toward the door; it steers
/// around the rocks in its way and sidesteps when it stops moving.
/// </summary>
public sealed class JumpAndRunBot : KitBot
{
    private const float DropAtZ = 0.5f;
    private const float Lookahead = 2.2f;
    private const float RockClearance = 1.5f;
    private const int StuckFrames = 24;
    private const int SidestepFrames = 30;

    private static readonly Vector2 StickBase = new(270f, 320f);

    private readonly List<Vector3> rocks = new();
    private RaceStage? stage;
    private Joystick? stick;
    private bool holding;
    private Vector3 lastPosition;
    private int stillFrames;
    private int sidestep;
    private float sidestepSign = 1f;

    protected override void OnSceneLoaded()
    {
        stage = null;
        stick = null;
        rocks.Clear();
        holding = false;
        stillFrames = 0;
        sidestep = 0;
    }

    protected override void Play(ref InputFrame frame, in InputFrame previous, InputState input)
    {
        if (stage == null) Look();
        var controller = stage?.controller;
        var player = stage?.player;
        if (stage == null || controller == null || player == null || !stage.Launched)
        {
            frame.SetButton(PointerButton.Primary, false);
            return;
        }
        if (!controller.Active)
        {
            // One tap, once the runner hangs over the sand.
            frame.Pointer = StickBase;
            frame.SetButton(PointerButton.Primary, player.Transform.Position.Z >= DropAtZ && !previous.Held(PointerButton.Primary));
            return;
        }
        if (!player.Grounded)
        {
            frame.SetButton(PointerButton.Primary, false);
            holding = false;
            return;
        }
        Steer(ref frame, stage, player);
    }

    private void Steer(ref InputFrame frame, RaceStage race, Runner player)
    {
        var at = player.Transform.Position;
        var to = Goal(race, player, at) - at;
        to.Y = 0f;
        var direction = to.LengthSquared() > 1e-6f ? Vector3.Normalize(to) : Vector3.UnitZ;
        direction = AroundRocks(at, direction);

        stillFrames = Vector3.DistanceSquared(at, lastPosition) < 0.02f * 0.02f ? stillFrames + 1 : 0;
        lastPosition = at;
        if (stillFrames > StuckFrames && sidestep == 0)
        {
            sidestep = SidestepFrames;
            sidestepSign = -sidestepSign;
        }
        if (sidestep > 0)
        {
            sidestep--;
            direction = Vector3.Normalize(new Vector3(direction.Z * sidestepSign, 0f, -direction.X * sidestepSign) + direction * 0.3f);
        }

        if (!holding)
        {
            // The finger goes down first; the stick appears where it lands.
            holding = true;
            frame.Pointer = StickBase;
            frame.SetButton(PointerButton.Primary, true);
            return;
        }
        float reach = (stick?.RadiusPixels ?? 100f) * 0.9f;
        frame.Pointer = (stick?.BaseScreenPosition ?? StickBase) + new Vector2(direction.X, direction.Z) * reach;
        frame.SetButton(PointerButton.Primary, true);
    }

    // The key while it still lies in the sand, then the door: through the middle of the doorway, from straight in front.
    private static Vector3 Goal(RaceStage race, Runner player, Vector3 at)
    {
        var key = race.Key?.key;
        if (!player.HasKey && key != null && key.SceneObject.ActiveInHierarchy) return key.Transform.Position;
        var door = race.Door?.door;
        if (door == null) return at + Vector3.UnitZ;
        var doorway = door.Transform.Position;
        var front = doorway - new Vector3(0f, 0f, 2.5f);
        if (at.Z < front.Z && MathF.Abs(at.X - doorway.X) > 0.6f) return front;
        return doorway;
    }

    private Vector3 AroundRocks(Vector3 at, Vector3 direction)
    {
        for (int i = 0; i < rocks.Count; i++)
        {
            var rock = rocks[i] - at;
            rock.Y = 0f;
            float along = Vector3.Dot(rock, direction);
            if (along < 0f || along > Lookahead + RockClearance) continue;
            var side = rock - direction * along;
            if (side.Length() > RockClearance) continue;
            // Pass on the side away from the rock.
            var away = side.LengthSquared() > 1e-4f ? -Vector3.Normalize(side) : new Vector3(direction.Z, 0f, -direction.X);
            return Vector3.Normalize(direction + away * 1.2f);
        }
        return direction;
    }

    private void Look()
    {
        stage = EngineObject.FindFirstObjectOfType<RaceStage>();
        stick = EngineObject.FindFirstObjectOfType<Joystick>();
        rocks.Clear();
        if (stage?.Field == null) return;
        var field = stage.Field.Transform;
        for (int i = 0; i < field.ChildCount; i++)
        {
            var child = field.GetChild(i);
            if (child.SceneObject.Name == "Rock") rocks.Add(child.Position);
        }
    }
}
