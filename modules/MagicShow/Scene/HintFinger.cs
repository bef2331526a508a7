using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.MagicShow;

/// <summary>The first level's pointing finger: it slides down the dotted line, again and again, until the player starts to draw.</summary>
public sealed class HintFinger : Behaviour
{
    public const float SlideTime = 1.4f;

    private static readonly Color Skin = Color.White;

    private MagicBox? box;
    private float clock;

    public static HintFinger Build()
    {
        var o = new SceneObject("Hint finger");
        KitShapes.Shape(PrimitiveShape.Sphere, o.Transform, "fingertip", Vector3.Zero, new Vector3(0.2f), Skin).CastShadows = false;
        KitShapes.Shape(PrimitiveShape.Capsule, o.Transform, "finger", new Vector3(0.08f, -0.2f, 0f), new Vector3(0.16f, 0.2f, 0.16f), Skin).CastShadows = false;
        KitShapes.Shape(PrimitiveShape.Sphere, o.Transform, "glow", Vector3.Zero, new Vector3(0.36f), Skin with { A = 0.3f }).CastShadows = false;
        var finger = o.AddComponent<HintFinger>();
        o.SetActive(false);
        return finger;
    }

    /// <summary>Shows the finger tracing the dotted line of <paramref name="target"/>.</summary>
    public void Show(MagicBox target)
    {
        box = target;
        clock = 0f;
        SceneObject.SetActive(true);
        Place();
    }

    public void Hide() => SceneObject.SetActive(false);

    protected override void Update()
    {
        clock += Time.DeltaTime;
        Place();
    }

    // In front of the box on the panel's plane, from just above the box to just below, with a pause at the top.
    private void Place()
    {
        if (box == null) return;
        float h = ShowGeometry.BoxSize.Y * 0.5f + 0.15f;
        float share = Math.Clamp((clock % (SlideTime + 0.5f) - 0.3f) / SlideTime, 0f, 1f);
        float y = h - 2f * h * share;
        var p = box.LinePoint(y);
        Transform.Position = p with { Z = ShowGeometry.PanelZ - 0.1f };
    }
}
