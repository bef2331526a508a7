/*
 * Covers the limits of the course: the heights a submarine may reach, walls with an opening, and
 * the rules for course files. The driving tests build a course from stretches, start the race and
 * then work the one button through Hold and Release, which also advance the simulation. The file
 * tests call Validate on layouts built by hand or read from the shipped content. One test joins
 * the two, racing while a broken file lies among the courses.
 */
using System.Numerics;

namespace Zeltor.CarSupPlane.Tests;

/// <summary>The course around the racers: the room each form has, the walls, and the course files.</summary>
public sealed class CourseTests : RaceTest
{
    [Fact]
    public void A_submarine_held_up_stays_under_the_surface_and_one_let_go_stays_off_the_bed()
    {
        // The sea is 900 long so that six seconds of holding and releasing cannot carry the
        // submarine out of it.
        OpenCourse([Stretch(Forms.Car, 100f), Stretch(Forms.Submarine, 900f), Stretch(Forms.Car, 100f)]);
        StartRace();
        HoldUntilPlayerIs(Forms.Submarine);
        var sub = Player.currentVehicle!;
        Hold(Steps(3f));
        // Three seconds of climbing must bring it within one unit of the ceiling, so the test also
        // fails if it never gets up there.
        Assert.InRange(sub.Transform.Position.Y, CourseBands.SeaCeiling - 1f, CourseBands.SeaCeiling);
        Release(Steps(3f));
        Assert.InRange(sub.Transform.Position.Y, CourseBands.SeaFloor, CourseBands.SeaFloor + 1f);
    }

    [Fact]
    public void A_wall_knocks_back_and_slows_a_racer_outside_its_opening_and_lets_one_through_it()
    {
        // The opening lies 150 into the sea and spans heights -16.5 to -10, so a submarine kept
        // near the surface hits the wall above it.
        OpenCourse([Stretch(Forms.Car, 100f), Stretch(Forms.Submarine, 400f, (150f, -16.5f, -10f)), Stretch(Forms.Car, 100f)], [0, 5000]);
        StartRace();
        HoldUntilPlayerIs(Forms.Submarine);
        var sub = (Submarine)Player.currentVehicle!;
        var guard = sub.GetComponent<FormGuard>()!;
        // gateZ is the middle of the wall; taking off half its depth gives the face a racer meets
        // first.
        float wall = Course.gateZ[0] - Course.gateHalfDepth;
        // Held up against the surface, the player meets the iceberg above the opening.
        Assert.True(StepUntil(() => { Hold(1); return guard.Knocks > 0; }, Steps(15f)));
        Assert.True(sub.Transform.Position.Z < wall, "knocked back off the wall's face");
        Assert.True(sub.forwardSpeed < 20f, "slowed down");
        Assert.Equal(1, Stage.Knocks);
        // Diving into the opening takes it through; the rival, held up all along, stays behind the wall.
        Release(Steps(3f));
        Assert.True(StepUntil(() => { Release(1); return sub.Transform.Position.Z > Course.gateZ[0] + 5f; }, Steps(10f)));
        // One step beyond the recovery time, the slowdown must be fully over and the speed back at
        // exactly 40.
        Release(Steps(FormGuard.RecoverTime) + 1);
        Assert.Equal(40f, sub.forwardSpeed);
        Assert.True(Rival.currentVehicle!.Transform.Position.Z < wall);
        // The rival never dives, so it runs into the wall again and again.
        Assert.True(Rival.currentVehicle.GetComponent<FormGuard>()!.Knocks > 1);
    }

    private static CourseLayout Layout(params CourseSection[] sections) => new() { sections = sections };

    private static CourseSection S(string form, float length, params CourseGate[] gates) => new() { form = form, length = length, gates = gates };

    /// <summary>
    /// The distance at is measured from the start of the gate's own stretch, not of the course.
    /// </summary>
    private static CourseGate G(float at, float low, float high) => new() { at = at, low = low, high = high };

