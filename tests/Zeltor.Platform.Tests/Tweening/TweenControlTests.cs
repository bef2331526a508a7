/*
 * Covers control of tweens that already exist: kill, pause, play, rewind, restart, seeking, calls
 * by target, stale handles, owner destruction, failing callbacks and waiting in a routine.
 * Callbacks append words to the shared calls list, so a test checks both which events fired and
 * their order. xUnit creates a new instance of the class per test case, so the list starts empty
 * each time. Value tweens write into captured locals, which shows whether a tween still ran after
 * it was stopped.
 */
using System.Collections;
using System.Numerics;

namespace Zeltor.Platform.Tests.Tweening;

[Collection(EngineCollection.Name)]
public sealed class TweenControlTests : TweenTestBase
{
    private readonly List<string> calls = new();

    /// <summary>
    /// Builds a 0 to 1 tween that logs its events under short names. It sets no ease, so its values
    /// follow the default curve, not a straight line.
    /// </summary>
    private Tween Recorded(float duration = 1f, Action<float>? onValue = null) =>
        Tween.Value(0f, 1f, duration, onValue ?? (_ => { }))
            .OnStart(() => calls.Add("start"))
            .OnPlay(() => calls.Add("play"))
            .OnUpdate(() => calls.Add("update"))
            .OnStepComplete(() => calls.Add("step"))
            .OnComplete(() => calls.Add("complete"))
            .OnPause(() => calls.Add("pause"))
            .OnKill(() => calls.Add("kill"));

    /// <summary>
    /// A plain kill reports only itself. Killing with completion first applies the end value and
    /// fires update, step and complete, then kill.
    /// </summary>
    public static TheoryData<bool, string[]> KillCases => new()
    {
        { false, ["kill"] },
        { true, ["update", "step", "complete", "kill"] },
    };

