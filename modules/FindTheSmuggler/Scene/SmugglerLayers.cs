using Zeltor.Platform;

namespace Zeltor.FindTheSmuggler;

/// <summary>The hall's physics layers: bags wait on their own layer for the dog's nose and the player's taps; the leash's pieces touch nothing of their own.</summary>
public static class SmugglerLayers
{
    public const int Floor = 0;
    public const int Bag = 20;
    public const int Dog = 21;
    public const int Person = 22;
    public const int Guard = 23;

    public const int BagMask = 1 << Bag;
    public const int FloorMask = 1 << Floor;

    /// <summary>The layer the platform names "NoSelf" from the start.</summary>
    public const int NoSelfDefault = 9;

    /// <summary>The leash lies on the floor and the belt but passes through the people, the bags and itself.</summary>
    public static void Configure()
    {
        int noSelf = LayerMask.NameToLayer(GuardController.NoSelfLayer);
        // Layer names are shared by every game of the process, and a game opened before may have given the layer
        // another name: the leash needs it under its own.
        if (noSelf < 0)
        {
            noSelf = NoSelfDefault;
            LayerMask.SetLayerName(noSelf, GuardController.NoSelfLayer);
        }
        Physics.IgnoreLayerCollision(noSelf, noSelf);
        Physics.IgnoreLayerCollision(noSelf, Bag);
        Physics.IgnoreLayerCollision(noSelf, Dog);
        Physics.IgnoreLayerCollision(noSelf, Person);
        Physics.IgnoreLayerCollision(noSelf, Guard);
    }
}
