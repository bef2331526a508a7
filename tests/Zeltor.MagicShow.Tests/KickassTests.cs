/*
 * Drives the wave with real pointer strokes and reads the hand targets afterwards. Where the press
 * lands decides everything: on the hands it selects the wave and both targets follow the pointer,
 * anywhere else the whole drag is ignored. Expected positions come from casting the same camera
 * ray onto the wave's own plane.
 */
using System.Numerics;

namespace Zeltor.MagicShow.Tests;

/// <summary>The assistant's wave: a drag begun on her raised hands leads both hand targets, and the lift puts them back.</summary>
public sealed class KickassTests : ShowTest
{
    private Kickass Wave => Find<Kickass>();

    /// <summary>
    /// Projected anew at each read, so it follows the input target if that has moved.
    /// </summary>
    private Vector2 OnHands => ScreenOf(Wave.inputTarget!.Transform.Position);

    [Theory]
    [InlineData(40f, 60f)]
    [InlineData(-30f, 120f)]
    [InlineData(60f, -40f)]
    public void A_drag_begun_on_the_hands_leads_both_and_a_lift_over_nothing_snaps_them_back(float dx, float dy)
    {
        OpenTrick();
        var wave = Wave;
        var right = wave.rigthTarget!;
        var left = wave.leftTarget!;
        float rightZ = right.Position.Z, leftZ = left.Position.Z;
        // Fixed before the stroke, so that the ray below is cast through the very point where the
        // drag ended.
        var to = OnHands + new Vector2(dx, dy);
        Stroke(8, OnHands, to);
        Assert.True(wave.selected);
        var ray = Camera.ScreenPointToRay(to);
        Assert.True(wave.plane.Raycast(ray, out float enter));
        var expected = ray.GetPoint(enter);
        Assert.Equal(expected.X, right.Position.X, 3);
        Assert.Equal(expected.Y, right.Position.Y, 3);
        // Only X and Y follow the pointer; each hand keeps the depth it had before the drag.
        Assert.Equal(rightZ, right.Position.Z, 4);
        Assert.Equal(expected.X, left.Position.X, 3);
        Assert.Equal(leftZ, left.Position.Z, 4);

        // Let go up in the empty air above the stage.
        Stroke(4, to, new Vector2(270f, 930f));
        // The stroke keeps the finger down, so the targets return to their references only with
        // this lift.
        Release();
        Assert.False(wave.selected);
        Assert.Equal(wave.rigthTargetReference!.Position, right.Position);
        Assert.Equal(wave.leftTargetReference!.Position, left.Position);
    }

    [Theory]
    [InlineData(270f, 930f)]
    [InlineData(270f, 500f)]
    [InlineData(500f, 300f)]
    public void A_drag_begun_elsewhere_moves_nothing(float x, float y)
    {
        OpenTrick();
        var wave = Wave;
        var right = wave.rigthTarget!.Position;
        var left = wave.leftTarget!.Position;
        // The drag passes right over the hands, which must not pick them up because the press came
        // down elsewhere.
        Stroke(8, new Vector2(x, y), OnHands, OnHands + new Vector2(30f, 50f));
        Assert.False(wave.selected);
        Assert.Equal(right, wave.rigthTarget.Position);
        Assert.Equal(left, wave.leftTarget!.Position);
        Release();
        Assert.Equal(right, wave.rigthTarget.Position);
    }
}
