namespace Zeltor.LetsBeCriminals;

/// <summary>
/// The layers of the street: people are on "HidePlayer" with the walls that hide them from the lookout (the getaway
/// car joins them once it stops), the police are on "Player", and the car stops at police and at anything on
/// "Default" across its way.
/// </summary>
public static class CriminalsLayers
{
    public const int Player = Car.PlayerLayer;

    public const int HidePlayer = Car.HidePlayerLayer;

    public const int Default = 0;

    /// <summary>What the lookout's view ray meets: people, the walls hiding them, the police.</summary>
    public const int TagMask = (1 << HidePlayer) | (1 << Player);

    /// <summary>What the getaway car stops at.</summary>
    public const int StopMask = (1 << Player) | (1 << Default);
}
