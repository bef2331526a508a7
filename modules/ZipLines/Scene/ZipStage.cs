using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.ZipLines;

/// <summary>The scene's feedback around play: a whoosh on each throw, a thud and a heavy pulse when a friend reaches the player.</summary>
public sealed class ZipStage : KitStage
{
    /// <summary>Why the level is lost, on the result window.</summary>
    public const string CaughtReason = "A friend caught you";

    public PlayerController? controller;

    private Action? thrown;

    protected override void OnLevelCreated()
    {
        thrown = Thrown;
        if (controller != null) controller.OnThrow += thrown;
    }

    protected override void OnDestroy()
    {
        if (controller != null && thrown != null) controller.OnThrow -= thrown;
    }

    protected override void OnLost(string reason) => Haptics.Heavy();

    private void Thrown()
    {
        Sound.Play(KitSounds.Whoosh);
        Haptics.Light();
    }
}
