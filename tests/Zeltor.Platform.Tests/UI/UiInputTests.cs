/*
 * Scripted pointer and gamepad frames drive a headless host here, and the tests check whether the
 * canvas UI or the game receives each press. The constructor loads a scene whose button and probe
 * append to one shared events list, so a test can check order as well as presence. A test queues
 * input on host.Script, then plays it with Step or RunScript before it asserts. xUnit builds a new
 * instance for each test case, so the host and the list start fresh, and Dispose releases the host
 * afterwards.
 */
using System.Numerics;

namespace Zeltor.Platform.Tests.UI;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters because the probe
/// reads input through static members.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class UiInputTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> events = new();
    private Button button = null!;
    private Joystick stick = null!;

    /// <summary>
    /// Tests use button and stick straight away, so Load must have run this callback by the time
    /// the constructor returns.
    /// </summary>
    public UiInputTests() => host.Load("s", _ =>
    {
        // 540 x 960 screen at half scale: the button covers x 220..320, y 455..505.
        var canvas = UIBuilder.CreateCanvas();
        stick = UIBuilder.CreateJoystick("Stick", canvas.Transform, radius: 200f);
        button = UIBuilder.CreateButton("Play", canvas.Transform, "Play", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 100f), Color.Green, Color.White);
        button.OnClick.AddListener(() => events.Add("click"));
        new SceneObject("Game").AddComponent<GameProbe>().Events = events;
    });

    public void Dispose() => host.Dispose();

    private sealed class GameProbe : Behaviour
    {
        /// <summary>
        /// Set right after AddComponent; it must be in place before the first Update that has
        /// something to report.
        /// </summary>
        public List<string> Events = null!;

        /// <summary>
        /// The order of the checks fixes the order of entries within a frame. "over ui" is polled,
        /// so it is added once per frame spent over the UI, not once per tap.
        /// </summary>
        protected internal override void Update()
        {
            if (Input.GetPointerDown()) Events.Add("game down");
            if (Input.GetPointerUp()) Events.Add("game up");
            if (Input.PointerOverUI) Events.Add("over ui");
        }
    }

    /// <summary>
    /// The middle of the 540 x 960 screen, which is also the button's centre.
    /// </summary>
    private static readonly Vector2 OnButton = new(270f, 480f);
    /// <summary>
    /// 120 px left of the button's left edge and 255 px below its lower edge, so only the joystick
    /// or the game can answer here.
    /// </summary>
    private static readonly Vector2 OffButton = new(100f, 200f);

    [Fact]
    public void TapOnTheButtonClicksOnReleaseAndNeverReachesTheGame()
    {
        host.Script.Press(OnButton);
        host.Step();
        Assert.Equal(["over ui"], events);
        Assert.True(button.IsPressed);
        host.Script.Release();
        host.Step();
        // The list is not cleared between the steps, so the first entry is still the press
        // frame's. "click" comes before the second "over ui" because the UI handles the release
        // before the probe's Update runs.
        Assert.Equal(["over ui", "click", "over ui"], events);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void TapOffTheButtonGoesToTheGame()
    {
        host.Script.Tap(OffButton);
        host.RunScript();
        // The same point also starts the floating joystick, yet the exact list has no "over ui":
        // the joystick shares the press with the game instead of taking it.
        Assert.Equal(["game down", "game up"], events);
    }

    [Theory]
    [InlineData(true, false)]   // pressed on the button, released off it: no click, and the release stays with the UI
    [InlineData(false, true)]   // pressed off, released on: the game had the press; no click
    public void ClickNeedsPressAndReleaseOnTheSameButton(bool pressOnButton, bool gameSeesIt)
    {
        host.Script.Drag(pressOnButton ? OnButton : OffButton, pressOnButton ? OffButton : OnButton, 4);
        host.RunScript();
        Assert.DoesNotContain("click", events);
        // Both events follow the same flag: whoever gets the press keeps the pointer until the
        // release, wherever that happens.
        Assert.Equal(gameSeesIt, events.Contains("game down"));
        Assert.Equal(gameSeesIt, events.Contains("game up"));
    }

    [Fact]
    public void DisabledOrHiddenButtonsDoNotClick()
    {
        button.Interactable = false;
        host.Script.Tap(OnButton);
        host.RunScript();
        Assert.DoesNotContain("click", events);
        // A button that is not interactable still covers the game; it swallows the tap without
        // clicking.
        Assert.Contains("over ui", events);

        // Cleared so that the exact list below holds the second tap alone. An inactive button no
        // longer blocks, and the tap falls through to the game.
        events.Clear();
        button.SceneObject.SetActive(false);
        host.Script.Tap(OnButton);
        host.RunScript();
        Assert.Equal(["game down", "game up"], events);
    }

    [Theory]
    // drag from (100, 200) by (dx, dy) pixels; radius 200 units = 100 px
    [InlineData(50f, 0f, 0.01f, 0.5f, 0f, false)]
    [InlineData(0f, -100f, 0.01f, 0f, -1f, false)]
    [InlineData(300f, 400f, 0.01f, 0.6f, 0.8f, false)]  // clamped to length 1
    [InlineData(5f, 5f, 0.01f, 0.05f, 0.05f, true)]     // squared length 0.005 inside the dead zone
    [InlineData(50f, 0f, 0.25f, 0.5f, 0f, true)]        // squared length exactly at the dead zone counts as resting
    public void FloatingJoystickMeasuresFromWhereTheFingerWentDown(float dx, float dy, float deadZone, float x, float y, bool resting)
    {
        stick.DeadZone = deadZone;
        var start = OffButton;
        // The pointer moves one frame after the press and no release is queued, so with no extra
        // frames the finger is still down for the checks. For (300, 400) the length is 500 px,
        // five times the 100 px radius, and clamping leaves (0.6, 0.8).
        host.Script.Press(start).Do(1, (ref InputFrame f, int _) => f.Pointer = start + new Vector2(dx, dy));
        host.RunScript(extraFrames: 0);
        Assert.True(stick.IsHeld);
        Assert.Equal(start, stick.BaseScreenPosition);
        Assert.Equal(x, stick.Direction.X, 4);
        Assert.Equal(y, stick.Direction.Y, 4);
        // The dead zone only sets this flag. Direction keeps its small value, such as (0.05,
        // 0.05), and the engine's input reports the same value.
        Assert.Equal(resting, stick.IsInDeadZone);
        Assert.Equal(stick.Direction, host.Engine.Input.JoystickDirection);
        Assert.Contains("game down", events);

        host.Script.Release();
        host.Step();
        Assert.False(stick.IsHeld);
        Assert.Equal(Vector2.Zero, host.Engine.Input.JoystickDirection);
    }

    [Theory]
    [InlineData(0.6f, 0.8f, 0.6f, 0.8f)]   // a full push steers like the knob at the rim
    [InlineData(3f, 4f, 0.6f, 0.8f)]       // clamped to length 1
    [InlineData(0.1f, -0.1f, 0f, 0f)]      // drift inside the gamepad's dead zone rests
    public void AGamepadsLeftStickSteersTheJoystickWhileNoFingerHoldsIt(float x, float y, float expectX, float expectY)
    {
        // Only the gamepad stick is set, with no pointer press, so IsHeld stays false. (3, 4) has
        // length 5 and becomes (0.6, 0.8), while drift in the gamepad's dead zone comes out as
        // zero, unlike a small finger drag, which keeps its value.
        host.Script.Do(2, (ref InputFrame f, int _) => f.Stick = new Vector2(x, y));
        host.RunScript(extraFrames: 0);
        Assert.False(stick.IsHeld);
        Assert.Equal(expectX, stick.Direction.X, 4);
        Assert.Equal(expectY, stick.Direction.Y, 4);
        Assert.Equal(stick.Direction, host.Engine.Input.JoystickDirection);

        // The script has run out, so this frame carries no stick and the direction must not
        // linger.
        host.Step();
        Assert.Equal(Vector2.Zero, host.Engine.Input.JoystickDirection);
    }

    [Fact]
    public void PressOnAButtonDoesNotStartTheJoystick()
    {
        // The move is half the joystick's radius, so a wrongly started stick would read 0.5 on x.
        host.Script.Press(OnButton).MoveTo(OnButton + new Vector2(50f, 0f));
        host.RunScript(extraFrames: 0);
        Assert.False(stick.IsHeld);
        Assert.Equal(Vector2.Zero, host.Engine.Input.JoystickDirection);
    }

    [Fact]
    public void InteractableSliderFollowsTheDragAndTakesThePress()
    {
        Slider slider = null!;
        var canvas = FindCanvas();
        slider = UIBuilder.CreateSlider("Bar", canvas.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(400f, 40f), Color.Black, Color.White);
        slider.Interactable = true;
        slider.RaycastTarget = true;
        // Starts at a value the drag does not produce, so a listener that is never called fails
        // the comparison below.
        float changed = -1f;
        slider.OnValueChanged.AddListener(v => changed = v);
        // The bar spans x 170..370 at y 40..60.
        host.Script.Drag(new Vector2(200f, 50f), new Vector2(320f, 50f), 3);
        host.RunScript();
        // The drag ends 150 px along a bar 200 px wide: (320 - 170) / 200 = 0.75.
        Assert.Equal(0.75f, slider.Value, 3);
        Assert.Equal(slider.Value, changed);
        Assert.DoesNotContain("game down", events);
        // Values set from code are clamped too: 7 becomes 1.
        slider.Value = 7f;
        Assert.Equal(1f, slider.Value);
    }

    /// <summary>
    /// Relies on the scene holding one canvas, the one the constructor made.
    /// </summary>
    private Canvas FindCanvas() => EngineObject.FindFirstObjectOfType<Canvas>()!;
}
