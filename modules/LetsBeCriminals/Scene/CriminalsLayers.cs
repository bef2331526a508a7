using Zeltor.Platform;

namespace Zeltor.LetsBeCriminals;

/// <summary>
/// The layers of the street: people are on "HidePlayer" with the walls that hide them from the lookout (the getaway
/// car joins them once it stops), the police are on "Player", and the car stops at police and at anything on
/// "Default" across its way.
/// </summary>
public static class CriminalsLayers
{
    public static int Player => LayerMask.NameToLayer(Car.PlayerLayerName);

    public static int HidePlayer => LayerMask.NameToLayer(Car.HidePlayerLayerName);

    /// <summary>What the lookout's view ray meets: people, the walls hiding them, the police.</summary>
    public static int TagMask => (1 << HidePlayer) | (1 << Player);

    /// <summary>What the getaway car stops at.</summary>
    public static int StopMask => (1 << Player) | (1 << LayerMask.NameToLayer("Default"));
}
