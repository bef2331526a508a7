namespace Zeltor.FindTheContraband;

/// <summary>The layers of the search: objects wait for the dog on the sniff layer, move to the default layer (where taps grab them) once sniffed, and the dog has its own.</summary>
public static class ContrabandLayers
{
    public const int Sniff = 20;
    public const int Dog = 21;

    public const int SniffMask = 1 << Sniff;

    /// <summary>Taps grab only what the dog has sniffed.</summary>
    public const int GrabMask = 1 << SniffPoint.SniffedLayer;
}
