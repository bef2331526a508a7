/*
 * Checks tweens that move, turn, scale, punch, shake and jump a transform. Tests create transforms
 * through the base class, step the host to chosen moments and compare the pose with hand-worked
 * values. Effects that return to rest are checked twice, once while running to prove they moved
 * the target and once after their end to prove they left no offset behind.
 */
using System.Numerics;

namespace Zeltor.Platform.Tests.Tweening;

[Collection(EngineCollection.Name)]
public sealed class TransformTweenTests : TweenTestBase
{
    /// <summary>
    /// Columns are kind, vibrato, elasticity and duration. The durations are not multiples of the
    /// 0.125 s frame, except 0.5, so the last frame usually overshoots the end; zero vibrato with
    /// zero elasticity is the edge case.
    /// </summary>
    public static TheoryData<string, int, float, float> PunchCases => new()
    {
        { "scale", 10, 1f, 0.2f },
        { "scale", 10, 1f, 0.35f },
        { "position", 3, 0.5f, 0.6f },
        { "position", 0, 0f, 0.3f },
        { "rotation", 10, 1f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(PunchCases))]
    public void APunchEndsExactlyOnItsStartValue(string kind, int vibrato, float elasticity, float duration)
    {
        var t = MakeTransform(position: new Vector3(0.3f, 1.7f, -2.1f));
        t.LocalScale = new Vector3(0.7f, 1.1f, 1.3f);
        t.LocalRotation = MathX.Euler(10f, 33f, 5f);
        var (position, scale, rotation) = (t.LocalPosition, t.LocalScale, t.LocalRotation);
        var punch = new Vector3(0.2f, 0.2f, 0f);
        var tween = kind switch
        {
            "scale" => t.TweenPunchScale(punch, duration, vibrato, elasticity),
            "position" => t.TweenPunchPosition(punch, duration, vibrato, elasticity),
            _ => t.TweenPunchRotation(new Vector3(0, 30, 0), duration, vibrato, elasticity),
        };
        tween.SetEase(Ease.Linear);
        // One frame is shorter than the shortest duration, 0.2 s, so the punch is still running
        // when the pose is compared.
        Host.Step();
        bool moved = t.LocalPosition != position || t.LocalScale != scale || t.LocalRotation != rotation;
        Assert.True(moved, "the punch should move the target while it runs");
        Seconds(duration + 0.5f);
        Assert.Equal(position, t.LocalPosition);
        Assert.Equal(scale, t.LocalScale);
        // Rotation is compared by angle with a small tolerance, while position and scale must
        // match exactly.
        Assert.True(MathX.Angle(rotation, t.LocalRotation) < 1e-3f);
    }

    [Fact]
    public void KillingABumpWithCompletionThenPunchingAgainKeepsTheRestScale()
    {
        var view = MakeTransform();
        for (int i = 0; i < 5; i++)
        {
            // Completing the old punch puts the scale back to rest before the next one reads its
            // start value. A plain kill would leave a mid-punch scale, which the next punch would
            // take as its rest. The first pass finds nothing to kill.
            Tween.Kill(view, complete: true);
            view.TweenPunchScale(new Vector3(0.3f, 0.3f, 0f), 0.5f);
            Host.Step();
        }
        Seconds(1f);
        Assert.Equal(Vector3.One, view.LocalScale);
    }

    [Fact]
    public void AJumpHopsAndLandsOnItsEnd()
    {
        var t = MakeTransform();
        var end = new Vector3(4, 1, 0);
        t.TweenJump(end, 2f, 2, 1f).SetEase(Ease.Linear);
        Seconds(0.25f);
        // Half way through the first hop: a quarter of the way across, plus the full hop height.
        Near(new Vector3(1, 0.25f + 2f, 0), t.Position);
        Seconds(0.25f);
        // Half time falls between the two hops, so only the straight path is left: half of (4, 1,
        // 0).
        Near(new Vector3(2, 0.5f, 0), t.Position);
        Seconds(0.5f);
        Assert.Equal(end, t.Position);
    }

    [Fact]
    public void AShakeSettlesBackWhereItStarted()
    {
        var t = MakeTransform(position: new Vector3(1, 2, 3));
        t.TweenShakePosition(0.5f, 0.5f);
        Seconds(0.25f);
        Assert.NotEqual(new Vector3(1, 2, 3), t.Position);
        Seconds(0.5f);
        Assert.Equal(new Vector3(1, 2, 3), t.Position);
    }

    /// <summary>
    /// The point (5, 5, 0) seen from the origin gives a diagonal forward; the horizontal case drops
    /// the height difference and leaves +X.
    /// </summary>
    public static TheoryData<bool, Vector3> LookCases => new()
    {
        { false, Vector3.Normalize(new Vector3(1, 1, 0)) },
        { true, new Vector3(1, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(LookCases))]
    public void LookAtTurnsToFaceThePointAndHorizontalStaysLevel(bool horizontal, Vector3 forward)
    {
        var t = MakeTransform();
        t.TweenLookAt(new Vector3(5, 5, 0), 0.5f, horizontal);
        Seconds(0.5f);
        Near(forward, t.Forward);
    }

    [Fact]
    public void RotationsTakeTheShortWayOrSpinThroughTheAngles()
    {
        var fast = MakeTransform("fast");
        var spin = MakeTransform("spin");
        fast.TweenRotate(new Vector3(0, 270, 0), 1f).SetEase(Ease.Linear);
        spin.TweenRotate(new Vector3(0, 270, 0), 1f, RotateMode.Beyond360).SetEase(Ease.Linear);
        Seconds(0.5f);
        // The short way from 0 to 270 is -90, so half way is -45, read back as 315. Beyond360 goes
        // through all 270 degrees and is at 135. Both finish at the same orientation.
        Assert.Equal(315f, fast.EulerAngles.Y, 0.01f);
        Assert.Equal(135f, spin.EulerAngles.Y, 0.01f);
        Seconds(0.5f);
        Assert.True(MathX.Angle(fast.Rotation, spin.Rotation) < 0.01f);
    }

    [Fact]
    public void LocalMovesAndScaleWorkInTheParentsSpace()
    {
        var parent = MakeTransform("parent", new Vector3(10, 0, 0));
        var child = new SceneObject("child", parent).Transform;
        child.TweenLocalMove(new Vector3(0, 1.2f, 0), 0.2f);
        child.TweenScale(new Vector3(1, 2, 1), 0.2f);
        Seconds(0.25f);
        // The world position is the parent's 10 on X plus the local 1.2 on Y, so the tween's end
        // was taken as local.
        Assert.Equal(new Vector3(10, 1.2f, 0), child.Position);
        Assert.Equal(new Vector3(1, 2, 1), child.LocalScale);
    }
}
