using Zeltor.Platform;

namespace Zeltor.CarSupPlane;

/// <summary>
/// The start pieces the level recipes name, one per authored course ("Course.&lt;name&gt;"), each with the opponent
/// track of the same name, and the empty end piece "Course.End". Courses and tracks are read once per game and kept.
/// </summary>
internal static class CourseTemplates
{
    public const string Prefix = "Course.";
    public const string End = "Course.End";
    public const string CoursesFolder = "Courses";
    public const string TracksFolder = "Tracks";

    private static readonly Dictionary<string, CourseLayout> Layouts = new();
    private static readonly Dictionary<string, AIData> Tracks = new();
    private static ContentLibrary? loadedFrom;

    public static void Register(Scene scene, FollowPlayer follow, bool recording)
    {
        Load();
        var end = scene.CreateTemplate(End);
        end.AddComponent<LevelSlice>();
        foreach (var (name, layout) in Layouts)
        {
            var root = scene.CreateTemplate(Prefix + name);
            root.AddComponent<LevelSlice>();
            var piece = root.AddComponent<CoursePiece>();
            piece.layout = layout;
            piece.follow = follow;
            piece.recording = recording;
            if (Tracks.TryGetValue(name, out var track)) piece.track = track;
            else if (!recording) Log.Warning($"course '{name}' has no track in {TracksFolder}/{name}.json: the rival will not move");
        }
    }

    /// <summary>Reads the courses and tracks once per game: a reload races the same ones again.</summary>
    private static void Load()
    {
        var content = Engine.Require().Content;
        if (ReferenceEquals(content, loadedFrom)) return;
        loadedFrom = content;
        Layouts.Clear();
        Tracks.Clear();
        foreach (var layout in content.LoadAll<CourseLayout>(CoursesFolder)) Layouts[layout.AssetName] = layout;
        foreach (var track in content.LoadAll<AIData>(TracksFolder)) Tracks[track.AssetName] = track;
    }
}
