using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.LetsBeCriminals;

/// <summary>
/// The lookout's binoculars: the pair held low in front of the camera, which the first tap lifts to the eyes, and
/// the view through them once zoomed: two overlapping lenses in black with a cross-hair on the centre of the view,
/// where the lookout's view ray points.
/// </summary>
internal static class Binoculars
{
    private static readonly Color Body = Color.FromHex("#1F2937");
    private static readonly Color Rubber = Color.FromHex("#111827");
    private static readonly Color Lens = Color.FromHex("#60A5FA");
    public static readonly Color Crosshair = Color.FromHex("#FDE047");

    /// <summary>Where the pair is held, in the camera's space: low, so that only its top shows until it is raised by half a unit.</summary>
    public static readonly Vector3 HeldAt = new(0f, -0.62f, 0.9f);

    public static Transform Pair(Transform camera)
    {
        var pair = KitShapes.Empty(camera, "Binocular", HeldAt).Transform;
        foreach (float x in new[] { -0.13f, 0.13f })
        {
            var tube = KitShapes.Cylinder(pair, "tube", new Vector3(x, 0f, 0f), 0.2f, 0.3f, Body);
            tube.Transform.LocalRotation = MathX.Euler(90f, 0f, 0f);
            tube.CastShadows = false;
            var eye = KitShapes.Cylinder(pair, "eyepiece", new Vector3(x, 0f, -0.17f), 0.16f, 0.06f, Rubber);
            eye.Transform.LocalRotation = MathX.Euler(90f, 0f, 0f);
            eye.CastShadows = false;
            var lens = KitShapes.Cylinder(pair, "lens", new Vector3(x, 0f, 0.155f), 0.17f, 0.02f, Lens);
            lens.Transform.LocalRotation = MathX.Euler(90f, 0f, 0f);
            lens.CastShadows = false;
        }
        KitShapes.Box(pair, "bridge", new Vector3(0f, 0.02f, -0.02f), new Vector3(0.1f, 0.08f, 0.2f), Rubber).CastShadows = false;
        return pair;
    }

    /// <summary>The zoomed view's frame, over the scene and under the HUD; hidden until the zoom completes.</summary>
    public static SceneObject View(LevelFlow flow)
    {
        var canvas = KitUi.Canvas("Binocular view", sortOrder: 5);
        var frame = KitUi.Fill(canvas.Transform, "frame");
        var image = frame.SceneObject.AddComponent<Image>();
        image.Sprite = Mask();
        image.Color = Color.White;
        image.RaycastTarget = false;
        foreach (var (size, at) in new[] { (new Vector2(90f, 6f), new Vector2(-70f, 0f)), (new Vector2(90f, 6f), new Vector2(70f, 0f)), (new Vector2(6f, 90f), new Vector2(0f, 70f)), (new Vector2(6f, 90f), new Vector2(0f, -70f)) })
        {
            var line = KitUi.Node(canvas.Transform, "cross-hair", KitUi.Center, at, size).SceneObject.AddComponent<Image>();
            line.Color = Crosshair;
            line.RaycastTarget = false;
        }
        var ring = KitUi.Node(canvas.Transform, "cross-hair ring", KitUi.Center, Vector2.Zero, new Vector2(60f, 60f)).SceneObject.AddComponent<Image>();
        ring.Color = Crosshair;
        ring.CornerRadius = 30f;
        ring.OutlineWidth = 5f;
        ring.RaycastTarget = false;
        canvas.SceneObject.SetActive(false);
        return canvas.SceneObject;
    }

    // Made once per game: every level's scene shows the same frame.
    private static Texture2D? mask;

    // Two overlapping upright ovals, clear inside with a soft rim, near-black outside; stretched over the screen.
    private static Texture2D Mask() => mask ??= DrawMask();

    private static Texture2D DrawMask()
    {
        const int w = 216, h = 384;
        var texture = new Texture2D(w, h, "binocular mask");
        var outside = new Color(0.02f, 0.03f, 0.05f, 0.94f);
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                float u = (x + 0.5f) / w, v = (y + 0.5f) / h;
                float inside = MathF.Min(Oval(u, v, 0.35f), Oval(u, v, 0.65f));
                // inside < 1 is within a lens; the last 8 % of the radius fades to the frame.
                float a = Math.Clamp((inside - 0.92f) / 0.08f, 0f, 1f);
                texture.SetPixel(x, y, outside with { A = outside.A * a });
            }
        }
        texture.Apply();
        return texture;
    }

    private static float Oval(float u, float v, float cx)
    {
        float dx = (u - cx) / 0.36f, dy = (v - 0.5f) / 0.3f;
        return MathF.Sqrt(dx * dx + dy * dy);
    }
}
