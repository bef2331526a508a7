using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Demo;

/// <summary>Plays the orb garden by taps only: taps to start, then taps where each remaining orb shows on screen.</summary>
public sealed class DemoBot : IBot
{
    private const int TapInterval = 20;
    private int frame;
    private OrbGame? game;

    public void Fill(ref InputFrame input, in InputFrame previous, InputState state)
    {
        frame++;
        bool down = frame % TapInterval == 0;
        if (down) input.Pointer = Target(state);
        input.SetButton(PointerButton.Primary, down);
    }

    private Vector2 Target(InputState state)
    {
        var centre = new Vector2(state.ScreenWidth * 0.5f, state.ScreenHeight * 0.5f);
        game ??= EngineObject.FindFirstObjectOfType<OrbGame>();
        var camera = Camera.Main;
        if (game == null || camera == null || Engine.Require().Report.State != "PLAYING") return centre;
        foreach (var orb in game.Orbs)
        {
            if (!orb.SceneObject.ActiveSelf) continue;
            var p = camera.WorldToScreenPoint(orb.Transform.Position);
            if (p.Z > 0f) return new Vector2(p.X, p.Y);
        }
        return centre;
    }
}
