using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.ZombieCrowdEscape;

/// <summary>
/// The people of the street, from the kit's humanoid on a character controller: the gunman in a blue jacket and
/// helmet with a ring at his feet, survivors waving under a "HELP!" sign who get a helmet and a gun when rescued,
/// green-skinned zombies that shamble with their arms held out, and the glowing bullets.
/// </summary>
internal static class CharacterBuilder
{
    public const float Radius = 0.35f;
    public const float Height = 1.7f;

    /// <summary>Height of a character's origin (the capsule's centre) above its feet.</summary>
    public const float OriginHeight = Height * 0.5f;

    /// <summary>Where the aiming rig turns, from the character's origin: chest height.</summary>
    public static readonly Vector3 AimPoint = new(0f, 0.45f, 0f);

    public const float GroupRadius = 1.6f;

    private static readonly Color HelmetBlue = Color.FromHex("#1D4ED8");

    public sealed record Gunman(SceneObject Root, PlayerController Player, CharacterMover Mover, Gun Gun, CrowdController Crowd, HumanoidFigure Figure);

    public static Gunman BuildGunman(Joystick joystick, TemplatePool bullets, RigidBody bullet)
    {
        var root = new SceneObject("Gunman") { Tag = "Player", Layer = ZombieLayers.Player };
        var mover = Walker(root, Street.Gunman, null, out var figure, out _);
        Helmet(figure, HelmetBlue);
        var ring = KitShapes.Shape(PrimitiveShape.Cylinder, figure.Transform, "Ring", new Vector3(0f, 0.02f, 0f), new Vector3(1.2f, 0.01f, 1.2f), Street.PlayerRing);
        ring.CastShadows = false;
        KitShapes.Shape(PrimitiveShape.Cone, figure.Transform, "Ring arrow", new Vector3(0f, 0.03f, 0.78f), new Vector3(0.3f, 0.3f, 0.01f), Street.PlayerRing)
            .Transform.LocalRotation = MathX.Euler(90f, 0f, 0f);

        var gun = Arm(root, figure, bullets, bullet, out _);
        gun.range = 9f;
        gun.force = 24f;
        var player = root.AddComponent<PlayerController>();
        player.joystick = joystick;
        player.characterMover = mover;
        Facing(root, figure, mover, gun);

        // On the default layer, the group's trigger meets followers too (who pass through the gunman's own layer).
        var group = new SceneObject("Crowd", root.Transform);
        var trigger = group.AddComponent<SphereCollider>();
        trigger.Radius = GroupRadius;
        trigger.IsTrigger = true;
        var crowd = group.AddComponent<CrowdController>();
        crowd.offset = new Vector3(0f, 0f, -1.4f);
        crowd.playerGun = gun;
        crowd.playerCharacterMover = mover;
        crowd.playerController = player;
        crowd.enemyLayers = ZombieLayers.EnemyMask;
        crowd.followerLayer = ZombieLayers.HidePlayer;
        return new Gunman(root, player, mover, gun, crowd, figure);
    }

    /// <summary>A survivor's template: waiting, on its own layer, with its gun and helmet put away.</summary>
    public static SceneObject SurvivorTemplate(string name, Color shirt, ZombieStage stage, TemplatePool bullets, RigidBody bullet)
    {
        var root = SceneObject.CreateTemplate(name);
        root.Layer = ZombieLayers.Survivor;
        var mover = Walker(root, HumanoidColors.Civilian.WithShirt(shirt), null, out var figure, out var look);
        var follower = root.AddComponent<Follower>();
        var helmet = Helmet(figure, HelmetBlue);
        var gun = Arm(root, figure, bullets, bullet, out var pistol);
        helmet.SetActive(false);
        pistol.SetActive(false);
        gun.range = 9f;
        gun.force = 24f;
        Facing(root, figure, mover, gun);

        var sign = new SceneObject("Help sign", root.Transform);
        sign.Transform.LocalPosition = new Vector3(0f, 1.45f, 0f);
        var text = sign.AddComponent<TextMesh>();
        text.Text = "HELP!";
        text.LineHeight = 0.42f;
        text.Bold = true;
        text.Color = Street.Help;
        text.Outline = 0.06f;
        text.OutlineColor = Color.FromHex("#111111");
        text.FaceCamera = true;

        var call = root.AddComponent<SurvivorCall>();
        call.follower = follower;
        call.animatorController = look;
        call.sign = sign;
        call.gear = [helmet, pistol];
        call.model = figure.Transform;
        call.stage = stage;
        return root;
    }

    /// <summary>A zombie's template in one of the zombie colour sets.</summary>
    public static SceneObject ZombieTemplate(string name, HumanoidColors colors, AnimatorGraph graph, ZombieStage stage)
    {
        var root = SceneObject.CreateTemplate(name);
        root.Layer = ZombieLayers.Enemy;
        var mover = Walker(root, colors, graph, out var figure, out var look, zombie: true);
        // Torn, stained clothes.
        KitShapes.Box(figure.Chest!, "Stain", new Vector3(0.06f, 0.1f, 0.108f), new Vector3(0.16f, 0.12f, 0.01f), Street.Blood).CastShadows = false;
        KitShapes.Box(figure.Spine!, "Tear", new Vector3(-0.08f, 0.06f, 0.098f), new Vector3(0.1f, 0.07f, 0.01f), Street.Gore).CastShadows = false;
        var enemy = root.AddComponent<Enemy>();
        enemy.targetLayers = ZombieLayers.PlayerMask;
        var facing = Facing(root, figure, mover, null);
        facing.turnSpeed = 240f;
        var corpse = root.AddComponent<ZombieCorpse>();
        corpse.enemy = enemy;
        corpse.mover = mover;
        corpse.facing = facing;
        corpse.animatorController = look;
        corpse.stage = stage;
        corpse.model = figure.Transform;
        return root;
    }

