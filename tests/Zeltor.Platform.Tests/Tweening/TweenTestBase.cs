/*
 * Gives tween tests a fresh headless host with an empty scene and a fixed frame length, plus
 * helpers for time, transforms and tolerant comparison.
 */
using System.Numerics;

namespace Zeltor.Platform.Tests.Tweening;

/// <summary>A headless engine stepping 1/8 s frames (exact in binary, so times add up without drift).</summary>
public abstract class TweenTestBase : IDisposable
{
    protected const float Frame = 0.125f;

    protected readonly HeadlessHost Host = new();

    protected TweenTestBase()
    {
        Host.FrameDelta = Frame;
        Host.Load("tween-test", _ => { });
    }

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// Rounds to whole frames: 0.7 s is 5.6 frames, so 6. It divides by Frame, so tests that change
    /// Host.FrameDelta must step the host themselves.
    /// </summary>
    protected void Seconds(float seconds) => Host.Step((int)MathF.Round(seconds / Frame));

    protected static Transform MakeTransform(string name = "target", Vector3 position = default) =>
        new SceneObject(name) { Transform = { Position = position } }.Transform;

    protected static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
