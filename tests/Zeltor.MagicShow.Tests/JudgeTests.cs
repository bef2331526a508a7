/*
 * Feeds hand-made point lists to CutJudge and checks whether the cut is good, whether it crosses
 * the box, and how accurate it is. A helper samples a function of height into a line, so a case is
 * given by its sideways offset and its two end heights. The box stands at the origin and the band
 * is 0.3 throughout.
 */
using System.Numerics;

namespace Zeltor.MagicShow.Tests;

/// <summary>The verdict on a drawn cut, on a box at the origin: cross the box from edge to edge and stay in the band.</summary>
public sealed class JudgeTests
{
    /// <summary>
    /// Half the box height, so the edges lie at H and -H.
    /// </summary>
    private static readonly float H = ShowGeometry.BoxSize.Y * 0.5f;

    /// <summary>
    /// Both ends are included: with n = 9 the points are an eighth of the way apart. It needs n of
    /// at least 2, because the step divides by n - 1.
    /// </summary>
    private static Vector3[] Down(Func<float, float> x, float from, float to, int n = 9)
    {
        var points = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            float y = from + (to - from) * i / (n - 1);
            points[i] = new Vector3(x(y), y, -2.5f);
        }
        return points;
    }

    /// <summary>
    /// The two flags are good and crosses, and crossing alone is not enough: at 0.4 beside a
    /// straight line the cut spans the box but leaves the 0.3 band. Points above H or below -H do
    /// not count against it, so x = 2 out there is still good.
    /// </summary>
    public static TheoryData<string, Vector3[], float[], bool, bool> Cases => new()
    {
        { "on a straight line", Down(_ => 0.05f, H + 0.3f, -H - 0.3f), [0f, 0f], true, true },
        { "drawn upward", Down(_ => -0.1f, -H - 0.2f, H + 0.2f), [0f, 0f], true, true },
        { "along a bow", Down(y => TrickLayout.OffsetAt([-0.2f, 0.2f, -0.2f], y), H, -H), [-0.2f, 0.2f, -0.2f], true, true },
        { "straight across a bow", Down(_ => -0.2f, H, -H), [-0.2f, 0.3f, -0.2f], false, true },
        { "beside the band", Down(_ => 0.4f, H, -H), [0f, 0f], false, true },
        { "stopping short", Down(_ => 0f, H, 0f), [0f, 0f], false, false },
        { "starting low", Down(_ => 0f, 0.1f, -H - 0.2f), [0f, 0f], false, false },
        { "a zigzag between two points", [new(0f, H + 0.2f, 0f), new(0.9f, 0f, 0f), new(0f, -H - 0.2f, 0f)], [0f, 0f], false, true },
        { "wild beyond the box only", [new(2f, H + 0.6f, 0f), new(0f, H, 0f), new(0f, -H, 0f), new(-2f, -H - 0.6f, 0f)], [0f, 0f], true, true },
        { "one point", [new(0f, 0f, 0f)], [0f, 0f], false, false },
        { "no points", [], [0f, 0f], false, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Judges_the_cut(string what, Vector3[] points, float[] line, bool good, bool crosses)
    {
        var verdict = CutJudge.Judge(points, Vector3.Zero, line, 0.3f);
        Assert.True(good == verdict.Good, what);
        Assert.True(crosses == verdict.CrossesBox, what);
    }

    [Fact]
    public void Accuracy_falls_from_one_on_the_line_to_zero_at_the_band_edge()
    {
        Assert.Equal(1f, CutJudge.Judge(Down(_ => 0f, H, -H), Vector3.Zero, [0f, 0f], 0.3f).Accuracy(0.3f), 3);
        // An offset of 0.15 is half of the 0.3 band, which leaves an accuracy of 0.5.
        Assert.Equal(0.5f, CutJudge.Judge(Down(_ => 0.15f, H, -H), Vector3.Zero, [0f, 0f], 0.3f).Accuracy(0.3f), 3);
        Assert.Equal(0f, CutJudge.Judge(Down(_ => 0.3f, H, -H), Vector3.Zero, [0f, 0f], 0.3f).Accuracy(0.3f), 3);
    }
}
