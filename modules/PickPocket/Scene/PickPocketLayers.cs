using Zeltor.Platform;

namespace Zeltor.PickPocket;

/// <summary>The layers of the plaza: the thief searches the victims' layer only.</summary>
internal static class PickPocketLayers
{
    public const int Victim = 16;
    public const int Thief = 17;

    public static void Configure()
    {
        LayerMask.SetLayerName(Victim, "Victim");
        LayerMask.SetLayerName(Thief, "Thief");
    }
}
