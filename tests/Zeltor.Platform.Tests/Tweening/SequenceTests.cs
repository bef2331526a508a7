/*
 * Exercises sequences: how items are placed on the timeline, how they chain, nest and loop, and
 * what killing or completing the whole does to the parts. Tests build a sequence, advance it
 * through the inherited host or by manual updates, and compare recorded callbacks or transform
 * positions with times worked out by hand. Times are mostly multiples of the 1/8 s frame, so item
 * boundaries fall on frame ends.
 */
using System.Numerics;

namespace Zeltor.Platform.Tests.Tweening;

[Collection(EngineCollection.Name)]
public sealed class SequenceTests : TweenTestBase
{
    [Fact]
    public void AppendedJoinedAndInsertedItemsStartOnTimeAndSetTheDuration()
    {
        var starts = new Dictionary<string, float>();
        float clock = 0f;
        Tween Item(string name, float duration) =>
            Tween.Value(0f, 1f, duration, _ => { }).OnStart(() => starts[name] = clock);

        // Timeline: a and b start at 0, c is appended at 1 and its delay moves its start to 1.25
        // and its end to 2.25, d sits at 0.5 without moving the append point, and the interval
        // ends at 2.75, where the callback goes.
        var s = Tween.Sequence()
            .Append(Item("a", 1f))
            .Join(Item("b", 0.5f))
            .Append(Item("c", 1f).SetDelay(0.25f))
            .Insert(0.5f, Item("d", 1f))
            .AppendInterval(0.5f)
            .AppendCallback(() => starts["callback"] = clock)
            .SetUpdate(UpdateType.Manual);
        Assert.Equal(2.75f, s.Duration);

        // The zero-length update starts a and b while clock is still 0. In the loop the clock
        // moves first, so a callback reads the time its update reaches.
        Tween.ManualUpdate(0f, 0f);
        for (int i = 0; i < 40; i++)
        {
            clock += Frame;
            Tween.ManualUpdate(Frame, Frame);
        }
        var expected = new Dictionary<string, float> { ["a"] = 0f, ["b"] = 0f, ["d"] = 0.5f, ["c"] = 1.25f, ["callback"] = 2.75f };
        Assert.Equal(expected, starts);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void EachStepStartsFromWhereThePreviousOneLeft()
    {
        var target = MakeTransform();
        Tween.Sequence()
            .Append(target.TweenMove(new Vector3(1, 0, 0), 0.5f))
            .Append(target.TweenMove(new Vector3(0, 1, 0), 0.5f).SetRelative())
            .Append(target.TweenLocalMoveY(-0.5f, 0.25f).SetRelative());
        Seconds(0.5f);
        Assert.Equal(new Vector3(1, 0, 0), target.Position);
        // The remaining 0.75 s covers two steps: up 1 from (1, 0, 0), then down 0.5, ending at y =
        // 0.5. This holds only if a relative step reads its start when it begins, not when it is
        // built.
        Seconds(0.75f);
        Assert.Equal(new Vector3(1, 0.5f, 0), target.Position);
    }

    [Fact]
    public void NestedSequencesAndLoopsReplayTheirItems()
    {
        var calls = new List<string>();
        var inner = Tween.Sequence().AppendCallback(() => calls.Add("inner")).AppendInterval(0.25f);
        Tween.Sequence()
            .AppendCallback(() => calls.Add("outer"))
            .Append(inner)
            .AppendInterval(0.25f)
            .SetLoops(2);
        // One pass lasts 0.25 s of inner plus 0.25 s of outer interval, so both loops end at 1 s;
        // the extra second would expose a third pass.
        Seconds(2f);
        Assert.Equal(["outer", "inner", "outer", "inner"], calls);
    }

    [Fact]
    public void AYoyoTweenInsideASequenceGoesAndComesBack()
    {
        var target = MakeTransform();
        var s = Tween.Sequence()
            .Append(target.TweenMoveY(-1.5f, 0.5f).SetRelative().SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo).SetDelay(0.25f));
        // The delay counts once and both yoyo legs count: 0.25 + 2 * 0.5 = 1.25. At 0.75 s the
        // first leg has just reached the bottom.
        Assert.Equal(1.25f, s.Duration);
        Seconds(0.75f);
        Near(new Vector3(0, -1.5f, 0), target.Position);
        Seconds(0.5f);
        Assert.Equal(Vector3.Zero, target.Position);
    }

    [Fact]
    public void KillingASequenceKillsItsChildren()
    {
        var kills = new List<string>();
        var a = Tween.Value(0f, 1f, 1f, _ => { }).OnKill(() => kills.Add("a"));
        var b = Tween.DelayedCall(1f, () => kills.Add("b fired")).OnKill(() => kills.Add("b"));
        var s = Tween.Sequence().Append(a).Append(b).OnKill(() => kills.Add("sequence"));
        Seconds(0.5f);
        s.Kill();
        // The sequence reports its kill before its children, in append order. At 0.5 s b has not
        // begun, yet it is killed too, and its delayed action must not run.
        Assert.Equal(["sequence", "a", "b"], kills);
        Assert.False(a.IsActive);
        Assert.False(b.IsActive);
        Seconds(3f);
        Assert.Equal(3, kills.Count);
    }

    [Fact]
    public void CompletingASequenceFiresTheNestedDelayedCallNow()
    {
        int released = 0;
        var s = Tween.Sequence().Append(Tween.DelayedCall(0.3f, () => released++, ignoreTimeScale: true));
        Seconds(0.125f);
        s.Complete();
        Assert.Equal(1, released);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void AnEmptySequenceCompletesOnItsFirstUpdate()
    {
        bool done = false;
        Tween.Sequence().OnComplete(() => done = true);
        Host.Step();
        Assert.True(done);
    }

    [Fact]
    public void OnlyFreshTweensGoIntoASequence()
    {
        var running = Tween.Value(0f, 1f, 1f, _ => { });
        Host.Step();
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(running));
        var nested = Tween.Value(0f, 1f, 1f, _ => { });
        Tween.Sequence().Append(nested);
        // A tween already owned by one sequence is refused by another, even though it has not run
        // yet.
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(nested));
    }
}
