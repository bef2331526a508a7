using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.PoorGuy;

/// <summary>
/// The stretcher: a padded deck on a steel frame with a low rail along each side, rolling on four castor wheels
/// held by wheel colliders. It runs straight down the corridor and only pitches (over ramps and pads).
/// </summary>
internal static class StretcherBuilder
{
    public const float DeckTop = 0.86f;
    public const float DeckLength = 2.1f;
    public const float DeckWidth = 0.72f;
    public const float WheelRadius = 0.11f;
    public const float RailHeight = 0.24f;
    public const float Mass = 30f;

    /// <summary>The drive and brake the finger gives (torque per wheel, in N m).</summary>
    public const float Torque = 4.5f;
    public const float BreakForce = 5f;

    public static Stretcher Build(Vector3 at)
    {
        var root = new SceneObject("Stretcher");
        root.Layer = PoorGuyLayers.Stretcher;
        var t = root.Transform;
        t.Position = at;

        var body = root.AddComponent<RigidBody>();
        body.Mass = Mass;
        // With the drive, the drag sets the top speed (about 5 m/s); the stretcher is far heavier than the passenger,
        // so it keeps its pace whether he lies on it or flies above it.
        body.Drag = 1.1f;
        body.AngularDrag = 3f;
        body.Constraints = RigidBodyConstraints.FreezePositionX | RigidBodyConstraints.FreezeRotationY | RigidBodyConstraints.FreezeRotationZ;
        var deck = KitShapes.AddBoxCollider(root, new Vector3(DeckWidth, 0.12f, DeckLength), new Vector3(0f, DeckTop - 0.06f, 0f));
        deck.Friction = 1f;
        Rail(t, -1f);
        Rail(t, 1f);

        var looks = KitShapes.Empty(t, "Looks", Vector3.Zero).Transform;
        KitShapes.Box(looks, "Mattress", new Vector3(0f, DeckTop - 0.05f, 0f), new Vector3(DeckWidth - 0.04f, 0.1f, DeckLength - 0.04f), Palette.Mattress);
        KitShapes.Box(looks, "Sheet", new Vector3(0f, DeckTop + 0.005f, 0.2f), new Vector3(DeckWidth - 0.02f, 0.02f, 1.3f), Palette.Sheet);
        KitShapes.Box(looks, "Pillow", new Vector3(0f, DeckTop + 0.03f, -DeckLength * 0.5f + 0.22f), new Vector3(0.5f, 0.08f, 0.3f), Palette.Sheet);
        KitShapes.Box(looks, "Frame", new Vector3(0f, DeckTop - 0.14f, 0f), new Vector3(DeckWidth - 0.1f, 0.06f, DeckLength - 0.1f), Palette.Steel);
        KitShapes.Box(looks, "Undershelf", new Vector3(0f, 0.3f, 0f), new Vector3(DeckWidth - 0.16f, 0.03f, DeckLength - 0.3f), Palette.SteelDark);
        // The push bar at the head end, where the nurse holds it.
        KitShapes.Box(looks, "Push bar", new Vector3(0f, DeckTop + 0.22f, -DeckLength * 0.5f - 0.04f), new Vector3(DeckWidth, 0.04f, 0.04f), Palette.SteelDark);
        for (int side = -1; side <= 1; side += 2)
        {
            KitShapes.Box(looks, "Push post", new Vector3(side * (DeckWidth * 0.5f - 0.02f), DeckTop + 0.1f, -DeckLength * 0.5f - 0.04f), new Vector3(0.03f, 0.24f, 0.03f), Palette.SteelDark);
            for (int end = -1; end <= 1; end += 2)
            {
                var leg = new Vector3(side * (DeckWidth * 0.5f - 0.08f), 0f, end * (DeckLength * 0.5f - 0.15f));
                KitShapes.Box(looks, "Leg", leg + new Vector3(0f, (DeckTop - 0.17f + WheelRadius * 2f) * 0.5f, 0f), new Vector3(0.04f, DeckTop - 0.17f - WheelRadius * 2f, 0.04f), Palette.Steel);
                Wheel(t, looks, leg);
            }
        }

        var stretcher = root.AddComponent<Stretcher>();
        stretcher.torque = Torque;
        stretcher.breakForce = BreakForce;
        stretcher.Enabled = false;
        return stretcher;
    }

    private static void Rail(Transform t, float side)
    {
        var rail = KitShapes.Box(t, "Side rail", new Vector3(side * (DeckWidth * 0.5f - 0.015f), DeckTop + RailHeight, 0.1f), new Vector3(0.03f, 0.05f, DeckLength * 0.7f), Palette.Rail);
        // The rails stay off the stretcher's layer: the pads answer the deck alone, so each pass flings the passenger once.
        rail.SceneObject.Layer = PoorGuyLayers.Rail;
        rail.SceneObject.AddComponent<BoxCollider>();
        for (int i = -1; i <= 1; i++)
            KitShapes.Box(t, "Rail post", new Vector3(side * (DeckWidth * 0.5f - 0.015f), DeckTop + RailHeight * 0.5f, 0.1f + i * DeckLength * 0.3f), new Vector3(0.025f, RailHeight, 0.025f), Palette.Rail);
        // A clear panel between rail and deck keeps him from rolling out under the rail.
        var panel = KitShapes.Empty(t, "Rail panel", new Vector3(side * (DeckWidth * 0.5f - 0.015f), DeckTop + RailHeight * 0.5f, 0.1f));
        panel.Layer = PoorGuyLayers.Rail;
        KitShapes.AddBoxCollider(panel, new Vector3(0.03f, RailHeight, DeckLength * 0.7f), Vector3.Zero);
    }

    // The collider sits where the leg meets the castor; its travel tops out just under the leg, so at rest the wheel is
    // drawn touching the floor with the stretcher's origin on it.
    private static void Wheel(Transform stretcher, Transform looks, Vector3 at)
    {
        var o = new SceneObject("Wheel", stretcher);
        o.Layer = PoorGuyLayers.Stretcher;
        o.Transform.LocalPosition = at;
        var collider = o.AddComponent<WheelCollider>();
        collider.Radius = WheelRadius;
        collider.SuspensionDistance = 0.16f;
        collider.Center = new Vector3(0f, 0.16f, 0f);
        collider.SuspensionSpring = new JointSpring { Spring = 3000f, Damper = 120f, TargetPosition = 0.5f };
        collider.SidewaysFriction = 1.5f;

        var visual = KitShapes.Empty(looks, "Wheel visual", at + new Vector3(0f, WheelRadius, 0f)).Transform;
        KitShapes.Shape(PrimitiveShape.Cylinder, visual, "Tyre", Vector3.Zero, new Vector3(WheelRadius * 2f, 0.03f, WheelRadius * 2f), Palette.Tyre).Transform.LocalRotation = MathX.Euler(0f, 0f, 90f);
        KitShapes.Shape(PrimitiveShape.Cylinder, visual, "Hub", Vector3.Zero, new Vector3(WheelRadius, 0.035f, WheelRadius), Palette.Steel).Transform.LocalRotation = MathX.Euler(0f, 0f, 90f);
        var wheel = o.AddComponent<Wheel>();
        wheel.visual = visual;
    }
}
