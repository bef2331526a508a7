/*
 * Checks how TouchInputManager turns pointer frames into a drag per update, a unit direction and a
 * total drag since the press. The constructor loads a scene holding that component alone and fixes
 * the screen size. Each test queues frames with PointerAt, plays them with RunScript and reads the
 * component's values after the last one.
 */
using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Tests.Input;

[Collection(EngineCollection.Name)]
public sealed class TouchInputManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly TouchInputManager touch;

    public TouchInputManagerTests()
    {
        ServiceContainer.ResetForTests();
        // The expected shares depend on this size: 108 / 1080 and 192 / 1920 are both 0.1.
        host.Script.ScreenWidth = 1080;
        host.Script.ScreenHeight = 1920;
        TouchInputManager t = null!;
        host.Load("touch", _ => t = new SceneObject("input").AddComponent<TouchInputManager>());
        touch = t;
    }

    public void Dispose()
    {
        host.Dispose();
        ServiceContainer.ResetForTests();
    }

    /// <summary>
    /// Only queues one frame; nothing moves until RunScript plays the queue in order.
    /// </summary>
    private void PointerAt(float x, float y, bool held) =>
        host.Script.Do(1, (ref InputFrame f, int _) =>
        {
            f.Pointer = new Vector2(x, y);
            f.SetButton(PointerButton.Primary, held);
        });

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(108f, 0f, 0.1f, 0f)]
    [InlineData(-54f, 192f, -0.05f, 0.1f)]
    public void DeltaIsTheLastUpdatesDragAsAShareOfTheScreen(float dx, float dy, float expectedX, float expectedY)
    {
        PointerAt(500, 500, true);
        PointerAt(500 + dx, 500 + dy, true);
        // No extra frames, because Delta covers a single update and a still frame would overwrite
        // it.
        host.RunScript(extraFrames: 0);
        Assert.Equal(expectedX, touch.Delta.X, 5);
        Assert.Equal(expectedY, touch.Delta.Y, 5);
        Assert.Equal(touch.Delta.X, touch.Horizontal);
        Assert.Equal(touch.Delta.Y, touch.Vertical);
    }

    /// <summary>
    /// A move of 0.000005 pixels counts as none instead of being stretched to length 1. In the last
    /// case 324 / 1080 and 576 / 1920 are both 0.3, hence the even diagonal; raw pixels would lean
    /// towards Y.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.000005f, 0f, 0f, 0f)]
    [InlineData(108f, 0f, 1f, 0f)]
    [InlineData(324f, 576f, 0.7071068f, 0.7071068f)]
    public void DirectionIsTheUnitDeltaOrZero(float dx, float dy, float expectedX, float expectedY)
    {
        PointerAt(100, 100, true);
        PointerAt(100 + dx, 100 + dy, true);
        host.RunScript(extraFrames: 0);
        Assert.Equal(expectedX, touch.Direction.X, 5);
        Assert.Equal(expectedY, touch.Direction.Y, 5);
    }

    [Fact]
    public void TheFirstFrameOfAPressAndTheFrameAfterReleaseReadNoDrag()
    {
        PointerAt(100, 100, false);
        PointerAt(300, 100, true);
        host.RunScript(extraFrames: 0);
        // The jump from 100 to 300 happened before the press was held, so it is no drag.
        Assert.Equal(Vector2.Zero, touch.Delta);
        PointerAt(400, 100, true);
        PointerAt(420, 100, false);
        host.RunScript(extraFrames: 0);
        Assert.Equal(Vector2.Zero, touch.Delta);
        Assert.Equal(Vector2.Zero, touch.currentMousePosition);
        Assert.Equal(new Vector2(300, 100), touch.startMousePosition);
    }

    [Fact]
    public void LastDeltaSinceStartTouchEndsAtTheLastHeldPositionNotTheRelease()
    {
        PointerAt(100, 100, true);
        PointerAt(200, 100, true);
        PointerAt(300, 100, true);
        PointerAt(320, 100, false);
        host.RunScript(extraFrames: 0);
        // The held drag runs from 100 to 300; counting the release at 320 would give 220.
        Assert.Equal(200f / 1080f, touch.LastDeltaSinceStartTouch.X, 6);
        Assert.Equal(0f, touch.LastDeltaSinceStartTouch.Y);
    }
}
