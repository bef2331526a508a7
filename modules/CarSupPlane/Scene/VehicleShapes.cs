using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.CarSupPlane;

/// <summary>The looks of the three forms in a team's paint, each facing +Z with its origin where it rests: the kit's car, a round submarine with its tower, a propeller plane.</summary>
internal static class VehicleShapes
{
    public const string PropellerName = "propeller";

    public static void Car(Transform parent, Team team)
    {
        KitProps.Car(parent, Vector3.Zero, team.Paint, name: "body");
        // A racing stripe and number plate: the team reads without its colour too.
        KitShapes.Box(parent, "stripe", new Vector3(0f, 0.91f, 0f), new Vector3(0.42f, 0.04f, 4.02f), team.Trim);
    }

    public static void Submarine(Transform parent, Team team, bool pilot = true)
    {
        KitShapes.Sphere(parent, "hull", Vector3.Zero, new Vector3(1.5f, 1.35f, 4.4f), team.Paint);
        KitShapes.Box(parent, "band", Vector3.Zero, new Vector3(1.52f, 0.22f, 2.6f), team.Trim);
        KitShapes.Box(parent, "tower", new Vector3(0f, 0.78f, 0.35f), new Vector3(0.55f, 0.6f, 1.2f), team.Paint);
        KitShapes.Cylinder(parent, "periscope", new Vector3(0f, 1.3f, 0.7f), 0.1f, 0.6f, PropColors.Metal);
        for (int side = -1; side <= 1; side += 2)
        {
            KitShapes.Sphere(parent, "porthole", new Vector3(side * 0.7f, 0.1f, 0.9f), new Vector3(0.12f, 0.34f, 0.34f), PropColors.Glass);
            KitShapes.Sphere(parent, "porthole", new Vector3(side * 0.7f, 0.1f, -0.2f), new Vector3(0.12f, 0.34f, 0.34f), PropColors.Glass);
            KitShapes.Box(parent, "fin", new Vector3(side * 0.75f, 0f, -1.75f), new Vector3(0.9f, 0.08f, 0.5f), team.Trim);
        }
        KitShapes.Box(parent, "rudder", new Vector3(0f, 0.45f, -1.9f), new Vector3(0.08f, 0.7f, 0.5f), team.Trim);
        Propeller(parent, new Vector3(0f, 0f, -2.25f), 0.9f, PropColors.Metal);
        KitShapes.Sphere(parent, "lamp", new Vector3(0f, -0.1f, 2.15f), new Vector3(0.35f, 0.35f, 0.2f), PropColors.Headlight);
        if (pilot) Trail(parent, new Vector3(0f, 0f, -2.4f), Color.FromHex("#E0F7FF").WithAlpha(0.8f), 0.12f, 0.3f, 1.2f);
        if (pilot) Pilot(parent, team, new Vector3(0f, 0.95f, 0.35f), 0.5f);
    }

    public static void Airplane(Transform parent, Team team, bool pilot = true)
    {
        KitShapes.Sphere(parent, "fuselage", Vector3.Zero, new Vector3(1.05f, 1.05f, 4.6f), team.Paint);
        KitShapes.Box(parent, "wings", new Vector3(0f, -0.1f, 0.35f), new Vector3(6.2f, 0.12f, 1.1f), team.Paint);
        KitShapes.Box(parent, "wing stripe", new Vector3(0f, -0.03f, 0.35f), new Vector3(6.22f, 0.02f, 0.3f), team.Trim);
        KitShapes.Box(parent, "tailplane", new Vector3(0f, 0.05f, -1.95f), new Vector3(2.2f, 0.08f, 0.6f), team.Paint);
        KitShapes.Box(parent, "tail fin", new Vector3(0f, 0.55f, -1.95f), new Vector3(0.08f, 0.9f, 0.65f), team.Trim);
        KitShapes.Sphere(parent, "canopy", new Vector3(0f, 0.42f, 0.15f), new Vector3(0.6f, 0.55f, 1.2f), PropColors.Glass);
        KitShapes.Sphere(parent, "nose", new Vector3(0f, 0f, 2.3f), new Vector3(0.42f, 0.42f, 0.3f), team.Trim);
        Propeller(parent, new Vector3(0f, 0f, 2.45f), 1.7f, PropColors.Trim);
        if (pilot)
            for (int side = -1; side <= 1; side += 2)
                Trail(parent, new Vector3(side * 3f, -0.1f, 0.2f), Color.White.WithAlpha(0.7f), 0.18f, 0.35f, 0.6f);
        if (pilot) Pilot(parent, team, new Vector3(0f, 0.35f, 0.1f), 0.45f);
    }

    /// <summary>Bubbles behind the submarine, vapour off the wing tips: a stream left in the world as the form flies on.</summary>
    private static void Trail(Transform parent, Vector3 at, Color color, float sizeMin, float sizeMax, float lifetime)
    {
        var o = KitShapes.Empty(parent, "trail", at);
        var p = o.AddComponent<ParticleSystem>();
        p.Looping = true;
        p.PlayOnAwake = true;
        p.EmissionRate = 30f;
        p.StartLifetimeMin = lifetime * 0.6f;
        p.StartLifetimeMax = lifetime;
        p.StartSpeedMin = 0.2f;
        p.StartSpeedMax = 0.8f;
        p.StartSizeMin = sizeMin;
        p.StartSizeMax = sizeMax;
        p.EndSizeMultiplier = 0.3f;
        p.StartColor = color;
        p.Shape = ParticleShape.Sphere;
        p.ShapeRadius = 0.15f;
        p.MaxParticles = 60;
        p.CastShadows = false;
        Prewarm(p);
    }

    /// <summary>Fills a particle system's pool once while the level loads, so its first stream in play allocates nothing.</summary>
    public static void Prewarm(ParticleSystem p)
    {
        p.Emit(p.MaxParticles);
        p.Clear();
    }

    /// <summary>A two-bladed propeller that spins while its form runs.</summary>
    private static void Propeller(Transform parent, Vector3 at, float span, Color color)
    {
        var hub = KitShapes.Empty(parent, PropellerName, at);
        KitShapes.Box(hub.Transform, "blade", Vector3.Zero, new Vector3(span, 0.16f, 0.05f), color);
        KitShapes.Box(hub.Transform, "blade", Vector3.Zero, new Vector3(0.16f, span, 0.05f), color);
        hub.AddComponent<Spinner>();
    }

    /// <summary>The racer's pilot, only the upper body showing out of the cockpit.</summary>
    private static void Pilot(Transform parent, Team team, Vector3 seat, float scale)
    {
        var figure = HumanoidFigure.Build(parent, team.Pilot, name: "pilot", rigs: false);
        figure.Transform.LocalPosition = seat - new Vector3(0f, 0.95f * scale, 0f);
        figure.Transform.LocalScale = new Vector3(scale);
        // Binds the figure's animator now, while the level loads, rather than on the frame its form first shows.
        figure.Animator?.Play("Idle");
    }
}
