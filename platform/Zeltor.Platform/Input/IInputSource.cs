namespace Zeltor.Platform;

/// <summary>Feeds the input model once per frame: the desktop window, a script, a bot or a replay.</summary>
public interface IInputSource
{
    /// <summary>Fills this frame's input. <paramref name="previous"/> is last frame's, so held state can carry over.</summary>
    void Fill(ref InputFrame frame, in InputFrame previous, InputState state);
}
