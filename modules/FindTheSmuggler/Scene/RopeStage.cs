using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.FindTheSmuggler;

/// <summary>The rope scene's level: the player pushes the rope while playing, and the level is done after a few pushes.</summary>
public sealed class RopeStage : KitStage
{
    public const int Pushes = 5;

    public RopeSwing? swing;

    protected override void OnLevelCreated()
    {
        if (swing != null) swing.onPush.AddListener(Pushed);
    }

    private void Pushed()
    {
        if (swing == null || swing.Pushed < Pushes) return;
        SetResult(swing.Pushed + " pushes", swing.Pushed);
        Win();
    }

    protected override void OnStateChanged(GameState state)
    {
        if (swing != null) swing.playing = state == GameState.PLAYING;
    }
}
