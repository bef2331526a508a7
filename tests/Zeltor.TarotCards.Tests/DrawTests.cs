/*
 * Checks the timing of a card draw and of a walker. The draw tests open a reading, bring it to the
 * drawing phase and compare card positions with the middle and end points at counted frames. The
 * walker test builds its own object and follows it through two legs. Events are counted by
 * listeners, and the frame counts stop a little before or after a change, so a few frames of
 * tolerance are built in.
 */
using System.Numerics;

namespace Zeltor.TarotCards.Tests;

public sealed class DrawTests : ReadingTest
{
    [Fact]
    public void A_card_reaches_the_middle_after_half_a_second_stays_two_and_lies_down_half_a_second_later()
    {
        // Half a second to the middle, two shown and half a second down make 30 + 120 + 30 = 180
        // frames. The checks fall 28, 144 and 184 frames after the tap.
        OpenReading("riches", ["riches", "death"], showTime: 2f, animationTime: 2f);
        WaitUntil(ReadingStage.Phase.Drawing);
        int ends = 0;
        Draw.onDrawEnds.AddListener(() => ends++);
        var card = Stage.Cards[0].Transform;
        var middle = Draw.middlePoint!.Position;
        var place = Draw.endPoints[0].Position;
        TapCard(0);
        // The tap's frames were the draw's first: count from the frame the card set off.
        Step(28);
        Assert.Equal(middle, card.Position, new Vector3Within(0.001f));
        Step(60 * 2 - 4);
        Assert.Equal(middle, card.Position, new Vector3Within(0.001f));
        // The end event belongs to the card lying down, so it must not have fired while the card
        // is shown.
        Assert.Equal(0, ends);
        Step(40);
        Assert.Equal(place, card.Position, new Vector3Within(0.001f));
        Assert.Equal(1, ends);
    }

    [Fact]
    public void Drawing_after_the_last_card_does_nothing()
    {
        OpenReading("riches", ["riches", "death"], showTime: 0.3f, animationTime: 0.4f);
        DrawAll();
        var positions = Stage.Cards.Select(c => c.Transform.Position).ToArray();
        Draw.DrawCard();
        Step(60);
        // The index stays at the number of cards, so the extra draw neither advances nor wraps
        // round.
        Assert.Equal(2, Draw.index);
        Assert.Equal(positions, Stage.Cards.Select(c => c.Transform.Position));
    }

    [Fact]
    public void A_walker_with_two_points_takes_twice_its_walk_time_after_its_delay_and_turns_while_moving()
    {
        OpenReading("riches", ["riches", "death"]);
        var a = KitPoint(new Vector3(1f, 0f, -2f));
        var b = KitPoint(new Vector3(1f, 0f, 0f));
        var walker = new SceneObject("Walker");
        // Kept inactive until its points, times and listeners are set, so that it starts up with
        // them in place.
        walker.SetActive(false);
        walker.Transform.Position = new Vector3(3f, 0f, -2f);
        var walk = walker.AddComponent<WalkController>();
        walk.walkToPoints = [a, b];
        walk.walkTime = 1f;
        walk.startDelay = 0.5f;
        int starts = 0, ends = 0;
        walk.onWalkStarts.AddListener(() => starts++);
        walk.onWalkEnds.AddListener(() => ends++);
        walker.SetActive(true);
        // Being active is not enough: with no call to Walk(), no start is raised.
        Step(30);
        Assert.Equal(0, starts);
        walk.Walk();
        // Thirty frames use up the half-second delay, and fifteen go into the first leg.
        Step(30 + 15);
        // A quarter second into the first leg: a quarter of the way there, and half turned toward the point.
        Assert.Equal(1, starts);
        // The first leg runs two units, from x 3 to 1, in one second, so a quarter second covers
        // 0.5.
        Assert.Equal(3f - 0.5f, walker.Transform.Position.X, 1);
        // 2.4 s after Walk(): the second leg's last moments.
        Step(60 + 40);
        // The start event is raised for each leg, the end event once after the last. The walk ends
        // at 0.5 + 2 × 1 = 2.5 s, or frame 150, and this is frame 145.
        Assert.Equal((2, 0), (starts, ends));
        Step(20);
        Assert.Equal((2, 1), (starts, ends));
        Assert.Equal(b.Position, walker.Transform.Position, new Vector3Within(0.001f));
        var facing = Vector3.Transform(Vector3.UnitZ, walker.Transform.Rotation);
        // The second leg runs from z -2 to 0, so the walker's forward axis must end up along +Z.
        Assert.True(facing.Z > 0.99f, $"the walker faces {facing}, not its last leg");
    }

    private static Transform KitPoint(Vector3 at)
    {
        var o = new SceneObject("point");
        o.Transform.Position = at;
        return o.Transform;
    }
}

/// <summary>Compares points within a distance.</summary>
public sealed class Vector3Within(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

    /// <summary>
    /// Two points within the tolerance can have different coordinates, so a hash built from them
    /// could differ for points that Equals accepts. A constant keeps the two in agreement.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
