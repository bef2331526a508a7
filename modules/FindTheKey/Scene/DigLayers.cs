using Zeltor.Platform;

namespace Zeltor.FindThekey;

/// <summary>The race's layers, taken by number (layer names are shared by every game in the process).</summary>
internal static class DigLayers
{
    /// <summary>Diggers without the key.</summary>
    public const int Digger = 26;

    /// <summary>The digger that carries the key: the only one the door lets through.</summary>
    public const int KeyCarrier = 27;

    /// <summary>The door's volume.</summary>
    public const int Door = 28;

    public static void Configure()
    {
        // Diggers pass through each other, so neither can wall the other in.
        Physics.IgnoreLayerCollision(Digger, Digger);
        Physics.IgnoreLayerCollision(Digger, KeyCarrier);
        Physics.IgnoreLayerCollision(KeyCarrier, KeyCarrier);
        Physics.IgnoreLayerCollision(Digger, Door);
    }
}
