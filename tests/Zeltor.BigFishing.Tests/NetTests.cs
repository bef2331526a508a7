/*
 * Checks the net's behaviour: which side catches, how far the catch makes it sag, how its pieces
 * and grid lines are placed, and how caught fish are kept between its sides. Fish come from
 * AnyFish, which disables the shoal and the fish so that neither moves it meanwhile; a test then
 * passes the fish to Catch or launches it at the net. Most tests step the scene before reading
 * results, as weight, piece positions and lines are refreshed by frames.
 */
using System.Numerics;

namespace Zeltor.BigFishing.Tests;

public sealed class NetTests : BigFishingTest
{
    /// <summary>Puts a free fish just off the net's front (side +1) or back (side -1), swimming into it.</summary>
    private Fish Launch(float side, float across = 0.5f)
    {
        var fish = AnyFish();
        var net = Net.Transform;
        var box = Net.netCollider!;
        float front = BigFishingTest.NetFront, back = BigFishingTest.NetBackEdge;
        // Starts 0.6 units outside the chosen edge in the net's local space, so the fish has to
        // swim in and meet that side first.
        float z = side > 0 ? front + 0.6f : back - 0.6f;
        var at = net.TransformPoint(new Vector3(across, 0f, z));
        at.Y = -0.12f;
        fish.GetComponent<RigidBody>()!.Position = at;
        // Turns the fish toward the net: against the net's forward when it starts in front, along
        // it when it starts behind.
        fish.Transform.Rotation = MathX.LookRotation(side > 0 ? -net.Forward : net.Forward);
        fish.velocity = 2f;
        // AnyFish handed it over disabled; it is enabled last, once position, heading and speed
        // are set.
        fish.Enabled = true;
        _ = box;
        return fish;
    }

    [Theory]
    [InlineData(1f, 0f, true)]
    [InlineData(1f, 2.5f, true)]
    [InlineData(-1f, 0f, false)]
    [InlineData(-1f, 2.5f, false)]
    public void A_fish_meeting_the_front_is_caught_and_one_meeting_the_back_bounces_off_and_swims_on(float side, float across, bool caught)
    {
        OpenOn();
        var fish = Launch(side, across);
        Step(40);
        Assert.Equal(caught, fish.Captured);
        if (caught)
        {
            Assert.Same(Net.Transform, fish.Transform.Parent);
            Assert.Null(fish.GetComponent<RigidBody>());
            Assert.Contains(fish, Net.GetFishs());
            float yaw = MathX.ToEuler(fish.Transform.LocalRotation).Y;
            // DeltaAngle compares around the circle, so a yaw of 179.5 counts as half a degree
            // from -180.
            Assert.InRange(MathF.Abs(MathX.DeltaAngle(yaw, -180f)), 0f, 1f);
        }
        else
        {
            Assert.NotNull(fish.GetComponent<RigidBody>());
            Assert.True(fish.Enabled, "a fish off the back swims on");
            Assert.DoesNotContain(fish, Net.GetFishs());
            // It did not pass through the net's back.
            var local = Net.Transform.InverseTransformPoint(fish.Transform.Position);
            Assert.True(local.Z < BigFishingTest.NetBackEdge + 0.3f, $"the fish went through the back: {local}");
        }
    }

