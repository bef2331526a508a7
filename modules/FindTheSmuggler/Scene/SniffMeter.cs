/*
 * Builds a floating progress bar and drives it from a Dog's sniffing state. Build assembles the
 * boxes and label and hands back the component; from then on LateUpdate reads the dog each frame,
 * shows or hides the bar, places it over the bag and scales the fill.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.FindTheSmuggler;

/// <summary>A bar over the bag the dog is sniffing that fills as the sniff goes on; hidden while the dog sniffs nothing.</summary>
public sealed class SniffMeter : Behaviour
{
    public const float Lift = 0.62f;

    public Dog? dog;
    public Transform? bar;
    public Transform? fill;

    public bool Shown => bar != null && bar.SceneObject.ActiveSelf;

    public static SniffMeter Build(Dog dog)
    {
        var o = new SceneObject("Sniff meter");
        var bar = KitShapes.Empty(o.Transform, "bar", Vector3.Zero);
        KitShapes.Box(bar.Transform, "frame", Vector3.Zero, new Vector3(0.78f, 0.16f, 0.03f), Color.White).CastShadows = false;
        KitShapes.Box(bar.Transform, "track", new Vector3(0f, 0f, -0.01f), new Vector3(0.72f, 0.1f, 0.03f), Color.FromHex("#1F2937")).CastShadows = false;
        // The pivot sits at the fill's left end and the box is offset by half its width, so
        // scaling the pivot in X grows the bar rightwards only: at 0.5 the fill runs from -0.35 to
        // 0.
        var pivot = KitShapes.Empty(bar.Transform, "fill pivot", new Vector3(-0.35f, 0f, -0.025f));
        KitShapes.Box(pivot.Transform, "fill", new Vector3(0.35f, 0f, 0f), new Vector3(0.7f, 0.08f, 0.03f), Color.FromHex("#FACC15")).CastShadows = false;
        var nose = Hall.Text(bar.Transform, "SNIFF", new Vector3(0f, 0.17f, 0f), 0.12f, Color.White, faceCamera: true);
        nose.Outline = 0.04f;
        nose.OutlineColor = Color.FromHex("#1F2937");
        bar.SetActive(false);
        // The component goes on the root, not on the bar, so hiding the bar does not switch off
        // the update that must show it again.
        var meter = o.AddComponent<SniffMeter>();
        meter.dog = dog;
        meter.bar = bar.Transform;
        meter.fill = pivot.Transform;
        return meter;
    }

    protected override void LateUpdate()
    {
        if (dog == null || bar == null) return;
        var bag = dog.Sniffing ? dog.SniffedBag : null;
        bool show = bag != null && !bag.IsDestroyed;
        if (bar.SceneObject.ActiveSelf != show) bar.SceneObject.SetActive(show);
        if (!show) return;
        bar.Position = bag!.Transform.Position + new Vector3(0f, Lift, 0f);
        // A total of zero counts as full, which also avoids dividing by zero.
        float share = dog.totalSniffingTime > 0f ? Math.Clamp(dog.SniffingTime / dog.totalSniffingTime, 0f, 1f) : 1f;
        if (fill != null) fill.LocalScale = new Vector3(MathF.Max(0.02f, share), 1f, 1f);
        var camera = Camera.Main;
        if (camera != null) bar.Rotation = camera.Transform.Rotation;
    }
}
