/*
 * Covers movement along a path, first with the scene's car and then with a PathMover built by
 * hand. The car must hold its start position until the tap to play and reach its stop once the
 * intro time has passed. The hand-built mover is stepped through play, pause, resume and
 * completion, with its positions and the order of its events checked.
 */
using System.Numerics;

namespace Zeltor.FindTheContraband.Tests;

public sealed class PathMoverTests : SearchTest
{
    private void OpenReady()
    {
        // Writes the search directly because OpenSearch also taps to play, and the car has to be
        // observed before that.
        WriteContent(System.IO.Path.Combine("Searches", "Test.json"), new { objects = new[] { Item("bag", "rearLeft", true) } });
        WriteRecipe("Search.Test", "Search.End");
        Open();
    }

    private Transform Car => Find<Car>().Transform;

    [Fact]
    public void The_car_waits_up_the_road_until_play_starts_then_stops_at_the_checkpoint()
    {
        OpenReady();
        Step(120);
        Assert.Equal(SearchTemplates.CarStart, Car.Position);
        TapToPlay();
        Step(Seconds(SearchTemplates.IntroTime) + 5);
        Assert.True(Vector3.Distance(SearchTemplates.CarStop, Car.Position) < 1e-3f, $"the car stopped at {Car.Position}");
        // It drove in nose first, toward the camera.
        Assert.True(Car.Forward.Z < -0.99f);
    }

    [Fact]
    public void A_path_mover_does_nothing_until_played_and_resumes_where_it_was_paused()
    {
        OpenReady();
        var o = new SceneObject("mover");
        o.Transform.Position = Vector3.Zero;
        var events = new List<string>();
        // The path is 4 + 4 = 8 units and 2 is the time in seconds for all of it, so the mover
        // covers 4 units a second: 30 frames bring it to Z = 2, and 30 more to the corner.
        var mover = new PathMover(o.Transform, new Path([new Vector3(0f, 0f, 4f), new Vector3(4f, 0f, 4f)]), 2f, rotate: true);
        mover.OnStart += () => events.Add("start");
        mover.OnPlay += () => events.Add("play");
        mover.OnPause += () => events.Add("pause");
        mover.OnCompleted += () => events.Add("completed");
        Step(30);
        Assert.Equal(Vector3.Zero, o.Transform.Position);

        mover.Play();
        Step(30);
        var paused = o.Transform.Position;
        Assert.Equal(2f, paused.Z, 1);
        mover.Pause();
        Step(60);
        // Sixty frames of motion would have added 4 units, so an unchanged position proves the
        // pause holds.
        Assert.Equal(paused, o.Transform.Position);
        mover.Play();
        Step(30);
        Assert.Equal(new Vector3(0f, 0f, 4f), o.Transform.Position, new Vector3Comparer(0.05f));
        Assert.True(o.Transform.Forward.X > 0.9f, "looks along the next leg");
        // The second leg needs 60 frames; the ten to spare make sure completion is raised.
        Step(70);
        Assert.Equal(new Vector3(4f, 0f, 4f), o.Transform.Position, new Vector3Comparer(1e-3f));
        // Resuming raises play again but not start, which comes only with the first Play.
        Assert.Equal(["start", "play", "pause", "play", "completed"], events.ToArray());
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal but could hash differently, so one constant
        /// hash keeps Equals and GetHashCode consistent.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
