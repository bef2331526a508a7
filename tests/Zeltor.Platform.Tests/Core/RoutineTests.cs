/*
 * Checks when routines started on a behaviour resume, and what stops or cancels them. A test puts
 * a Runner on a new object, starts a local iterator that changes Steps or a captured local,
 * advances the host by whole frames and compares the counts. xUnit builds the class anew for each
 * test case, so the constructor gives each one its own host with an empty scene, and Dispose ends
 * it.
 */
using System.Collections;

namespace Zeltor.Platform.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public RoutineTests()
    {
        host.Load("s", _ => { });
        // At 0.02 s a physics step is longer than the 1/60 s frame, so some frames contain none.
        host.Engine.Time.FixedDeltaTime = 0.02f;
    }

    public void Dispose() => host.Dispose();

    private sealed class Runner : Behaviour
    {
        public int Steps;
    }

    /// <summary>
    /// 0.09 s is 5.4 frames, so the wait ends on the sixth. The counter cases expect one check per
    /// frame, with the fifth check bringing the counter to 5. The nested routine yields twice, and
    /// its parent must go on in the frame in which it finishes.
    /// </summary>
    public static TheoryData<string, int> WaitCases => new()
    {
        // wait, frames (of 1/60 s at time scale 1) until the step after it has run
        { "next frame", 1 },
        { "game 0.09 s", 6 },
        { "real 0.09 s", 6 },
        { "until counter", 5 },
        { "while counter", 5 },
        { "nested", 2 },
    };

    [Theory]
    [MemberData(nameof(WaitCases))]
    public void EachWaitResumesWhenItIsOver(string wait, int frames)
    {
        var r = new SceneObject("r").AddComponent<Runner>();
        int counter = 0;
        IEnumerator Nested()
        {
            yield return null;
            yield return null;
        }
        IEnumerator Body()
        {
            switch (wait)
            {
                case "next frame": yield return null; break;
                case "game 0.09 s": yield return new WaitForSeconds(0.09f); break;
                case "real 0.09 s": yield return new WaitForSecondsRealtime(0.09f); break;
                case "until counter": yield return new WaitUntil(() => ++counter >= 5); break;
                case "while counter": yield return new WaitWhile(() => ++counter < 5); break;
                case "nested": yield return Nested(); break;
            }
            r.Steps++;
        }
        r.StartRoutine(Body());
        int n = 0;
        // Steps stays 0 until the body is past its wait. The cap of 100 frames turns a wait that
        // never ends into a wrong count instead of a hang.
        while (r.Steps == 0 && n < 100)
        {
            host.Step();
            n++;
        }
        Assert.Equal(frames, n);
    }

    [Fact]
    public void RealTimeWaitsRunAtTimeScaleZeroAndGameTimeOnesDoNot()
    {
        var r = new SceneObject("r").AddComponent<Runner>();
        IEnumerator Game()
        {
            yield return new WaitForSeconds(0.05f);
            r.Steps += 1;
        }
        IEnumerator Real()
        {
            yield return new WaitForSecondsRealtime(0.05f);
            // Adding 10 here and 1 above lets the sum tell which routine ran: 10 means only the
            // real-time one, 11 both.
            r.Steps += 10;
        }
        host.Engine.Time.TimeScale = 0f;
        r.StartRoutine(Game());
        r.StartRoutine(Real());
        // Ten frames are about 0.17 s of real time, well past the 0.05 s wait.
        host.Step(10);
        Assert.Equal(10, r.Steps);
    }

    [Fact]
    public void FixedStepWaitResumesRightAfterAPhysicsStep()
    {
        var r = new SceneObject("r").AddComponent<Runner>();
        // Stays -1 if the routine never resumes, which the final check would catch.
        long stepAtResume = -1;
        IEnumerator Body()
        {
            yield return WaitForFixedUpdate.Instance;
            stepAtResume = host.Engine.Time.FixedStepCount;
        }
        r.StartRoutine(Body());
        // Three frames make 0.05 s and hold two physics steps, so a captured count of 1 proves the
        // resume came after the first.
        host.Step(3);
        Assert.Equal(1, stepAtResume);
    }

    public static TheoryData<string, bool> StopCases => new()
    {
        { "object deactivated", true },
        { "object destroyed", true },
        { "behaviour disabled", false },
    };

    [Theory]
    [MemberData(nameof(StopCases))]
    public void RoutinesStopWithTheirObject(string what, bool stops)
    {
        var r = new SceneObject("r").AddComponent<Runner>();
        IEnumerator Body()
        {
            while (true)
            {
                r.Steps++;
                yield return null;
            }
        }
        var routine = r.StartRoutine(Body());
        host.Step(2);
        switch (what)
        {
            case "object deactivated":
                r.SceneObject.SetActive(false);
                // Reactivated at once, so the object is active during the later frames and only
                // the brief deactivation can have ended the routine. It must not start again by
                // itself.
                r.SceneObject.SetActive(true);
                break;
            case "object destroyed":
                EngineObject.Destroy(r.SceneObject);
                break;
            case "behaviour disabled":
                r.Enabled = false;
                break;
        }
        int before = r.Steps;
        host.Step(3);
        Assert.Equal(stops, !routine.IsRunning);
        // A routine that survives adds one step per frame, hence three more; a stopped one adds
        // none.
        Assert.Equal(stops ? before : before + 3, r.Steps);
    }

    [Fact]
    public void DelayedAndRepeatingCallsRunOnGameTimeAndCancel()
    {
        var r = new SceneObject("r").AddComponent<Runner>();
        int once = 0, repeat = 0;
        // A named local function, because CancelInvoke must be given a delegate equal to the one
        // that was scheduled. Two conversions of the same method on the same target compare equal.
        void Repeat() => repeat++;
        r.Invoke(() => once++, 0.1f);
        r.InvokeRepeating(Repeat, 0f, 0.05f);
        host.Step(12);
        Assert.Equal(1, once);
        // Twelve frames are 0.2 s, so calls fall at 0, 0.05, 0.1 and 0.15 s; the one at 0.2 s sits
        // on the boundary and may or may not be included.
        Assert.InRange(repeat, 4, 5);
        r.CancelInvoke(Repeat);
        int at = repeat;
        host.Step(12);
        Assert.Equal(at, repeat);
        // The single call has already run and the repeating one is cancelled, so nothing may be
        // pending.
        Assert.False(r.IsInvoking());
    }
}
