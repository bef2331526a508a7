using Zeltor.Platform;

namespace Zeltor.BigFishing;

/// <summary>
/// The layers of the bay and who meets whom: fish pass through each other, the net is never pushed by the boat that
/// tows it, hazards and the unloading area answer the net alone.
/// </summary>
internal static class FishingLayers
{
    public const int Fish = 16;
    public const int Net = 17;
    public const int Boat = 18;
    public const int Hazard = 19;
    public const int Unload = 20;

    public static void Configure()
    {
        LayerMask.SetLayerName(Fish, "Fish");
        LayerMask.SetLayerName(Net, "Net");
        LayerMask.SetLayerName(Boat, "Boat");
        LayerMask.SetLayerName(Hazard, "Hazard");
        LayerMask.SetLayerName(Unload, "Unload");
        Physics.IgnoreLayerCollision(Fish, Fish);
        Physics.IgnoreLayerCollision(Boat, Net);
        for (int layer = 0; layer < 32; layer++)
        {
            if (layer != Net) Physics.IgnoreLayerCollision(Hazard, layer);
            if (layer != Net) Physics.IgnoreLayerCollision(Unload, layer);
        }
    }
}
