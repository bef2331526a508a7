using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Demo;

/// <summary>Plays the orb garden by taps only: starts the level, then taps each orb in turn.</summary>
public sealed class DemoBot : IBot
{
    private int frame;

    public void Fill(ref InputFrame input, in InputFrame previous, InputState state)
    {
        frame++;
        var centre = new Vector2(state.ScreenWidth * 0.5f, state.ScreenHeight * 0.5f);
        input.Pointer = centre;
        // A short tap every half second: press for one frame, release the next.
        bool down = frame % 30 == 0;
        input.SetButton(PointerButton.Primary, down);
    }
}
