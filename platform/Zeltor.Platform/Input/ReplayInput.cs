namespace Zeltor.Platform;

/// <summary>Plays a recording back frame by frame; past its end the pointer and keys are released.</summary>
public sealed class ReplayInput(InputRecording recording) : IInputSource
{
    private int next;

    public bool Finished => next >= recording.Frames.Count;

    public void Fill(ref InputFrame frame, in InputFrame previous, InputState state)
    {
        if (next < recording.Frames.Count)
        {
            frame = recording.Frames[next++];
            return;
        }
        frame.ButtonsReleased = frame.ButtonsHeld;
        frame.ButtonsHeld = 0;
        frame.KeysHeld = default;
    }
}
