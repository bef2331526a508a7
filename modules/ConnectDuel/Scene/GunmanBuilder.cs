/*
 * Assembles a gunman in code and returns its Character with the animator, spawn point, bullet and
 * muzzle flash already connected. Build makes an unscaled root that carries the physics body, and
 * a scaled figure below it for the looks, then calls the helpers for the hat, bullet and particle
 * effects. The root's yaw decides the direction of everything attached to it, including the
 * muzzle. The hit burst is not handed to the Character; DuelStage finds it by name.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.ConnectDuel;

/// <summary>Builds a gunman: a kit humanoid with a revolver, a body a bullet can reach, the bullet it fires and the muzzle flash.</summary>
internal static class GunmanBuilder
{
    public static readonly Color Gun = Color.FromHex("#2B2B2B");
    public static readonly Color Brass = Color.FromHex("#FFD166");
    public static readonly Color Flash = Color.FromHex("#FFE8A3");

    /// <summary>Mass of a bullet: the shot's impulse sends it across the street in about a third of a second.</summary>
    public const float BulletMass = 3.5f;

    /// <summary>
    /// The hat flag chooses only the colour: both gunmen wear one, nearly black when it is true and
    /// tan when it is false.
    /// </summary>
    public static Character Build(Transform parent, string name, Vector3 at, bool facesRight, HumanoidColors colors, bool hat)
    {
        var root = new SceneObject(name, parent);
        root.Transform.LocalPosition = at;
        root.Transform.LocalRotation = MathX.Euler(0f, facesRight ? 90f : -90f, 0f);

        var figure = HumanoidFigure.Build(root.Transform, colors, name: name + " figure");
        // Only the figure is scaled, so the capsule and the spawn point on the root keep the sizes
        // and distances written here. A change to GunmanScale therefore needs them checked by
        // hand.
        figure.Transform.LocalScale = new Vector3(DuelGeometry.GunmanScale);
        var hand = figure.RightHand!;
        KitShapes.Box(hand, "revolver", new Vector3(0f, -0.02f, 0.12f), new Vector3(0.07f, 0.1f, 0.28f), Gun);
        KitShapes.Box(hand, "grip", new Vector3(0f, -0.08f, 0f), new Vector3(0.06f, 0.14f, 0.08f), Color.FromHex("#6B4226"));
        if (hat) Hat(figure.Head!, Color.FromHex("#1F1F1F"));
        else Hat(figure.Head!, Color.FromHex("#C8A165"));

        // The body is kinematic, so neither gravity nor a bullet pushes the gunman, and the
        // trigger capsule reports a hit without stopping the bullet. At 2.7 high and centred at
        // 1.35, the capsule reaches from the feet up to 2.7.
        var body = root.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.IsTrigger = true;
        capsule.Radius = 0.4f;
        capsule.Height = 2.7f;
        capsule.Center = new Vector3(0f, 1.35f, 0f);

        // Local z is the way the gunman faces, so the muzzle is 0.8 in front of him whichever side
        // he stands on.
        var spawn = new SceneObject("spawn point", root.Transform);
        spawn.Transform.LocalPosition = new Vector3(0.15f, DuelGeometry.MuzzleHeight, 0.8f);

        var character = root.AddComponent<Character>();
        character.animator = figure.Animator;
        character.spawnPoint = spawn.Transform;
        character.bullet = Bullet(root.Transform);
        character.shootParticle = MuzzleFlash(spawn.Transform);
        HitBurst(root.Transform);
        return character;
    }

    /// <summary>
    /// DuelStage searches for the burst under this name and skips it silently when nothing is
    /// found, so both sides must use this constant.
    /// </summary>
    public const string HitBurstName = "hit burst";

    /// <summary>Dust and splinters where a bullet lands; the stage plays it when the gunman falls.</summary>
    private static void HitBurst(Transform root)
    {
        var o = new SceneObject(HitBurstName, root);
        o.Transform.LocalPosition = new Vector3(0f, 1.7f, 0f);
        var burst = o.AddComponent<ParticleSystem>();
        burst.PlayOnAwake = false;
        burst.Looping = false;
        burst.Duration = 0.1f;
        // 400 particles a second for 0.1 seconds is about 40, which stays below the limit of 64.
        burst.EmissionRate = 400f;
        burst.Shape = ParticleShape.Sphere;
        burst.ShapeRadius = 0.2f;
        burst.StartLifetimeMin = 0.3f;
        burst.StartLifetimeMax = 0.7f;
        burst.StartSpeedMin = 1.5f;
        burst.StartSpeedMax = 3.5f;
        burst.StartSizeMin = 0.12f;
        burst.StartSizeMax = 0.3f;
        burst.EndSizeMultiplier = 0.2f;
        burst.GravityModifier = 0.6f;
        burst.StartColor = Color.FromHex("#E9C46A");
        burst.MaxParticles = 64;
    }

    private static void Hat(Transform head, Color color)
    {
        KitShapes.Shape(PrimitiveShape.Cylinder, head, "hat brim", new Vector3(0f, 0.28f, 0f), new Vector3(0.5f, 0.02f, 0.5f), color);
        KitShapes.Shape(PrimitiveShape.Cylinder, head, "hat crown", new Vector3(0f, 0.36f, 0f), new Vector3(0.26f, 0.09f, 0.26f), color);
    }

    /// <summary>
    /// The bullet is tagged with Character.BulletTag, which tells it apart from other colliders.
    /// Its collider is solid, not a trigger, and with gravity off it flies level.
    /// </summary>
    private static RigidBody Bullet(Transform parent)
    {
        var o = new SceneObject("bullet", parent) { Tag = Character.BulletTag };
        // A capsule is long along its y axis; the quarter turn about x lays it along z, the
        // direction of flight.
        KitShapes.Shape(PrimitiveShape.Capsule, o.Transform, "slug", Vector3.Zero, new Vector3(0.09f, 0.12f, 0.09f), Brass).Transform.LocalRotation = MathX.Euler(90f, 0f, 0f);
        KitShapes.Shape(PrimitiveShape.Sphere, o.Transform, "glow", Vector3.Zero, new Vector3(0.22f), Brass with { A = 0.4f });
        var collider = o.AddComponent<SphereCollider>();
        collider.Radius = 0.12f;
        var body = o.AddComponent<RigidBody>();
        body.Mass = BulletMass;
        body.UseGravity = false;
        // Continuous detection checks the path between physics steps, so a fast, small bullet does
        // not skip through a body.
        body.CollisionDetection = CollisionDetectionMode.Continuous;
        var trail = o.AddComponent<ParticleSystem>();
        trail.PlayOnAwake = true;
        trail.Looping = true;
        // 60 particles a second that each live 0.25 seconds make about 15 at a time, within the
        // limit of 32.
        trail.EmissionRate = 60f;
        trail.StartLifetimeMin = trail.StartLifetimeMax = 0.25f;
        trail.StartSpeedMin = trail.StartSpeedMax = 0.1f;
        trail.StartSizeMin = 0.12f;
        trail.StartSizeMax = 0.18f;
        trail.EndSizeMultiplier = 0.2f;
        trail.ShapeRadius = 0.02f;
        trail.StartColor = Flash with { A = 0.7f };
        trail.MaxParticles = 32;
        return body;
    }

    /// <summary>
    /// The flash is a child of the spawn point, so it appears at the muzzle and turns with the
    /// gunman. It does not loop or start by itself; it waits for a call to play it, and gives about
    /// 24 particles in 0.08 seconds.
    /// </summary>
    private static ParticleSystem MuzzleFlash(Transform spawn)
    {
        var o = new SceneObject("muzzle flash", spawn);
        var flash = o.AddComponent<ParticleSystem>();
        flash.PlayOnAwake = false;
        flash.Looping = false;
        flash.Duration = 0.08f;
        flash.EmissionRate = 300f;
        flash.StartLifetimeMin = 0.12f;
        flash.StartLifetimeMax = 0.3f;
        flash.StartSpeedMin = 1.5f;
        flash.StartSpeedMax = 4f;
        flash.StartSizeMin = 0.15f;
        flash.StartSizeMax = 0.35f;
        flash.EndSizeMultiplier = 0.1f;
        flash.ConeAngle = 30f;
        flash.ShapeRadius = 0.05f;
        flash.StartColor = Flash;
        flash.MaxParticles = 48;
        return flash;
    }
}
