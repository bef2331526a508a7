using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.ConnectDuel;

/// <summary>The first level's pointing finger: it slides over the board tiles of the sequence, in order, until the player draws the first link.</summary>
public sealed class HintFinger : Behaviour
{
    public const float StepTime = 0.55f;

    /// <summary>How far in front of the tiles the finger floats, toward the camera.</summary>
    public const float Lift = 0.6f;

    private static readonly Color Skin = Color.FromHex("#FFFFFF");

    private readonly List<Vector3> route = new();
    private Tween slide;

    /// <summary>Builds the finger (hidden) under <paramref name="parent"/>.</summary>
    public static HintFinger Build(Transform? parent)
    {
        var o = parent == null ? new SceneObject("Hint finger") : new SceneObject("Hint finger", parent);
        KitShapes.Shape(PrimitiveShape.Sphere, o.Transform, "fingertip", Vector3.Zero, new Vector3(0.34f), Skin).CastShadows = false;
        KitShapes.Shape(PrimitiveShape.Capsule, o.Transform, "finger", new Vector3(0.12f, -0.32f, 0f), new Vector3(0.26f, 0.3f, 0.26f), Skin).CastShadows = false;
        KitShapes.Shape(PrimitiveShape.Sphere, o.Transform, "glow", Vector3.Zero, new Vector3(0.6f), Skin with { A = 0.3f }).CastShadows = false;
        var finger = o.AddComponent<HintFinger>();
        o.SetActive(false);
        return finger;
    }

    /// <summary>Shows the finger sliding over these board elements in turn, again and again.</summary>
    public void Show(IReadOnlyList<Element> path, Vector3 towardCamera)
    {
        if (path.Count == 0) return;
        route.Clear();
        for (int i = 0; i < path.Count; i++) route.Add(path[i].Transform.Position + towardCamera * Lift);
        SceneObject.SetActive(true);
        Transform.Position = route[0];
        slide.Kill();
        if (route.Count > 1)
        {
            var points = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(route)[1..];
            slide = Transform.TweenPath(points, StepTime * points.Length).SetEase(Ease.InOutSine).SetLoops(-1).SetDelay(0.3f).SetOwner(this);
        }
    }

    public void Hide()
    {
        slide.Kill();
        SceneObject.SetActive(false);
    }
}
