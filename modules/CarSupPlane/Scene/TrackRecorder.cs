using System.Text.Json;
using Zeltor.Platform;

namespace Zeltor.CarSupPlane;

/// <summary>
/// In the recorder, writes the button track the player just raced to the data folder as
/// "CarSupPlane/Tracks/&lt;course&gt;.json", ready to be copied into the content as the opponent of that course.
/// </summary>
public sealed class TrackRecorder : Behaviour
{
    public const string Folder = "Tracks";

    /// <summary>Where the last track was written, or null.</summary>
    public string? SavedTo { get; private set; }

    public void Save()
    {
        var piece = FindFirstObjectOfType<CoursePiece>();
        var data = piece?.Player?.data;
        var dir = Engine.Require().Options.DataDir;
        if (piece?.Course == null || data == null || dir == null) return;
        data.Pack();
        var folder = Path.Combine(dir, CarSupPlaneModule.ModuleName, Folder);
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, piece.Course.layoutName + ".json");
        var temp = path + ".tmp";
        File.WriteAllText(temp, "{ \"runs\": " + JsonSerializer.Serialize(data.runs) + " }\n");
        File.Move(temp, path, overwrite: true);
        SavedTo = path;
        Log.Info($"recorded {data.Count} steps of '{piece.Course.layoutName}' to {path}");
    }
}
