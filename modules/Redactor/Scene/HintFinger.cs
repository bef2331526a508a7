using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.Redactor;

/// <summary>The first level's pointing finger: it taps at the first wall, again and again, until the player does.</summary>
public sealed class HintFinger : Behaviour
{
    private Tween tap;

    public static HintFinger Build()
    {
        var o = new SceneObject("Hint finger");
        var skin = Color.White;
        KitShapes.Shape(PrimitiveShape.Sphere, o.Transform, "Fingertip", Vector3.Zero, new Vector3(0.3f), skin).CastShadows = false;
        KitShapes.Shape(PrimitiveShape.Capsule, o.Transform, "Finger", new Vector3(0.1f, -0.3f, -0.05f), new Vector3(0.24f, 0.28f, 0.24f), skin).CastShadows = false;
        KitShapes.Shape(PrimitiveShape.Sphere, o.Transform, "Glow", Vector3.Zero, new Vector3(0.6f), skin with { A = 0.3f }).CastShadows = false;
        var finger = o.AddComponent<HintFinger>();
        o.SetActive(false);
        return finger;
    }

    /// <summary>Shows the finger tapping at <paramref name="at"/>.</summary>
    public void Show(Vector3 at)
    {
        SceneObject.SetActive(true);
        Transform.Position = at;
        tap.Kill();
        tap = Transform.TweenPunchPosition(new Vector3(0f, 0f, 0.35f), 0.7f, 2, 0.4f).SetLoops(-1).SetOwner(this);
    }

    public void Hide()
    {
        tap.Kill();
        SceneObject.SetActive(false);
    }
}
