using Zeltor.Platform;

namespace Zeltor.JumpAndRun;

/// <summary>The layers of the race and which of them meet.</summary>
internal static class JumpLayers
{
    /// <summary>Runners without the key.</summary>
    public const int Runner = 8;

    /// <summary>The runner that carries the key: the only one the door lets through.</summary>
    public const int KeyCarrier = 9;

    /// <summary>The door's volume.</summary>
    public const int Door = 10;

    public static void Configure()
    {
        LayerMask.SetLayerName(Runner, "Runner");
        LayerMask.SetLayerName(KeyCarrier, "KeyCarrier");
        LayerMask.SetLayerName(Door, "Door");
        // Runners pass through each other (an agent-moved rival must never wall in the player).
        Physics.IgnoreLayerCollision(Runner, Runner);
        Physics.IgnoreLayerCollision(Runner, KeyCarrier);
        Physics.IgnoreLayerCollision(KeyCarrier, KeyCarrier);
        // The door opens only for the key.
        Physics.IgnoreLayerCollision(Runner, Door);
    }
}