    /// <summary>The bullet: a glowing tracer on a small sphere body that keeps its height.</summary>
    public static RigidBody BulletTemplate()
    {
        var root = SceneObject.CreateTemplate("Bullet");
        root.Tag = Enemy.ProjectileTag;
        root.Layer = ZombieLayers.Projectile;
        var body = root.AddComponent<RigidBody>();
        body.Mass = 0.05f;
        body.UseGravity = false;
        body.Drag = 0f;
        body.CollisionDetection = CollisionDetectionMode.Continuous;
        root.AddComponent<SphereCollider>().Radius = 0.12f;
        root.AddComponent<Projectle>();
        root.AddComponent<ProjectileLifetime>().targetLayers = ZombieLayers.EnemyMask;
        var tracer = KitShapes.Box(root.Transform, "Tracer", new Vector3(0f, 0f, -0.12f), new Vector3(0.07f, 0.07f, 0.5f), Street.Bullet);
        tracer.SharedMaterial = Glow(Street.Bullet);
        tracer.CastShadows = false;
        return body;
    }

    public static Material Glow(Color color) => new($"Glow {color}") { Color = color, EmissionColor = color, Unlit = true };

    private static CharacterMover Walker(SceneObject root, HumanoidColors colors, AnimatorGraph? graph, out HumanoidFigure figure, out AnimatorController look, bool zombie = false)
    {
        var controller = root.AddComponent<CharacterController>();
        controller.Radius = Radius;
        controller.Height = Height;
        // The street is flat: nobody climbs anything (nor onto a neighbour), and a walk is one sweep instead of three.
        controller.StepOffset = 0f;
        figure = HumanoidFigure.Build(root.Transform, colors, graph, name: "Model", rigs: false);
        figure.Transform.LocalPosition = new Vector3(0f, -OriginHeight, 0f);
        look = zombie ? figure.SceneObject.AddComponent<ZombieAnimator>() : figure.SceneObject.AddComponent<AnimatorController>();
        look.animator = figure.Animator;
        var mover = root.AddComponent<CharacterMover>();
        mover.animatorController = look;
        return mover;
    }

    private static SceneObject Helmet(HumanoidFigure figure, Color color)
    {
        var helmet = KitShapes.Shape(PrimitiveShape.Sphere, figure.Head!, "Helmet", new Vector3(0f, 0.23f, -0.01f), new Vector3(0.3f, 0.2f, 0.3f), color);
        helmet.CastShadows = false;
        KitShapes.Box(helmet.Transform, "Brim", new Vector3(0f, -0.3f, 0.45f), new Vector3(0.9f, 0.12f, 0.3f), color).CastShadows = false;
        return helmet.SceneObject;
    }

    /// <summary>A pistol in the right hand with its muzzle flash, the aiming point, and the gun that fires from the muzzle.</summary>
    private static Gun Arm(SceneObject root, HumanoidFigure figure, TemplatePool bullets, RigidBody bullet, out SceneObject pistolObject)
    {
        var pistol = new SceneObject("Pistol", figure.RightHand!);
        pistol.Transform.LocalPosition = new Vector3(0f, -0.06f, 0.02f);
        // Along the hand's -y: pointing ahead when the arm is raised to shoot.
        pistol.Transform.LocalRotation = MathX.Euler(90f, 0f, 0f);
        KitShapes.Box(pistol.Transform, "Slide", new Vector3(0f, 0.02f, 0.1f), new Vector3(0.06f, 0.07f, 0.28f), Street.Gun).CastShadows = false;
        KitShapes.Box(pistol.Transform, "Grip", new Vector3(0f, -0.06f, -0.01f), new Vector3(0.05f, 0.12f, 0.06f), Street.Gun).CastShadows = false;
        var muzzle = new SceneObject("Muzzle", pistol.Transform);
        muzzle.Transform.LocalPosition = new Vector3(0f, 0.02f, 0.27f);
        var flash = KitShapes.Shape(PrimitiveShape.Sphere, muzzle.Transform, "Flash", new Vector3(0f, 0f, 0.06f), new Vector3(0.18f), Street.Flash);
        flash.SharedMaterial = Glow(Street.Flash);
        flash.CastShadows = false;
        pistolObject = pistol;

        var aim = new SceneObject("Aim", root.Transform);
        aim.Transform.LocalPosition = AimPoint;
        var gun = root.AddComponent<Gun>();
        gun.projectlePrefab = bullet;
        gun.projectilePool = bullets;
        gun.spawnPoint = muzzle.Transform;
        gun.rigTarget = aim.Transform;
        var shot = root.AddComponent<MuzzleFlash>();
        shot.gun = gun;
        shot.flash = flash.SceneObject;
        return gun;
    }

    private static BodyFacing Facing(SceneObject root, HumanoidFigure figure, CharacterMover mover, Gun? gun)
    {
        var facing = root.AddComponent<BodyFacing>();
        facing.model = figure.Transform;
        facing.mover = mover;
        facing.gun = gun;
        facing.animator = figure.Animator;
        return facing;
    }
}
