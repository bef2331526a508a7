using Zeltor.Platform;

namespace Zeltor.FindThekey;

/// <summary>The piece of a level that buries the key, with the nested zones around it (outermost first).</summary>
public sealed class KeySpot : LevelSlice
{
    public Collider? key;
    public ProximityZone[] zones = [];
}
