using System.Numerics;

namespace Zeltor.MagicShow.Tests;

/// <summary>The drawing panel: points every 0.2 units under the finger, the second line pushed onto the box, one stroke per enable.</summary>
public sealed class DrawTests : ShowTest
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.05f)]
    [InlineData(0.09f)]
    public void A_drag_that_never_moves_far_enough_adds_at_most_one_point(float wiggle)
    {
        OpenTrick();
        var at = OnPanel(0.2f);
        var aside = OnPanel(0.2f, wiggle);
        Stroke(10, at, aside, at, aside, at);
        Assert.True(Panel.Stroking);
        Assert.InRange(Panel.line!.PositionCount, 0, 1);
        Assert.Equal(Panel.line.PositionCount, Panel.line2!.PositionCount);
    }

    [Fact]
    public void A_stroke_lays_points_apart_and_the_second_line_lies_on_the_box()
    {
        OpenTrick();
        Stroke(30, OnPanel(Top), OnPanel(-Top));
        var line = Panel.line!;
        var line2 = Panel.line2!;
        Assert.InRange(line.PositionCount, 5, 9);
        Assert.Equal(line.PositionCount, line2.PositionCount);
        for (int i = 0; i < line.PositionCount; i++)
        {
            var p = line.GetPosition(i);
            Assert.InRange(p.Z, ShowGeometry.PanelZ - 0.011f, ShowGeometry.PanelZ + 0.001f);
            Assert.Equal(p + new Vector3(0f, 0f, Panel.zLine2Offset), line2.GetPosition(i));
            if (i > 0) Assert.True(Vector3.Distance(p, line.GetPosition(i - 1)) > Panel.minDeltaMovement);
        }
        // The pushed-back line lands on the box's front, a hair in front of it.
        Assert.InRange(ShowGeometry.BoxFront - line2.GetPosition(0).Z, 0f, 0.05f);
    }

    [Fact]
    public void The_lift_ends_the_stroke_once_disables_the_panel_and_sets_the_magician_off()
    {
        OpenTrick();
        int ended = 0;
        Panel.onStrokeEnded.AddListener(() => ended++);
        DrawDown();
        Assert.Equal(1, ended);
        Assert.False(Panel.Enabled);
        Assert.True(Magician.Sawing);
        // A second press and drag draws nothing more.
        var points = Find<Magician>().cutLine!.PositionCount;
        Tap(OnPanel(0f));
        Assert.Equal(1, ended);
        Assert.Equal(points, Magician.cutLine!.PositionCount);
    }

    [Theory]
    [InlineData(270f, 760f)]
    [InlineData(270f, 120f)]
    [InlineData(40f, 500f)]
    public void A_press_off_the_panel_spends_no_stroke(float x, float y)
    {
        OpenTrick();
        // The start tap's lift did not end a stroke, and neither does a tap beside the box.
        Assert.True(Panel.Enabled);
        Tap(new Vector2(x, y));
        Assert.True(Panel.Enabled);
        Assert.False(Magician.Sawing);
        DrawDown();
        Assert.True(Magician.Sawing);
    }

    [Fact]
    public void Each_new_stroke_starts_from_a_cleared_line()
    {
        OpenTrick();
        Stroke(20, OnPanel(Top, -0.5f), OnPanel(-Top, -0.5f));
        Release();
        int first = Panel.line!.PositionCount;
        Assert.True(first > 3);
        // The show lets the player draw again: only the new stroke's points are on the lines.
        Panel.SceneObject.SetActive(true);
        Magician.PrepareSaw();
        Step(2);
        Stroke(10, OnPanel(0.3f, 0.5f), OnPanel(-0.3f, 0.5f));
        var line = Panel.line!;
        Assert.InRange(line.PositionCount, 2, 4);
        Assert.Equal(line.PositionCount, Panel.line2!.PositionCount);
        for (int i = 0; i < line.PositionCount; i++) Assert.True(line.GetPosition(i).X > Box.Transform.Position.X);
    }

    [Fact]
    public void Points_copies_the_line()
    {
        OpenTrick();
        Stroke(20, OnPanel(Top), OnPanel(-Top));
        var points = Panel.Points;
        Assert.Equal(Panel.line!.PositionCount, points.Length);
        points[0] = Vector3.Zero;
        Assert.NotEqual(Vector3.Zero, Panel.line.GetPosition(0));
    }
}
