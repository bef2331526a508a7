using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.FindThekey;

/// <summary>
/// Plays FindTheKey through the pointer only, led by the sensor's lights as a player is: it digs straight ahead until
/// the first light comes on, keeps on until it goes off again, goes back to the middle of that stretch (the point
/// nearest the key on it) and digs across it, turning round if the lights fade, until it has the key; then it runs
/// for the door it sees at the end of the block.
/// </summary>
public sealed class FindTheKeyBot : KitBot
{
    private const int StuckFrames = 20;

    private static readonly Vector2 StickBase = new(270f, 300f);

    private enum Phase { Sweep, Chord, ToMiddle, Across }

    private DigStage? stage;
    private DigHud? hud;
    private Joystick? stick;
    private Phase phase;
    private Vector3 heading;
    private Vector3 chordStart;
    private Vector3 middle;
    private int baseline;
    private bool holding;
    private Vector3 lastPosition;
    private int stillFrames;

    protected override void OnSceneLoaded()
    {
        stage = null;
        hud = null;
        stick = null;
        phase = Phase.Sweep;
        heading = Vector3.UnitZ;
        holding = false;
        stillFrames = 0;
    }

    protected override void Play(ref InputFrame frame, in InputFrame previous, InputState input)
    {
        if (stage == null)
        {
            stage = EngineObject.FindFirstObjectOfType<DigStage>();
            hud = EngineObject.FindFirstObjectOfType<DigHud>();
            stick = EngineObject.FindFirstObjectOfType<Joystick>();
        }
        var player = stage?.player;
        if (stage == null || hud == null || player == null || !stage.Started)
        {
            frame.SetButton(PointerButton.Primary, false);
            return;
        }
        var at = player.Transform.Position;
        at.Y = 0f;
        bool stuck = Stuck(at);
        var direction = player.HasKey ? ToDoor(stage, at) : Search(at, hud.LitLights, stuck, stage);
        Steer(ref frame, direction);
    }

    private Vector3 Search(Vector3 at, int lights, bool stuck, DigStage race)
    {
        float end = race.Block?.length ?? 30f;
        switch (phase)
        {
            case Phase.Sweep:
                if (lights > 0)
                {
                    chordStart = at;
                    phase = Phase.Chord;
                }
                break;
            case Phase.Chord:
                if (lights == 0 || stuck || at.Z > end - 0.5f)
                {
                    middle = (chordStart + at) * 0.5f;
                    phase = Phase.ToMiddle;
                }
                break;
            case Phase.ToMiddle:
                if (Vector3.DistanceSquared(at, middle) < 0.25f * 0.25f || stuck)
                {
                    heading = new Vector3(heading.Z, 0f, -heading.X);
                    baseline = lights;
                    phase = Phase.Across;
                }
                else
                {
                    return Vector3.Normalize(middle - at);
                }
                break;
            case Phase.Across:
                // Fading lights (or a wall) mean the key lies the other way.
                if (lights < baseline || stuck)
                {
                    heading = -heading;
                    baseline = lights;
                }
                else if (lights > baseline)
                {
                    baseline = lights;
                }
                break;
        }
        return heading;
    }

    // Through the middle of the doorway, from straight in front.
    private static Vector3 ToDoor(DigStage race, Vector3 at)
    {
        var door = race.Door?.door?.Transform.Position ?? new Vector3(0f, 0f, 40f);
        door.Y = 0f;
        var front = new Vector3(door.X, 0f, door.Z - 2f);
        var goal = MathF.Abs(at.X - door.X) > 0.4f && at.Z < front.Z + 0.5f ? front : door + new Vector3(0f, 0f, 1f);
        var to = goal - at;
        return to.LengthSquared() > 1e-6f ? Vector3.Normalize(to) : Vector3.UnitZ;
    }

    private bool Stuck(Vector3 at)
    {
        stillFrames = Vector3.DistanceSquared(at, lastPosition) < 0.01f * 0.01f && holding ? stillFrames + 1 : 0;
        lastPosition = at;
        if (stillFrames <= StuckFrames) return false;
        stillFrames = 0;
        return true;
    }

    private void Steer(ref InputFrame frame, Vector3 direction)
    {
        if (!holding)
        {
            // The finger goes down first; the stick appears where it lands.
            holding = true;
            frame.Pointer = StickBase;
            frame.SetButton(PointerButton.Primary, true);
            return;
        }
        float reach = (stick?.RadiusPixels ?? 100f) * 0.95f;
        frame.Pointer = (stick?.BaseScreenPosition ?? StickBase) + new Vector2(direction.X, direction.Z) * reach;
        frame.SetButton(PointerButton.Primary, true);
    }
}
