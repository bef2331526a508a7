using System.Text.Json.Serialization;
using Zeltor.Platform;

namespace Zeltor.Redactor;

/// <summary>
/// An authored brick wall: its face in bricks (columns by rows), how many slices deep it is, how many chunks it bursts
/// into, and the free sawdust behind it before the next piece of the level. A level recipe names it
/// "Wall.&lt;file name&gt;".
/// </summary>
public sealed class WallLayout : IContentAsset
{
    public const int MaxBricks = 240;

    public int columns = 3;
    public int rows = 3;
    public int slices = 4;
    public int parts = 4;
    public float room = 5f;

    [JsonIgnore]
    public string AssetName { get; set; } = "";

    [JsonIgnore]
    public int Bricks => columns * rows * slices;

    public void Validate(string path)
    {
        ContentRange.Check(path, nameof(columns), columns, 1, 6);
        ContentRange.Check(path, nameof(rows), rows, 1, 6);
        ContentRange.Check(path, nameof(slices), slices, 1, 10);
        ContentRange.Check(path, nameof(parts), parts, 1, 10);
        ContentRange.Check(path, nameof(room), room, 1f, 20f);
        if (Bricks > MaxBricks)
            throw new ContentException(path, nameof(slices), $"{columns} x {rows} x {slices} makes {Bricks} bricks, more than {MaxBricks}");
        // With more chunks than bricks every chunk is empty: no tap could ever knock the wall down.
        if (parts > Bricks) throw new ContentException(path, nameof(parts), $"{parts} chunks of {Bricks} bricks leaves every chunk empty");
    }
}