    [Theory]
    [MemberData(nameof(KillCases))]
    public void KillWithOrWithoutCompleting(bool complete, string[] expected)
    {
        float value = 0f;
        var t = Recorded(onValue: v => value = v);
        Seconds(0.5f);
        // Drops the start, play and update entries of the first four frames, so only what Kill
        // causes is compared.
        calls.Clear();
        t.Kill(complete);
        Assert.Equal(expected, calls);
        // The default ease gives 0.75 at half time, matching a quadratic ease-out: 1 - 0.5 * 0.5.
        // A plain kill leaves the value there.
        Assert.Equal(complete ? 1f : 0.75f, value, 1e-5f);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void ALifeCycleFiresItsCallbacksInOrder()
    {
        var t = Recorded(0.25f).SetAutoKill(false);
        Seconds(0.5f);
        // 0.25 s is two frames, hence two updates. With auto-kill off the finished tween pauses
        // instead of being killed, and the two further frames add no calls.
        Assert.Equal(["start", "play", "update", "update", "step", "complete", "pause"], calls);
        Assert.True(t.IsActive);
        Assert.True(t.IsComplete);
    }

    [Fact]
    public void PauseAndPlayResumeWhereItStopped()
    {
        float value = 0f;
        var t = Tween.Value(0f, 1f, 1f, v => value = v).SetEase(Ease.Linear).OnPause(() => calls.Add("pause")).OnPlay(() => calls.Add("play"));
        Seconds(0.25f);
        t.Pause();
        Seconds(1f);
        Assert.Equal(0.25f, value, 1e-5f);
        t.Play();
        Seconds(0.25f);
        Assert.Equal(0.5f, value, 1e-5f);
        Assert.Equal(["play", "pause", "play"], calls);
    }

    [Fact]
    public void AKeptTweenCanBeRewoundRestartedAndSentThroughTime()
    {
        float value = 0f;
        var t = Tween.Value(0f, 1f, 1f, v => value = v).SetEase(Ease.Linear).SetAutoKill(false).OnStart(() => calls.Add("start"));
        Seconds(1f);
        // Play on a finished tween does nothing: the value stays at 1 and no new pass begins.
        t.Play();
        Seconds(0.25f);
        Assert.Equal(1f, value);

        t.Rewind();
        Assert.Equal(0f, value);
        Assert.False(t.IsPlaying);
        // Goto applies the value at once, with no frame stepped in between.
        t.Goto(0.5f);
        Assert.Equal(0.5f, value);
        Assert.Equal(0.5f, t.ElapsedShare());
        t.Restart();
        Seconds(0.25f);
        Assert.Equal(0.25f, value, 1e-5f);
        // The first run gives one start; rewind, seek and restart together add just one more.
        Assert.Equal(["start", "start"], calls);
    }

    [Fact]
    public void KillingFromInsideAnotherTweensCallbackStopsItAtOnce()
    {
        float victimValue = 0f;
        // Declared before the killer so its lambda can capture the variable; the lambda reads it
        // at call time and so sees the tween assigned below.
        Tween victim = default;
        var killer = Tween.Value(0f, 1f, 1f, _ => { }).OnUpdate(() => victim.Kill());
        victim = Tween.Value(0f, 1f, 1f, v => victimValue = v).OnKill(() => calls.Add("victim killed"));
        float bystander = 0f;
        Tween.Value(0f, 1f, 1f, v => bystander = v).SetEase(Ease.Linear);
        // The added callback runs after the one that logs, so self appears once before the tween
        // kills itself through its target. Over four frames a surviving tween would log it four
        // times.
        var self = Tween.Value(0f, 1f, 1f, _ => { }).OnUpdate(() => calls.Add("self")).AddCallback(TweenEvent.Update, () => Tween.Kill("me"));
        self.SetTarget("me");
        Seconds(0.5f);
        // The killer was created first and updates first, so the victim dies in the first frame
        // before its setter has run. The bystander's value shows that removals during the update
        // do not make later tweens miss time.
        Assert.Equal(0f, victimValue);
        Assert.Equal(["victim killed", "self"], calls);
        Assert.True(killer.IsActive);
        Assert.False(self.IsActive);
        Assert.Equal(0.5f, bystander, 1e-5f);
    }

    [Fact]
    public void AStaleHandleLeavesTheRecycledTweenAlone()
    {
        var old = Tween.Value(0f, 1f, 1f, _ => { });
        old.Kill();
        // The step lets the killed tween go back to the pool. The empty pool after the next
        // creation shows that fresh took that instance, which is what makes the old handle
        // dangerous to honour.
        Host.Step();
        float value = 0f;
        var fresh = Tween.Value(0f, 1f, 1f, v => value = v).SetEase(Ease.Linear);
        Assert.Equal(0, Host.Engine.Tweens.PooledCount);

        old.Pause();
        old.Kill(complete: true);
        // Had these calls reached the recycled tween, the delay would keep its value at 0 and
        // completion would log the word.
        old.SetDelay(5f).OnComplete(() => calls.Add("stale"));
        Assert.False(old.IsActive);
        Assert.NotEqual(old, fresh);
        Seconds(1f);
        Assert.Equal(1f, value);
        Assert.Empty(calls);
    }

    [Fact]
    public void TheOwnersDestructionKillsItsTweensMidway()
    {
        var target = MakeTransform();
        var owner = new SceneObject("owner");
        target.TweenMove(new Vector3(10, 0, 0), 1f).OnKill(() => calls.Add("move killed")).OnComplete(() => calls.Add("move done"));
        float value = 0f;
        // A value tween has no scene object as target, so SetOwner is what binds its life to one.
        Tween.Value(0f, 1f, 1f, v => value = v).SetOwner(owner).OnKill(() => calls.Add("value killed"));
        Seconds(0.5f);
        var stoppedAt = target.Position;
        EngineObject.Destroy(target.SceneObject);
        EngineObject.Destroy(owner);
        float valueAtDestroy = value;
        Seconds(1f);
        Assert.Equal(["move killed", "value killed"], calls);
        Assert.Equal(stoppedAt, target.Position);
        Assert.Equal(valueAtDestroy, value);
    }

    [Fact]
    public void ByTargetCallsFindTheTransformsTweens()
    {
        var target = MakeTransform();
        var other = MakeTransform("other");
        target.TweenMove(new Vector3(1, 0, 0), 1f);
        target.TweenScale(2f, 1f);
        var keep = other.TweenMove(new Vector3(1, 0, 0), 1f);
        // The by-target calls return how many tweens they touched. A paused tween still counts as
        // tweening unless playingOnly is set.
        Assert.Equal(2, Tween.Pause(target));
        Assert.True(Tween.IsTweening(target));
        Assert.False(Tween.IsTweening(target, playingOnly: true));
        Assert.Equal(2, Tween.Kill(target, complete: true));
        // No frame was stepped, so these end values come only from killing with completion.
        Assert.Equal(new Vector3(1, 0, 0), target.Position);
        Assert.Equal(new Vector3(2), target.LocalScale);
        Assert.True(keep.IsPlaying);
    }

    [Fact]
    public void AThrowingCallbackIsLoggedWithItsTweenAndOthersRunOn()
    {
        var errors = new List<string>();
        void Sink(LogLevel level, string message)
        {
            if (level == LogLevel.Error) errors.Add(message);
        }
        Log.AddSink(Sink);
        var level = Log.ConsoleLevel;
        // Raises the console threshold above Error so the expected errors stay out of the test
        // output; the sink still collects them. Log is static, so the finally block must restore
        // it for later tests.
        Log.ConsoleLevel = LogLevel.Error + 1;
        try
        {
            float thrower = 0f, other = 0f;
            var bad = Tween.Value(0f, 1f, 1f, v => thrower = v).SetEase(Ease.Linear).OnUpdate(() => throw new InvalidOperationException("boom"));
            Tween.Value(0f, 1f, 1f, v => other = v).SetEase(Ease.Linear);
            var badSetter = Tween.Value(0f, 1f, 1f, _ => throw new InvalidOperationException("setter"));
            Seconds(0.5f);
            Assert.Equal(0.5f, thrower, 1e-5f);
            Assert.Equal(0.5f, other, 1e-5f);
            // An exception in a callback is logged and the tween runs on, but one in the setter
            // kills the tween, so it is logged once only.
            Assert.True(bad.IsActive);
            Assert.False(badSetter.IsActive);
            Assert.Contains(errors, e => e.StartsWith("tween #") && e.Contains("boom"));
            Assert.Single(errors, e => e.Contains("setter"));
        }
        finally
        {
            Log.RemoveSink(Sink);
            Log.ConsoleLevel = level;
        }
    }

    private sealed class Waiter : Behaviour
    {
        public Tween Tween;
        public bool Done;

        public IEnumerator Wait()
        {
            yield return Tween.WaitForCompletion();
            Done = true;
        }
    }

    [Fact]
    public void ARoutineCanWaitForATween()
    {
        var w = new SceneObject("waiter").AddComponent<Waiter>();
        // Must be set before the routine starts, because Wait reads the field.
        w.Tween = Tween.Value(0f, 1f, 0.5f, _ => { });
        w.StartRoutine(w.Wait());
        Seconds(0.25f);
        Assert.False(w.Done);
        Seconds(0.5f);
        Assert.True(w.Done);
    }
}
