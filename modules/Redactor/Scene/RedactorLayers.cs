using Zeltor.Platform;

namespace Zeltor.Redactor;

/// <summary>The ring's layers: standing wall pieces (what a tap aims at), flying pieces, and the clown on "Player".</summary>
public static class RedactorLayers
{
    public const int Wall = 20;
    public const int Exploded = 21;
    public const string WallName = "Wall";
    public const string ExplodedName = "Exploded";
    public const string ClownName = "Player";

    public const int WallMask = 1 << Wall;

    public static int Clown => LayerMask.NameToLayer(ClownName);

    /// <summary>Names the ring's layers; safe to call on every scene build.</summary>
    public static void Name()
    {
        LayerMask.SetLayerName(Wall, WallName);
        LayerMask.SetLayerName(Exploded, ExplodedName);
    }
}
