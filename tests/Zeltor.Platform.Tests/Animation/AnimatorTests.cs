/*
 * Checks the animator's state machine, clip sampling and event delivery against small graphs built
 * in code. A test builds an AnimatorGraph, hands it to Make, which puts it on a figure in a
 * headless scene, then moves time by calling Evaluate directly or by stepping the host. Results
 * are read from the state info, from the "arm" child's transform, or from probe components that
 * record the event methods called on them. Parameters and layer weights have to be set before the
 * Evaluate or Step that should see them.
 */
using System.Numerics;

namespace Zeltor.Platform.Tests.Animation;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which keeps tests that
/// start an engine from overlapping.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so a case gets its own host,
    /// and Dispose ends it before the next case starts.
    /// </summary>
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>Receives animation events by name and counts them.</summary>
    public sealed class EventProbe : Behaviour
    {
        /// <summary>
        /// Keeps call order as well as count, so a test can compare the whole list and catch a
        /// missing, repeated or misplaced event.
        /// </summary>
        public readonly List<string> Calls = new();

        public void OnHalf() => Calls.Add("half");

        public void OnValue(float v) => Calls.Add($"value {v}");

        public void OnEnd() => Calls.Add("end");
    }

    /// <summary>
    /// Loads a scene with one figure and returns its two components. The load callback assigns the
    /// captured locals, so this relies on Load running the callback before it returns. The "arm"
    /// child must keep that name, because the clip curves and Transform.Find look it up by name.
    /// </summary>
    private (Animator Animator, EventProbe Probe) Make(AnimatorGraph graph)
    {
        Animator animator = null!;
        EventProbe probe = null!;
        host.Load("s", _ =>
        {
            var o = new SceneObject("figure");
            new SceneObject("arm", o.Transform);
            probe = o.AddComponent<EventProbe>();
            animator = o.AddComponent<Animator>();
            animator.Graph = graph;
        });
        return (animator, probe);
    }

    /// <summary>
    /// Builds the graph shared by the parameter, trigger and speed tests. Idle is added first and
    /// is the state an animator starts in. Moving switches between Idle and Running, while Jump can
    /// be entered from any state.
    /// </summary>
    private static AnimatorGraph IdleRunJump()
    {
        var g = new AnimatorGraph("test");
        g.AddTrigger("Jump");
        g.AddBool("Moving");
        var idle = g.BaseLayer.AddState("Idle", 2f);
        var run = g.BaseLayer.AddState("Running", 1f);
        var jump = g.BaseLayer.AddState("Jump", 0.5f, loop: false);
        idle.AddTransition(run).When("Moving", AnimatorConditionMode.If);
        run.AddTransition(idle).When("Moving", AnimatorConditionMode.IfNot);
        g.BaseLayer.AddAnyStateTransition(jump).When("Jump", AnimatorConditionMode.If);
        // Exit time is a share of the clip's length, so 1 means the end of the 0.5 s jump. With no
        // condition attached, reaching that time is enough to return to Idle.
        jump.AddTransition(idle).AtExitTime(1f);
        return g;
    }

    /// <summary>
    /// The rows with layer -1 and negative infinity stand for a call that names neither layer nor
    /// time; the state must then be found on the base layer and begin at 0. The other rows ask for
    /// layer 0 at 0.25 and must land exactly there.
    /// </summary>
    [Theory]
    [InlineData(false, -1, float.NegativeInfinity, 0f)]
    [InlineData(true, -1, float.NegativeInfinity, 0f)]
    [InlineData(false, 0, 0.25f, 0.25f)]
    [InlineData(true, 0, 0.25f, 0.25f)]
    public void PlayByNameAndByHashReachTheSameState(bool byHash, int layer, float time, float expectedTime)
    {
        var (a, _) = Make(IdleRunJump());
        if (byHash) a.Play(Animator.StringToHash("Running"), layer, time);
        else a.Play("Running", layer, time);
        var info = a.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Running"));
        Assert.Equal(Animator.StringToHash("Running"), info.NameHash);
        Assert.Equal(expectedTime, info.NormalizedTime, 5);
        Assert.Equal(1f, info.Length, 5);
    }

    [Fact]
    public void PlayingTheCurrentStateWithoutATimeGoesOnAndWithATimeRestarts()
    {
        var (a, _) = Make(IdleRunJump());
        // Without this, the Running to Idle transition would fire during Evaluate and the test
        // would be reading the wrong state.
        a.SetBool("Moving", true);
        a.Play("Running");
        a.Evaluate(0.5f);
        // Running is already current, so this call must leave its time at 0.5 (0.5 s of a 1 s
        // clip). The later call passes an explicit 0 and does rewind it.
        a.Play("Running");
        Assert.Equal(0.5f, a.GetCurrentAnimatorStateInfo(0).NormalizedTime, 5);
        a.Play("Running", 0, 0f);
        Assert.Equal(0f, a.GetCurrentAnimatorStateInfo(0).NormalizedTime, 5);
    }

    [Fact]
    public void AnUnknownStateOrParameterIsIgnored()
    {
        var (a, _) = Make(IdleRunJump());
        a.Play("Nowhere");
        // Moving exists but is a bool, so setting it as a float must change nothing; GetBool below
        // still reads false. A wrong type is treated like an unknown name, without an exception.
        a.SetFloat("Moving", 1f);
        a.SetBool("Missing", true);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.False(a.GetBool("Moving"));
    }

    [Fact]
    public void ATriggerFiresOneTransitionAndIsConsumed()
    {
        var (a, _) = Make(IdleRunJump());
        a.SetTrigger("Jump");
        a.Evaluate(0.01f);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Jump"));
        Assert.False(a.GetTrigger(Animator.StringToHash("Jump")));
        // Jump lasts 0.5 s, so 0.2 s more brings it to at least 0.4. A trigger left set would
        // enter Jump again from any state and put the time back near 0.
        a.Evaluate(0.2f);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).NormalizedTime > 0.3f, "the jump did not restart: the trigger was used up");
        // Time spent in Jump is now at least 0.6 s, past its 0.5 s length, so the exit time
        // transition has led back to Idle.
        a.Evaluate(0.4f);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void BoolTransitionsFollowTheParameterEachWay()
    {
        // No exit time is set on these two transitions, so a step of 0.01 s is enough to switch in
        // either direction.
        var (a, _) = Make(IdleRunJump());
        a.SetBool("Moving", true);
        a.Evaluate(0.01f);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Running"));
        a.SetBool("Moving", false);
        a.Evaluate(0.01f);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    /// <summary>
    /// Exit times above 1 count whole loops and are not wrapped. For 1.5, steps of 0.9 and 0.2
    /// reach 1.1 and stay in A, although 0.5 was passed in the first loop; another 0.5 reaches 1.6
    /// and moves to B. Without looping, 0.99 is still short of 1.
    /// </summary>
    [Theory]
    // loop, exit time, frame steps (seconds, clip length 1 s), state expected after them
    [InlineData(false, 1f, new[] { 0.5f, 0.49f }, "A")]
    [InlineData(false, 1f, new[] { 0.5f, 0.5f }, "B")]
    [InlineData(false, 0.5f, new[] { 0.6f }, "B")]
    [InlineData(true, 0.5f, new[] { 0.4f }, "A")]
    [InlineData(true, 0.5f, new[] { 0.4f, 0.2f }, "B")]
    [InlineData(true, 1.5f, new[] { 0.9f, 0.2f }, "A")]
    [InlineData(true, 1.5f, new[] { 0.9f, 0.2f, 0.5f }, "B")]
    public void ExitTimeTransitionsFireWhenTheSourceReachesTheirTime(bool loop, float exitTime, float[] steps, string expected)
    {
        var g = new AnimatorGraph();
        var a = g.BaseLayer.AddState("A", 1f, loop);
        var b = g.BaseLayer.AddState("B", 1f);
        a.AddTransition(b).AtExitTime(exitTime);
        var (animator, _) = Make(g);
        foreach (var s in steps) animator.Evaluate(s);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(expected));
    }

    [Fact]
    public void AnExitTimeTransitionOnALoopWaitsForTheNextLoopWhenItsConditionComesLate()
    {
        var g = new AnimatorGraph();
        g.AddBool("Go");
        var a = g.BaseLayer.AddState("A", 1f);
        var b = g.BaseLayer.AddState("B", 1f);
        // Both parts must hold together: the condition has to be true in a step that crosses the
        // exit time.
        a.AddTransition(b).AtExitTime(0.5f).When("Go", AnimatorConditionMode.If);
        var (animator, _) = Make(g);
        // Time goes to 0.6 and passes 0.5 while Go is false, so that chance is lost. The step to
        // 0.9 crosses no exit point and stays in A; the step to 1.6 crosses 1.5, the same point in
        // the second loop, and moves to B.
        animator.Evaluate(0.6f);
        animator.SetBool("Go", true);
        animator.Evaluate(0.3f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("A"));
        animator.Evaluate(0.7f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("B"));
    }

    /// <summary>
    /// The expected count is the number of times the frames pass 0.5, 1.5, 2.5 and so on. One step
    /// from 0.4 to 2.6 passes three of them and must make three calls. The last row lands exactly
    /// on 0.5 and then makes two steps of zero length, which must not fire the event again.
    /// </summary>
    [Theory]
    // normalised times the frames reach, on a 1 s looping clip with an event at 0.5, and the calls expected
    [InlineData(new[] { 0.4f, 0.9f }, 1)]
    [InlineData(new[] { 0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f }, 1)]
    [InlineData(new[] { 0.4f, 0.9f, 1.4f, 1.9f }, 2)]
    [InlineData(new[] { 0.4f, 2.6f }, 3)]
    [InlineData(new[] { 0.5f, 0.5f, 0.5f }, 1)]
    public void AnEventFiresOncePerLoopEvenWhenAFrameSkipsPastIt(float[] reach, int expectedCalls)
    {
        var g = new AnimatorGraph();
        var s = g.BaseLayer.AddState("Loop", 1f);
        s.Clip.AddEvent(0.5f, "OnHalf");
        var (a, probe) = Make(g);
        float at = 0f;
        foreach (var t in reach)
        {
            // Evaluate takes a step, not a position, so the difference from the last reached time
            // is passed.
            a.Evaluate(t - at);
            at = t;
        }
        Assert.Equal(expectedCalls, probe.Calls.Count);
    }

    [Fact]
    public void EventsPassTheirArgumentAndFireAtTheEndOfAOneShotClipOnce()
    {
        var g = new AnimatorGraph();
        var s = g.BaseLayer.AddState("Once", 1f, loop: false);
        s.Clip.AddEvent(0f, "OnValue").FloatParameter = 2.5f;
        s.Clip.AddEvent(1f, "OnEnd");
        var (a, probe) = Make(g);
        // An event at time 0 has to fire in the first step, although time starts on it and does
        // not cross it. The second step reaches 1.2 s and fires the event at the clip's end; the
        // third shows that a finished clip does not repeat it.
        a.Evaluate(0.5f);
        a.Evaluate(0.7f);
        a.Evaluate(3f);
        Assert.Equal(["value 2.5", "end"], probe.Calls);
    }

    /// <summary>Takes over from <see cref="EventProbe"/> when a game swaps one receiver for another.</summary>
    public sealed class OtherProbe : Behaviour
    {
        public int Halves;

        public void OnHalf() => Halves++;
    }

    [Fact]
    public void AReceiverSwappedForAnotherInOneFrameGetsTheNextEvent()
    {
        var g = new AnimatorGraph();
        g.BaseLayer.AddState("Loop", 1f).Clip.AddEvent(0.5f, "OnHalf");
        var (a, probe) = Make(g);
        host.FrameDelta = 0.25f;
        // Three frames of 0.25 s reach 0.75, past the event at 0.5, so the first probe has one
        // call before the swap.
        host.Step(3);
        Assert.Equal(["half"], probe.Calls);
        // One frame: the old receiver is destroyed (gone at the frame's end) and a new one added; the count is as it was.
        EngineObject.Destroy(probe);
        // The old probe is still attached here, since Destroy waits for the end of the frame. A
        // receiver list refreshed on a change in component count alone could therefore miss the
        // swap.
        var other = a.SceneObject.AddComponent<OtherProbe>();
        // Four more frames go from 0.75 to 1.75 and pass the event once, at 1.5. That call must
        // reach the new receiver and leave the old list unchanged.
        host.Step(4);
        Assert.Equal(1, other.Halves);
        Assert.Equal(["half"], probe.Calls);
    }

    [Fact]
    public void TheEngineAdvancesAnimatorsEachFrameAtTheirOwnSpeed()
    {
        var (a, _) = Make(IdleRunJump());
        a.SetBool("Moving", true);
        a.Play("Running");
        a.Speed = 2f;
        host.FrameDelta = 0.1f;
        // No Evaluate call is made here, so the engine's frame loop has to move the animator: 3
        // frames x 0.1 s x speed 2 gives 0.6 of the 1 s clip.
        host.Step(3);
        Assert.Equal(0.6f, a.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
    }

    /// <summary>
    /// Both layers drive the arm's position, the base to 0 and the upper to 10 on X, so the result
    /// is 10 times the weight: 5 at weight 0.5. The step to 0.6 passes the upper clip's event at
    /// 0.5, which must stay silent while that layer has weight 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 5f)]
    [InlineData(1f, 10f)]
    public void LayerWeightsBlendAnUpperLayerOverTheBase(float weight, float expectedX)
    {
        var g = new AnimatorGraph();
        var baseClip = new AnimationClip("base", 1f, true);
        baseClip.Curve("arm", CurveProperty.LocalPosition).Key(0f, Vector3.Zero).Key(1f, Vector3.Zero);
        g.BaseLayer.AddState("Base", baseClip);
        var upper = g.AddLayer("Upper");
        var upperClip = new AnimationClip("upper", 1f, true);
        upperClip.Curve("arm", CurveProperty.LocalPosition).Key(0f, new Vector3(10, 0, 0)).Key(1f, new Vector3(10, 0, 0));
        upperClip.AddEvent(0.5f, "OnHalf");
        upper.AddState("Up", upperClip);
        var (a, probe) = Make(g);
        a.SetLayerWeight(1, weight);
        a.Evaluate(0.6f);
        Assert.Equal(expectedX, a.Transform.Find("arm")!.LocalPosition.X, 4);
        Assert.Equal(weight > 0f ? 1 : 0, probe.Calls.Count);
    }

    /// <summary>
    /// Values between keys are linear: 0.25 s is halfway to the key at 0.5 s, giving X 1 and yaw
    /// 45. The row at 2 s runs past the 1 s clip, which does not loop, and must hold the last key.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.5f, 2f, 90f)]
    [InlineData(1f, 4f, 180f)]
    [InlineData(0.25f, 1f, 45f)]
    [InlineData(2f, 4f, 180f)]
    public void AClipMovesItsTransformExactlyToItsKeyframes(float seconds, float expectedX, float expectedYaw)
    {
        var g = new AnimatorGraph();
        var clip = new AnimationClip("slide", 1f, loop: false);
        clip.Curve("arm", CurveProperty.LocalPosition).Key(0f, Vector3.Zero).Key(0.5f, new Vector3(2, 0, 0)).Key(1f, new Vector3(4, 0, 0));
        clip.Curve("arm", CurveProperty.LocalRotation).KeyEuler(0f, Vector3.Zero).KeyEuler(0.5f, new Vector3(0, 90, 0)).KeyEuler(1f, new Vector3(0, 180, 0));
        g.BaseLayer.AddState("Slide", clip);
        var (a, _) = Make(g);
        a.Evaluate(seconds);
        var arm = a.Transform.Find("arm")!;
        Assert.Equal(expectedX, arm.LocalPosition.X, 5);
        Assert.Equal(expectedYaw, MathX.Angle(Quaternion.Identity, arm.LocalRotation), 2);
    }

    [Fact]
    public void ACrossFadeBlendsTheTwoStatesAndEndsInTheNewOne()
    {
        var g = new AnimatorGraph();
        var left = new AnimationClip("left", 1f, true);
        // A single key makes a constant curve, so the blend weight is the only thing that can move
        // the arm during the fade.
        left.Curve("arm", CurveProperty.LocalPosition).Key(0f, Vector3.Zero);
        var right = new AnimationClip("right", 1f, true);
        right.Curve("arm", CurveProperty.LocalPosition).Key(0f, new Vector3(8, 0, 0));
        g.BaseLayer.AddState("Left", left);
        g.BaseLayer.AddState("Right", right);
        var (a, _) = Make(g);
        a.CrossFadeInFixedTime("Right", 0.4f);
        // Halfway through the 0.4 s fade the arm must be midway between 0 and 8, at 4. Until the
        // fade ends, Right is reported as the next state and not as the current one.
        a.Evaluate(0.2f);
        Assert.True(a.IsInTransition(0));
        Assert.True(a.GetNextAnimatorStateInfo(0).IsName("Right"));
        Assert.Equal(4f, a.Transform.Find("arm")!.LocalPosition.X, 4);
        a.Evaluate(0.2f);
        Assert.False(a.IsInTransition(0));
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Right"));
    }

    /// <summary>
    /// One step of 1 s covers both events. The Switcher plays B from inside the first, so the event
    /// at 0.8 belongs to a state that has been left and must be dropped. The probe still records
    /// "half", because both components receive OnHalf.
    /// </summary>
    [Fact]
    public void AnEventHandlerThatPlaysAnotherStateStopsTheOldStatesLaterEvents()
    {
        var g = new AnimatorGraph();
        var s = g.BaseLayer.AddState("A", 1f, loop: false);
        g.BaseLayer.AddState("B", 1f);
        s.Clip.AddEvent(0.2f, "OnHalf");
        s.Clip.AddEvent(0.8f, "OnEnd");
        var (a, probe) = Make(g);
        a.SceneObject.AddComponent<Switcher>();
        a.Evaluate(1f);
        Assert.Equal(["half"], probe.Calls);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("B"));
    }

    /// <summary>
    /// Changes state from within event delivery, so the animator has to cope with Play being called
    /// while it is going through a clip's events.
    /// </summary>
    public sealed class Switcher : Behaviour
    {
        public void OnHalf() => GetComponent<Animator>()!.Play("B");
    }

    [Fact]
    public void ABadGraphIsRejectedWithWhatIsWrong()
    {
        var g = new AnimatorGraph("broken");
        var a = g.BaseLayer.AddState("A");
        var b = g.BaseLayer.AddState("B");
        // AddTransition and When accept the undeclared name; the error comes from Validate, so
        // parameters may be declared after the transitions that use them. A duplicate state name
        // is refused at once by AddState.
        a.AddTransition(b).When("Speed", AnimatorConditionMode.Greater, 0.5f);
        var ex = Assert.Throws<InvalidOperationException>(g.Validate);
        Assert.Contains("unknown parameter 'Speed'", ex.Message);
        Assert.Throws<InvalidOperationException>(() => g.BaseLayer.AddState("A"));
    }

    [Fact]
    public void HashesAreStableFnv1aOfTheUtf8Name()
    {
        Assert.Equal(0, Animator.StringToHash(""));
        // The 32-bit hash of "a" is above int.MaxValue, so the constant needs an unchecked cast to
        // become the negative int that StringToHash returns.
        Assert.Equal(unchecked((int)0xE40C292C), Animator.StringToHash("a"));
        Assert.Equal(AnimatorHash.Of("Hanging Idle"), Animator.StringToHash("Hanging Idle"));
        Assert.NotEqual(Animator.StringToHash("Idle"), Animator.StringToHash("idle"));
    }

    /// <summary>
    /// Measures managed memory allocated on this thread while six animators are switched off and
    /// on, with a frame stepped after each switch. Work the host did on another thread would not be
    /// counted.
    /// </summary>
    [Fact]
    public void AnimatorsSwitchedOffAndOnInPlayAllocateNothing()
    {
        var animators = new Animator[6];
        host.Load("s", _ =>
        {
            for (int i = 0; i < animators.Length; i++)
            {
                var o = new SceneObject("figure " + i);
                new SceneObject("arm", o.Transform);
                animators[i] = o.AddComponent<Animator>();
                animators[i].Graph = IdleRunJump();
            }
        });
        host.Step(2);
        // Flips one animator and steps a frame. It is called directly and not through a delegate,
        // so the call itself adds nothing to the measurement.
        void Toggle(int i)
        {
            var a = animators[i % animators.Length];
            a.Enabled = !a.Enabled;
            host.Step();
        }
        // The unmeasured warm-up lets first-use costs happen early. With 24 calls over 6
        // animators, each is flipped 4 times and ends as it began, so every round starts from the
        // same state.
        for (int i = 0; i < 24; i++) Toggle(i);
        // Taking the smallest of five rounds keeps a one-off allocation in some round from failing
        // the test, while a cost paid on every toggle shows up in all five.
        long fewest = long.MaxValue;
        for (int round = 0; round < 5; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 24; i++) Toggle(i);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, fewest);
    }
}
