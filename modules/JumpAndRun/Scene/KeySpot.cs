using Zeltor.Platform;

namespace Zeltor.JumpAndRun;

/// <summary>The piece of a level that buries the key: the key's volume is the rivals' first goal.</summary>
public sealed class KeySpot : LevelSlice
{
    public Collider? key;
}
