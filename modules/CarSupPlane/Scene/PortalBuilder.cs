using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.CarSupPlane;

/// <summary>
/// A portal: a glowing gate across the course in the colour of its form, with the form's shape and name on top, and a
/// trigger as big as the gate that switches the racers driving through.
/// </summary>
internal static class PortalBuilder
{
    /// <summary>The lowest height of a portal's sign: above the camera as it follows a car over the road.</summary>
    public const float SignHeight = 9.5f;

    public static Portal Build(Transform parent, string form, Vector3 centre, Vector3 size)
    {
        var o = new SceneObject("Portal " + form, parent);
        o.Transform.LocalPosition = centre;
        var glow = Palette.PortalGlow(form);
        var t = o.Transform;
        float half = size.X * 0.5f;
        for (int side = -1; side <= 1; side += 2)
            KitShapes.Box(t, "pillar", new Vector3(side * (half + 0.3f), 0f, 0f), new Vector3(0.6f, size.Y, 0.6f), glow).CastShadows = false;
        KitShapes.Box(t, "lintel", new Vector3(0f, size.Y * 0.5f + 0.3f, 0f), new Vector3(size.X + 1.2f, 0.6f, 0.6f), glow).CastShadows = false;
        KitShapes.Box(t, "sill", new Vector3(0f, -size.Y * 0.5f - 0.3f, 0f), new Vector3(size.X + 1.2f, 0.6f, 0.6f), glow).CastShadows = false;
        KitShapes.Box(t, "veil", Vector3.Zero, new Vector3(size.X, size.Y, 0.05f), glow.WithAlpha(0.22f)).CastShadows = false;
        // Bright bands across the veil make it read as a gate of light from far off.
        for (int i = 1; i < 4; i++)
            KitShapes.Box(t, "band", new Vector3(0f, -size.Y * 0.5f + size.Y * i / 4f, 0f), new Vector3(size.X, 0.12f, 0.06f), glow.WithAlpha(0.5f)).CastShadows = false;
        // The sign stands well above the road and the sea, clear of the chase camera's path, on poles from the lintel.
        float top = size.Y * 0.5f + 0.6f;
        float signY = MathF.Max(top + 1.6f, SignHeight - centre.Y);
        if (signY - top > 1.6f)
            for (int side = -1; side <= 1; side += 2)
                KitShapes.Box(t, "sign pole", new Vector3(side * 2.5f, (top + signY) * 0.5f, 0f), new Vector3(0.2f, signY - top, 0.2f), glow).CastShadows = false;
        Sign(t, form, new Vector3(0f, signY, 0f), glow);
        var trigger = o.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = size;
        var portal = o.AddComponent<Portal>();
        portal.vehicle = form;
        return portal;
    }

    /// <summary>The form's shape and its name over the gate: the portal reads without its colour.</summary>
    private static void Sign(Transform gate, string form, Vector3 at, Color glow)
    {
        var sign = new SceneObject("sign", gate).Transform;
        sign.LocalPosition = at;
        KitShapes.Box(sign, "board", Vector3.Zero, new Vector3(7f, 3f, 0.3f), Color.FromHex("#1F2937")).CastShadows = false;
        var icon = new SceneObject("icon", sign).Transform;
        icon.LocalPosition = new Vector3(-1.9f, -0.2f, -0.5f);
        icon.LocalRotation = MathX.Euler(-15f, 60f, 0f);
        icon.LocalScale = new Vector3(0.55f);
        var look = new Team("Portal", "", glow, Color.White, Color.White, HumanoidColors.Civilian);
        switch (form)
        {
            case Forms.Submarine:
                VehicleShapes.Submarine(icon, look, pilot: false);
                break;
            case Forms.Airplane:
                VehicleShapes.Airplane(icon, look, pilot: false);
                break;
            default:
                VehicleShapes.Car(icon, look);
                break;
        }
        var label = new SceneObject("name", sign);
        label.Transform.LocalPosition = new Vector3(1.4f, 0f, -0.3f);
        var text = label.AddComponent<TextMesh>();
        text.Text = form.ToUpperInvariant();
        text.LineHeight = 0.9f;
        text.Bold = true;
        text.Color = glow;
        text.Outline = 0.1f;
        text.OutlineColor = Color.FromHex("#111827");
    }
}
