using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.Demo;

/// <summary>Plays the orb garden by taps only: every few frames it taps where the next remaining orb shows on screen.</summary>
public sealed class DemoBot : KitBot
{
    private const int TapInterval = 20;

    private readonly List<Orb> orbs = new();
    private int frames;

    protected override void OnSceneLoaded() => frames = 0;

    protected override void Play(ref InputFrame frame, in InputFrame previous, InputState input)
    {
        if (++frames < TapInterval) return;
        frames = 0;
        orbs.Clear();
        EngineObject.FindObjectsOfType(orbs);
        foreach (var orb in orbs)
        {
            if (ScreenOf(orb.Transform.Position) is not { } at) continue;
            Script.Tap(at);
            return;
        }
    }
}
