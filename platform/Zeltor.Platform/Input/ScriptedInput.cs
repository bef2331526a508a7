using System.Numerics;

namespace Zeltor.Platform;

/// <summary>Input from a script of gestures (taps, drags, swipes, holds, keys), one step per frame; tests and bots queue them.</summary>
public sealed class ScriptedInput : IInputSource
{
    /// <summary>Edits one frame of input; <paramref name="index"/> counts the frames of the step from 0.</summary>
    public delegate void FrameEdit(ref InputFrame frame, int index);

    private readonly Queue<(int Frames, FrameEdit Edit)> steps = new();
    private int stepFrame;

    public ScriptedInput(int screenWidth = 540, int screenHeight = 960)
    {
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
    }

    public int ScreenWidth { get; set; }

    public int ScreenHeight { get; set; }

    /// <summary>True when every queued step has been played.</summary>
    public bool IsIdle => steps.Count == 0;

    public int PendingSteps => steps.Count;

    public void Clear()
    {
        steps.Clear();
        stepFrame = 0;
    }

    /// <summary>Queues a custom step lasting <paramref name="frames"/> frames.</summary>
    public ScriptedInput Do(int frames, FrameEdit edit)
    {
        if (frames > 0) steps.Enqueue((frames, edit));
        return this;
    }

    public ScriptedInput Wait(int frames) => Do(frames, static (ref InputFrame _, int _) => { });

    public ScriptedInput MoveTo(Vector2 position) => Do(1, (ref InputFrame f, int _) => f.Pointer = position);

    public ScriptedInput Press(Vector2 position, PointerButton button = PointerButton.Primary) =>
        Do(1, (ref InputFrame f, int _) =>
        {
            f.Pointer = position;
            f.SetButton(button, true);
        });

    public ScriptedInput Release(PointerButton button = PointerButton.Primary) =>
        Do(1, (ref InputFrame f, int _) => f.SetButton(button, false));

    /// <summary>Press and release at a point: down one frame, up the next.</summary>
    public ScriptedInput Tap(Vector2 position, PointerButton button = PointerButton.Primary) =>
        Press(position, button).Release(button);

    /// <summary>Holds the button at a point for <paramref name="frames"/> frames, then releases.</summary>
    public ScriptedInput Hold(Vector2 position, int frames, PointerButton button = PointerButton.Primary) =>
        Press(position, button).Do(Math.Max(0, frames - 1), (ref InputFrame f, int _) => f.Pointer = position).Release(button);

    /// <summary>Press at <paramref name="from"/>, move to <paramref name="to"/> over <paramref name="frames"/> frames, release there.</summary>
    public ScriptedInput Drag(Vector2 from, Vector2 to, int frames, PointerButton button = PointerButton.Primary)
    {
        frames = Math.Max(1, frames);
        return Press(from, button)
            .Do(frames, (ref InputFrame f, int i) => f.Pointer = Vector2.Lerp(from, to, (i + 1) / (float)frames))
            .Release(button);
    }

    /// <summary>A quick drag (six frames), the way a finger flicks.</summary>
    public ScriptedInput Swipe(Vector2 from, Vector2 to) => Drag(from, to, 6);

    public ScriptedInput Scroll(float delta) => Do(1, (ref InputFrame f, int _) => f.Scroll = delta);

    /// <summary>Key down for one frame, up the next.</summary>
    public ScriptedInput KeyPress(Key key) => HoldKey(key, 1);

    public ScriptedInput HoldKey(Key key, int frames) =>
        Do(1, (ref InputFrame f, int _) =>
            {
                f.KeysHeld.Set(key, true);
                f.KeysPressed.Set(key, true);
            })
            .Do(Math.Max(0, frames - 1), static (ref InputFrame _, int _) => { })
            .Do(1, (ref InputFrame f, int _) => f.KeysHeld.Set(key, false));

    public void Fill(ref InputFrame frame, in InputFrame previous, InputState state)
    {
        frame.ScreenWidth = ScreenWidth;
        frame.ScreenHeight = ScreenHeight;
        if (steps.Count == 0) return;
        var (frames, edit) = steps.Peek();
        edit(ref frame, stepFrame);
        if (++stepFrame >= frames)
        {
            steps.Dequeue();
            stepFrame = 0;
        }
    }
}
