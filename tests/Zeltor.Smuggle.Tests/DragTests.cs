/*
 * Checks what the pointer may pick up and how a picked good moves. One test presses where there is
 * no good and sweeps over the goods, expecting no selection at any frame. The other carries a good
 * over the counter, comparing it with the finger's point on the drag plane, then lets go and
 * watches it fall.
 */
using System.Numerics;

namespace Zeltor.Smuggle.Tests;

public sealed class DragTests : SmuggleTest
{
    private static readonly string[] TwoGoods = ["watch -1.2 -2.2", "cash 0.2 -2.2"];

    /// <summary>Presses that find nothing on the drag layers: the bare counter, a produce crate, the tray, the inspector, the sky.</summary>
    public static TheoryData<string> EmptySpots => new() { "counter", "crate", "tray", "inspector", "sky" };

    [Theory]
    [MemberData(nameof(EmptySpots))]
    public void A_press_on_empty_space_selects_nothing_and_the_drag_after_it_moves_nothing(string spot)
    {
        // The melons stand at (-1.2, 0.2) so that the "crate" press has a crate to hit.
        OpenStall(TwoGoods, produce: ["melons -1.2 0.2"]);
        var before = new[] { Good(0).Position, Good(1).Position };
        // Each name becomes a screen point. "sky" has no arm of its own and takes the last one, a
        // fixed point on the screen.
        var from = spot switch
        {
            "counter" => ScreenOf(new Vector3(-0.4f, MarketStall.CounterTop, -1.2f)),
            "crate" => ScreenOf(new Vector3(-1.2f, MarketStall.CounterTop + 0.3f, 0.2f)),
            "tray" => ScreenOf(Plate.Transform.Position),
            "inspector" => ScreenOf(Inspector.Transform.Position + new Vector3(0f, 1.2f, 0f)),
            _ => new Vector2(270f, 930f),
        };
        // Across both goods and on to the tray, the way a finger sweeping for a parcel would.
        var path = new[] { ScreenOfGood(Good(0)), ScreenOfGood(Good(1)), OverTray() };
        Script.Press(from);
        // Eight frames on each point, long enough for a late pick-up to show.
        foreach (var p in path) Script.Do(8, (ref InputFrame f, int _) => f.Pointer = p);
        Script.Release();
        // Stepped by hand so that the selection is checked after each frame and not just at the
        // end.
        while (!Script.IsIdle)
        {
            Step();
            Assert.Null(Drag.selected);
        }
        Step(30);

        Assert.True(Vector3.Distance(before[0], Good(0).Position) < 1e-3f, "the first good stayed");
        Assert.True(Vector3.Distance(before[1], Good(1).Position) < 1e-3f, "the second good stayed");
        Assert.Empty(Plate.ingredients);
    }

    [Fact]
    public void A_dragged_good_follows_the_finger_on_the_plane_held_still_and_falls_when_let_go()
    {
        OpenStall(TwoGoods);
        var good = Good(0);
        var plane = Drag.plane;
        Script.Press(ScreenOfGood(good));
        RunScript(0);
        Assert.Same(good, Drag.selected);
        // Kinematic while held, so gravity does not pull the good off the plane.
        Assert.True(good.IsKinematic);

        foreach (var (x, z) in new[] { (-1.5f, -1.4f), (0f, -0.5f), (-2f, 1f), (-0.6f, -0.8f) })
        {
            var at = OverCounter(x, z);
            Script.MoveTo(at);
            RunScript(0);
            var ray = Camera.ScreenPointToRay(at);
            // The camera's ray through the finger meets the plane at distance enter, and that
            // point is where the good must be.
            Assert.True(plane.Raycast(ray, out float enter));
            var expected = ray.GetPoint(enter);
            Assert.True(Vector3.Distance(expected, good.Position) < 1e-3f, $"at {at} the good is at {good.Position}, the finger's point on the plane is {expected}");
            // The finger rests for five frames, in which a falling good would drift by more than
            // the tolerance.
            Step(5);
            Assert.True(Vector3.Distance(expected, good.Position) < 1e-3f, "a held good does not fall");
        }

        Script.Release();
        RunScript(0);
        Assert.Null(Drag.selected);
        Assert.False(good.IsKinematic);
        float letGo = good.Position.Y;
        Step(3);
        Assert.True(good.Position.Y < letGo, "it falls once let go");
        Step(60);
        Assert.Equal(MarketStall.CounterTop, good.Position.Y, 1);
        // The last carry point had x -0.6, so the good must drop straight down from there, to one
        // decimal.
        Assert.Equal(-0.6f, good.Position.X, 1);
    }
}