    /// <summary>
    /// Each row is capacity, fish caught and expected weight. The weight is fish / capacity, capped
    /// at 0.5: 3 of 10 gives 0.3, while 8 of 10 is held at 0.5. A capacity of zero gives the cap
    /// instead of a division by zero.
    /// </summary>
    public static TheoryData<int, int, float> Sags => new()
    {
        { 10, 0, 0f },
        { 10, 3, 0.3f },
        { 10, 5, 0.5f },
        { 10, 8, 0.5f },
        { 4, 1, 0.25f },
        { 0, 2, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Sags))]
    public void The_sag_grows_with_the_catch_up_to_half_the_capacity(int capacity, int fish, float weight)
    {
        OpenOn();
        Net.maxCapacity = capacity;
        // A different index each time, so that separate fish are caught.
        for (int i = 0; i < fish; i++) Net.Catch(AnyFish(i));
        Step();
        Assert.Equal(weight, Net.Weight, 4);
        Assert.Equal(fish, Net.GetFishs().Count);
    }

    [Fact]
    public void The_net_sags_evenly_its_middle_pulled_back_most()
    {
        OpenOn();
        var pieces = Net.pieces;
        // Six fish must bring the weight to its cap, because the interpolation below expects
        // exactly 0.5.
        for (int i = 0; i < 6; i++) Net.Catch(AnyFish(i));
        Step(2);
        int n = pieces.Length;
        for (int i = 0; i < n; i++)
        {
            var a = pieces[i].Transform.LocalPosition;
            // Pairs piece i with its mirror from the other end: X must be opposite and Z equal.
            // With an odd count the middle piece pairs with itself, so its X must be 0.
            var b = pieces[n - 1 - i].Transform.LocalPosition;
            Assert.Equal(-a.X, b.X, 3);
            Assert.Equal(a.Z, b.Z, 3);
            Assert.Equal(MathX.Lerp(pieces[i].StartPosition.Z, pieces[i].FinalPositionZ * pieces[i].ZRelevance, 0.5f), a.Z, 3);
        }
        var middle = pieces[n / 2];
        Assert.True(middle.StartPosition.Z - middle.Transform.LocalPosition.Z > pieces[0].StartPosition.Z - pieces[0].Transform.LocalPosition.Z, "the middle is not pulled back most");
        // Sideways the pieces keep their order and their side of the net.
        for (int i = 1; i < n; i++) Assert.True(pieces[i].Transform.LocalPosition.X > pieces[i - 1].Transform.LocalPosition.X);
    }

    [Fact]
    public void A_piece_on_the_centre_line_with_its_edge_there_too_sags_without_a_division_by_zero()
    {
        OpenOn();
        var piece = Net.pieces[Net.pieces.Length / 2];
        var o = new SceneObject("Flat piece", Net.Transform);
        // Inactive while its fields are assigned, so the piece does not start up before it has a
        // centre and an edge.
        o.SetActive(false);
        var edge = new SceneObject("Flat edge", Net.Transform);
        // Shifted only along Z, the edge shares the centre's X, so the sideways distance a
        // relevance would be divided by is zero.
        edge.Transform.LocalPosition = piece.center!.LocalPosition + new Vector3(0f, 0f, 1f);
        var flat = o.AddComponent<NetPiece>();
        flat.center = piece.center;
        flat.edge = edge.Transform;
        o.SetActive(true);
        Step();
        // The zero width must give no sideways relevance and full backward relevance, and the
        // position must stay finite when the weight is applied.
        Assert.Equal(0f, flat.XRelevance);
        Assert.Equal(1f, flat.ZRelevance);
        flat.UpdateWeigts(0.5f);
        Assert.True(MathX.IsFinite(flat.Transform.LocalPosition));
    }

    [Theory]
    [InlineData(5f)]
    [InlineData(-5f)]
    public void A_caught_fish_pushed_past_a_side_is_held_at_that_side(float x)
    {
        OpenOn();
        var fish = AnyFish();
        Net.Catch(fish);
        // Gives the catch time to settle, so that the next frame shows only the reaction to the
        // push.
        Step(30);
        fish.Transform.LocalPosition = new Vector3(x, fish.Transform.LocalPosition.Y, fish.Transform.LocalPosition.Z);
        Step();
        var bound = x > 0 ? Net.right! : Net.left!;
        Assert.Equal(bound.LocalPosition.X, fish.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void The_grid_hangs_each_row_a_unit_lower_and_further_forward()
    {
        OpenOn();
        Step();
        var rows = Net.HorizontalLines;
        var columns = Net.VerticalLines;
        Assert.Equal(Net.netSize, rows.Count);
        Assert.Equal(Net.pieces.Length, columns.Count);
        // The forward shift from one row to the next.
        var f = Net.Transform.Forward * Net.netZOffSet;
        for (int i = 0; i < Net.pieces.Length; i++)
            for (int r = 0; r < rows.Count; r++)
            {
                // Row r hangs r units below its piece and r shifts forward, so row 0 lies on the
                // piece itself and row 2 is two units lower.
                var expected = Net.pieces[i].Transform.Position + new Vector3(0f, -r, 0f) + f * r;
                // Each knot belongs to two lines: the row line is indexed by piece, the column
                // line by row, and both must give the same point.
                Assert.True(Vector3.Distance(expected, rows[r].GetPosition(i)) < 1e-4f);
                Assert.True(Vector3.Distance(expected, columns[i].GetPosition(r)) < 1e-4f);
            }
    }
}
