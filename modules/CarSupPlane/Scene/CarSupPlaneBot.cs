using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.CarSupPlane;

/// <summary>
/// Races through the one button only, the way a player watches the screen: on the road it holds; in the sea and the
/// sky it looks for the opening in the next wall, guesses where its nose will be a moment later and holds to climb
/// or lets go to dive toward the middle of the opening, with a little slack so that it does not drum on the button.
/// </summary>
public sealed class CarSupPlaneBot : KitBot
{
    /// <summary>How well the bot plays: how far ahead it looks for the next opening, how much slack it leaves, how far it guesses ahead, and how often it lifts off the button on the road.</summary>
    public sealed record Skill(float Lookahead, float Slack, float Anticipation, int RoadLiftEvery, int RoadLiftFor)
    {
        public static readonly Skill Best = new(260f, 3f, 0.32f, 0, 0);

        /// <summary>A late, jumpy player who lifts off on the road now and then: the rival of the first course.</summary>
        public static readonly Skill Sloppy = new(24f, 12f, 0f, 90, 14);

        public static readonly Skill Fair = new(40f, 8f, 0.1f, 150, 14);

        public static readonly Skill Sharp = new(50f, 6f, 0.15f, 200, 14);

        /// <summary>The recorder's player for a level: the rival of a course gets better from one level to the next.</summary>
        public static readonly Skill Keen = new(45f, 7f, 0.12f, 200, 14);

        public static Skill ForLevel(int level) => level switch
        {
            <= 1 => Sloppy,
            2 => Fair,
            3 => Sharp,
            _ => Keen,
        };
    }

    /// <summary>Frames the racing bot looks at the start (and the first level's hint) before its first press.</summary>
    public const int LookFrames = 36;

    /// <summary>Where the finger rests: low in the middle of the screen, clear of the HUD's buttons.</summary>
    public static readonly Vector2 Finger = new(0.5f, 0.3f);

    private readonly bool rivalOfLevel;
    private Skill skill;
    private PlayerController? player;
    private Course? course;
    private bool holding;
    private int roadFrames;
    private int playFrames;

    /// <summary>A bot of this skill (the best when none), or, for the recorder, one that plays as the rival of the level being played.</summary>
    public CarSupPlaneBot(Skill? skill = null, bool rivalOfLevel = false)
    {
        this.skill = skill ?? Skill.Best;
        this.rivalOfLevel = rivalOfLevel;
    }

    protected override void OnSceneLoaded()
    {
        player = null;
        course = null;
        holding = false;
        roadFrames = 0;
        playFrames = 0;
    }

    protected override void Play(ref InputFrame frame, in InputFrame previous, InputState input)
    {
        frame.Pointer = new Vector2(Finger.X * input.ScreenWidth, Finger.Y * input.ScreenHeight);
        // The recorder's player goes at once, so the rivals' tracks start on the first step; the racer looks first.
        if (!rivalOfLevel && playFrames++ < LookFrames)
        {
            frame.SetButton(PointerButton.Primary, false);
            return;
        }
        if (player == null || player.IsDestroyed)
        {
            player = EngineObject.FindFirstObjectOfType<PlayerController>();
            course = EngineObject.FindFirstObjectOfType<Course>();
            if (rivalOfLevel) skill = Skill.ForLevel(ServiceContainer.Instance.GetSingle<LevelService>().CurrentLevel);
        }
        holding = player?.currentVehicle switch
        {
            PitchVehicle flier when course != null => Steer(flier, course),
            _ => Road(),
        };
        frame.SetButton(PointerButton.Primary, holding);
    }

    private bool Road()
    {
        roadFrames++;
        if (skill.RoadLiftEvery <= 0) return true;
        return roadFrames % skill.RoadLiftEvery >= skill.RoadLiftFor;
    }

    private bool Steer(PitchVehicle flier, Course course)
    {
        var p = flier.Transform.Position;
        float climb = -flier.PitchAngle;
        float rise = MathF.Sin(climb * MathX.Deg2Rad) * flier.forwardSpeed;
        float expected = p.Y + rise * skill.Anticipation;
        float target = Target(course, p.Z, flier.forwardSpeed);
        float wanted = Math.Clamp((target - expected) * 6f, -flier.maxAngle, flier.maxAngle);
        if (climb < wanted - skill.Slack) return true;
        if (climb > wanted + skill.Slack) return false;
        return holding;
    }

    /// <summary>The height to head for: the middle of the next opening once it is in sight, else the middle of the room ahead.</summary>
    private float Target(Course course, float z, float speed)
    {
        var band = course.BandAt(z + speed * 0.6f);
        float target = band.Middle;
        int g = course.NextGate(z);
        if (g < course.Gates && course.gateZ[g] - z < skill.Lookahead)
            target = (course.gateLow[g] + course.gateHigh[g]) * 0.5f;
        return Math.Clamp(target, band.Floor + 1.2f, band.Ceiling - 1.2f);
    }
}