    /// <summary>
    /// Each row holds a layout, the field path the message must name and a piece of the reason. A
    /// gate keeps 70 from both ends of its stretch, so a length of 300 allows 70 to 230 and 20 is
    /// refused. An opening from -10 to -8 is only 2 high, under the least height of 3.5. Gates must
    /// also come in order of distance, so 150 followed by 100 blames the second.
    /// </summary>
    public static TheoryData<CourseLayout, string, string> Bad => new()
    {
        { Layout(S(Forms.Car, 100f)), "sections", "two stretches" },
        { Layout(S(Forms.Car, 100f), S("Hovercraft", 200f), S(Forms.Car, 100f)), "sections[1].form", "'Hovercraft'" },
        { Layout(S(Forms.Submarine, 200f), S(Forms.Car, 100f)), "sections[0].form", "starts on the road" },
        { Layout(S(Forms.Car, 100f), S(Forms.Airplane, 200f)), "sections[1].form", "ends on the road" },
        { Layout(S(Forms.Car, 10f), S(Forms.Submarine, 200f), S(Forms.Car, 100f)), "sections[0].length", "60 to 2000" },
        { Layout(S(Forms.Car, 100f), S(Forms.Car, 100f)), "sections[1].form", "join them" },
        { Layout(S(Forms.Car, 100f), S(Forms.Submarine, 300f, G(20f, -10f, -4f)), S(Forms.Car, 100f)), "sections[1].gates[0].at", "70 to 230" },
        { Layout(S(Forms.Car, 100f), S(Forms.Submarine, 300f, G(100f, -10f, -8f)), S(Forms.Car, 100f)), "sections[1].gates[0]", "under 3.5" },
        { Layout(S(Forms.Car, 100f), S(Forms.Airplane, 300f, G(100f, -5f, 4f)), S(Forms.Car, 100f)), "sections[1].gates[0]", "within 2.5 to 28" },
        { Layout(S(Forms.Car, 100f), S(Forms.Submarine, 300f, G(150f, -10f, -4f), G(100f, -10f, -4f)), S(Forms.Car, 100f)), "sections[1].gates[1].at", "in order" },
    };

    [Theory]
    [MemberData(nameof(Bad))]
    public void A_bad_course_names_its_field_and_what_is_wrong(CourseLayout layout, string field, string fragment)
    {
        var e = Assert.Throws<ContentException>(() => layout.Validate("Courses/Bad.json"));
        Assert.Contains("Courses/Bad.json", e.Message);
        Assert.Contains(field, e.Message);
        Assert.Contains(fragment, e.Message);
    }

    [Fact]
    public void A_bad_course_file_is_skipped_with_its_name_and_the_good_ones_still_race()
    {
        // The broken file is written before the course is opened, so it is there when the courses
        // are loaded.
        WriteContent(Path.Combine("Courses", "Broken.json"), new { sections = new object[] { Stretch(Forms.Car, 100f), Stretch("Rocket", 100f), Stretch(Forms.Car, 100f) } });
        ExpectLoggedError("Broken.json");
        OpenCourse(RoadSeaRoad());
        Assert.Contains(Errors, e => e.Contains("Broken.json") && e.Contains("'Rocket'"));
        StartRace();
        Hold(Steps(2f));
        // Moving on from the start line shows that the good course was really loaded and raced.
        Assert.True(Player.currentVehicle!.Transform.Position.Z > Course.StartZ + 3f);
    }

    [Fact]
    public void Each_shipped_level_has_more_portals_and_a_longer_course()
    {
        var content = Path.Combine(RepositoryPaths.Content, CarSupPlaneModule.ModuleName);
        // Ordinal file name order is taken as level order, and startGround without its "Course."
        // prefix names both the course file and the rival's track.
        var names = Directory.GetFiles(Path.Combine(content, "Levels"), "*.json").Order(StringComparer.Ordinal)
            .Select(f => System.Text.Json.JsonDocument.Parse(File.ReadAllText(f)).RootElement.GetProperty("startGround").GetString()!["Course.".Length..])
            .ToList();
        Assert.True(names.Count >= 3);
        var options = new System.Text.Json.JsonSerializerOptions { IncludeFields = true, ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip };
        var courses = names.Select(n => System.Text.Json.JsonSerializer.Deserialize<CourseLayout>(File.ReadAllText(Path.Combine(content, "Courses", n + ".json")), options)!).ToList();
        for (int i = 0; i < courses.Count; i++)
        {
            courses[i].Validate(names[i]);
            // A course without a track file of the same name would have no recorded rival.
            Assert.True(File.Exists(Path.Combine(content, "Tracks", names[i] + ".json")), $"{names[i]} has a recorded rival");
        }
        for (int i = 1; i < courses.Count; i++)
        {
            // Portals stand where stretches meet, so more stretches mean more portals: 3 stretches
            // have 2 joins, 5 have 4.
            Assert.True(courses[i].sections.Length > courses[i - 1].sections.Length, $"level {i + 1} has more portals");
            Assert.True(courses[i].sections.Sum(s => s.length) > courses[i - 1].sections.Sum(s => s.length), $"level {i + 1} is longer");
        }
    }
}
