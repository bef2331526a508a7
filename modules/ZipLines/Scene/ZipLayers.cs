using Zeltor.Platform;

namespace Zeltor.ZipLines;

/// <summary>The layers of the ZipLines scene and which of them meet.</summary>
internal static class ZipLayers
{
    /// <summary>Landing pads the hook can catch.</summary>
    public const int Roof = 8;

    /// <summary>Ragdoll parts: never targets, never touching the living.</summary>
    public const int Ragdoll = 9;

    public static int Player => LayerMask.NameToLayer("Player");

    public static int Enemy => LayerMask.NameToLayer("Enemy");

    public static void Configure()
    {
        Physics.IgnoreLayerCollision(Ragdoll, Enemy);
        Physics.IgnoreLayerCollision(Ragdoll, Ragdoll);
        Physics.IgnoreLayerCollision(Ragdoll, Player);
        Physics.IgnoreLayerCollision(Friend.FallenLayer, Player);
        Physics.IgnoreLayerCollision(Friend.FallenLayer, Enemy);
        Physics.IgnoreLayerCollision(Friend.FallenLayer, Ragdoll);
    }
}
