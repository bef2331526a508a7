/*
 * Checks the pointer events a behaviour receives through its collider. The constructor loads a
 * camera and a box whose Probe writes event names into the list the test reads. Tests queue
 * pointer input on the host's script, play it with RunScript and compare the full event order, so
 * a missing or extra event fails.
 */
using System.Numerics;

namespace Zeltor.Platform.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class ColliderPointerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> calls = new();

    // The camera looks along +Z at a unit box 10 ahead: the screen centre (270, 480) is on it, (20, 20) is not.
    private static readonly Vector2 On = new(270f, 480f);
    private static readonly Vector2 Off = new(20f, 20f);

    public ColliderPointerTests() => host.Load("s", _ =>
    {
        new SceneObject("Cam") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var box = new SceneObject("Box");
        box.Transform.Position = new Vector3(0, 0, 10);
        box.AddComponent<BoxCollider>();
        // Hands the probe this test's list, so the events end up where the assertions look.
        box.AddComponent<Probe>().Calls = calls;
    });

    public void Dispose() => host.Dispose();

    private sealed class Probe : Behaviour
    {
        public List<string> Calls = null!;

        protected internal override void OnPointerEnter() => Calls.Add("enter");

        protected internal override void OnPointerExit() => Calls.Add("exit");

        protected internal override void OnPointerDown() => Calls.Add("down");

        protected internal override void OnPointerDrag() => Calls.Add("drag");

        protected internal override void OnPointerUp() => Calls.Add("up");

        protected internal override void OnPointerUpAsButton() => Calls.Add("click");
    }

    [Fact]
    public void TapOnTheColliderIsDownUpAndClick()
    {
        // Starting off the box makes the press itself cause the enter event.
        host.Script.MoveTo(Off).Tap(On).MoveTo(Off);
        host.RunScript();
        Assert.Equal(["enter", "down", "up", "click", "exit"], calls);
    }

    [Fact]
    public void DragOffTheColliderEndsWithUpButNoClickAndDragsEachHeldFrame()
    {
        // The press frame gives down without drag, and the two held frames give one drag each.
        // Moving off while held gives exit and then a third drag, because the box keeps the press;
        // release there gives up but no click.
        host.Script.MoveTo(Off).Press(On).Do(2, (ref InputFrame f, int _) => f.Pointer = On).MoveTo(Off).Release();
        host.RunScript();
        Assert.Equal(["enter", "down", "drag", "drag", "exit", "drag", "up"], calls);
    }

    [Fact]
    public void PressStartedElsewhereGivesNoDownOrUp()
    {
        // The button is released over the box, but the press began elsewhere, so only enter
        // arrives.
        host.Script.Drag(Off, On, 3);
        host.RunScript();
        Assert.Equal(["enter"], calls);
    }

    [Fact]
    public void UiInFrontOfTheColliderHidesIt()
    {
        var canvas = UIBuilder.CreateCanvas();
        // The panel fills the screen, so it covers the tapped point.
        UIBuilder.CreatePanel("Window", canvas.Transform, Color.Black);
        host.Script.Tap(On);
        host.RunScript();
        Assert.Empty(calls);
    }
}
