using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.FakeAutographs;

/// <summary>
/// The start pieces the level recipes name, one per authored signature ("Signature.&lt;name&gt;"): the signature on the
/// star's photo, its guide on the paper (full, faint or none) and what the stage judges by; and the empty end piece
/// "Signature.End".
/// </summary>
public static class SignatureTemplates
{
    public const string Prefix = "Signature.";
    public const string End = "Signature.End";

    /// <summary>Where the photo's copy of the signature sits, and how much smaller than on the paper.</summary>
    public static readonly Vector3 PhotoCentre = new(-0.32f, SigningDesk.TableTop + 0.14f, 0.52f);
    public static readonly Quaternion PhotoTurn = MathX.Euler(30f, 0f, 0f);
    public const float PhotoScale = 0.3f;

    public static readonly Color GuideFull = Color.FromHex("#93C5FD");
    public static readonly Color GuideFaint = Color.FromHex("#E0E7FF");

    public static void Register(Scene scene, IReadOnlyList<SignatureLayout> signatures)
    {
        scene.CreateTemplate(End).AddComponent<LevelSlice>();
        foreach (var signature in signatures) Build(scene, signature);
    }

    /// <summary>A point of the paper (x across, y up the page) in the world.</summary>
    public static Vector3 OnPaper(Vector2 p) => SigningDesk.PaperCentre + new Vector3(p.X, 0.004f, p.Y);

    private static void Build(Scene scene, SignatureLayout signature)
    {
        var root = scene.CreateTemplate(Prefix + signature.AssetName);
        root.AddComponent<LevelSlice>();
        var info = root.AddComponent<SignatureInfo>();
        info.tolerance = signature.tolerance;
        info.pass = signature.pass;
        var strokes = new Vector2[signature.strokes.Length][];
        var samples = new List<Vector2>();
        for (int i = 0; i < strokes.Length; i++)
        {
            strokes[i] = signature.Stroke(i);
            samples.AddRange(SignatureJudge.Resample(strokes[i]));
        }
        info.strokes = strokes;
        info.samples = samples.ToArray();

        var photo = KitShapes.Empty(root.Transform, "photo signature", PhotoCentre).Transform;
        photo.Rotation = PhotoTurn;
        for (int i = 0; i < strokes.Length; i++)
            Line(photo, strokes[i], p => new Vector3(p.X * PhotoScale, p.Y * PhotoScale, -0.016f), 0.006f, SigningDesk.Ink);
        if (signature.guide == "none") return;
        var guide = KitShapes.Empty(root.Transform, "guide", Vector3.Zero).Transform;
        var colour = signature.guide == "full" ? GuideFull : GuideFaint;
        for (int i = 0; i < strokes.Length; i++) Line(guide, strokes[i], OnPaper, 0.02f, colour);
    }

    private static void Line(Transform parent, Vector2[] stroke, Func<Vector2, Vector3> place, float width, Color color)
    {
        var line = KitShapes.Empty(parent, "stroke", Vector3.Zero).AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.StartWidth = line.EndWidth = width;
        line.StartColor = line.EndColor = color;
        line.SharedMaterial = KitShapes.MaterialFor(Color.White);
        var points = SignatureJudge.Resample(stroke);
        line.PositionCount = points.Count;
        for (int k = 0; k < points.Count; k++) line.SetPosition(k, place(points[k]));
    }
}
