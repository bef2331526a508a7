using Zeltor.Platform;

namespace Zeltor.PoorGuy;

/// <summary>
/// The layers of the corridor: the force pads feel only the stretcher (so one pass over a pad flings the passenger
/// once, not once per limb), and the finish volume feels only the passenger.
/// </summary>
internal static class PoorGuyLayers
{
    public const int Stretcher = 10;
    public const int Passenger = 11;
    public const int Pad = 12;
    public const int Finish = 13;

    /// <summary>The stretcher's side rails: part of its body, but not what the pads feel.</summary>
    public const int Rail = 14;

    /// <summary>The tag of the corridor's floor and ramps: a passenger touching them has been thrown off.</summary>
    public const string FloorTag = "Floor";

    /// <summary>The tag of the passenger's hips, the part the finish volume waits for.</summary>
    public const string PassengerTag = "Player";

    public static void Configure()
    {
        LayerMask.SetLayerName(Stretcher, "Stretcher");
        LayerMask.SetLayerName(Passenger, "Passenger");
        LayerMask.SetLayerName(Pad, "Pad");
        LayerMask.SetLayerName(Finish, "Finish");
        LayerMask.SetLayerName(Rail, "Rail");
        for (int layer = 0; layer < 32; layer++)
        {
            Physics.IgnoreLayerCollision(Pad, layer, layer != Stretcher);
            Physics.IgnoreLayerCollision(Finish, layer, layer != Passenger);
        }
    }
}
