using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.CarSupPlane;

/// <summary>
/// The level's start piece for one authored course: when the level creator puts it in the level it lays out the
/// course (road, sea, sky, walls, portals, finish) and the two racers on the start line.
/// </summary>
public sealed class CoursePiece : Behaviour
{
    public const float PlayerLane = -1.9f;
    public const float RivalLane = 1.9f;

    public CourseLayout? layout;

    /// <summary>The opponent's recorded track (also where the player's is written while recording).</summary>
    public AIData? track;

    public bool recording;

    public FollowPlayer? follow;

    public Course? Course { get; private set; }

    public PlayerController? Player { get; private set; }

    public IAController? Rival { get; private set; }

    protected override void OnCreate()
    {
        if (layout == null) return;
        // A new recording never writes over the shipped track the next race replays.
        var data = recording || track == null ? new AIData() : track;
        Course = CourseBuilder.Build(Transform, layout);
        Player = RacerBuilder.Player(Transform, new Vector3(PlayerLane, 0.05f, Course.StartZ), Course, follow, data, recording);
        Rival = RacerBuilder.Rival(Transform, new Vector3(RivalLane, 0.05f, Course.StartZ), Course, data);
    }
}
