/*
 * Turns a seed into an endless run of random gestures. Fill queues one gesture on an inner
 * ScriptedInput whenever that script is idle, lets the script write the frame, then keeps a copy
 * in a ring buffer. DescribeRecentFrames reads that buffer back as text, so a failed run can show
 * the input that led to it.
 */
using System.Numerics;
using System.Text;

namespace Zeltor.Platform;

/// <summary>Seeded, biased random input: taps, drags, swipes, holds, the module's keys and idle spells, for soak and robustness runs.</summary>
public sealed class MonkeyInput : IInputSource
{
    private const int HistoryLength = 60;

    private readonly RandomSource random;
    private readonly ScriptedInput script;
    private readonly IReadOnlyList<Key> keys;
    private readonly InputFrame[] history = new InputFrame[HistoryLength];
    private int filled;

    public MonkeyInput(int seed, IReadOnlyList<Key>? keys = null, int screenWidth = 540, int screenHeight = 960)
    {
        random = new RandomSource(seed);
        script = new ScriptedInput(screenWidth, screenHeight);
        this.keys = keys ?? [];
    }

    public long FramesFed { get; private set; }

    public void Fill(ref InputFrame frame, in InputFrame previous, InputState state)
    {
        if (script.IsIdle) QueueGesture();
        script.Fill(ref frame, previous, state);
        // Stored after the script has filled the frame, so the history holds what the engine was
        // given.
        history[FramesFed % HistoryLength] = frame;
        FramesFed++;
        if (filled < HistoryLength) filled++;
    }

    /// <summary>The last frames fed, oldest first, one line each: what to print when a run fails.</summary>
    public string DescribeRecentFrames()
    {
        var sb = new StringBuilder();
        for (int i = 0; i < filled; i++)
        {
            // With 100 frames fed and 60 kept, this runs from 40 to 99; frame 40 sits in slot 40
            // and frame 60 in slot 0.
            long index = FramesFed - filled + i;
            var f = history[index % HistoryLength];
            sb.Append($"frame {index}: pointer ({f.Pointer.X:0},{f.Pointer.Y:0}) held {f.ButtonsHeld} down {f.ButtonsPressed} up {f.ButtonsReleased}");
            if (!f.KeysPressed.IsEmpty) sb.Append(" keys pressed");
            sb.Append('\n');
        }
        return sb.ToString();
    }

    private void QueueGesture()
    {
        // One roll is tested against rising limits: 0.55, for example, gives a swipe. With no
        // keys, rolls from 0.80 up all become waits. The number and order of draws shape
        // everything that follows for a seed.
        float roll = random.Value;
        var a = Point();
        if (roll < 0.30f) script.Tap(a);
        else if (roll < 0.50f) script.Drag(a, Point(), random.Range(8, 40));
        else if (roll < 0.70f) script.Swipe(a, a + Direction() * random.Range(80f, 300f));
        else if (roll < 0.80f) script.Hold(a, random.Range(20, 120));
        else if (roll < 0.90f && keys.Count > 0) script.HoldKey(keys[random.Range(0, keys.Count)], random.Range(1, 20));
        else script.Wait(random.Range(5, 60));
    }

    // Biased toward the middle of the screen, where most play happens, but reaching the edges too.
    private Vector2 Point()
    {
        // Averaging two draws favours the middle: 0.1 and 0.9 give 0.5, while an edge needs both
        // draws near it.
        float x = (random.Value + random.Value) * 0.5f;
        float y = (random.Value + random.Value) * 0.5f;
        return new Vector2(x * script.ScreenWidth, y * script.ScreenHeight);
    }

    private Vector2 Direction()
    {
        int d = random.Range(0, 4);
        return d switch { 0 => Vector2.UnitX, 1 => -Vector2.UnitX, 2 => Vector2.UnitY, _ => -Vector2.UnitY };
    }
}
