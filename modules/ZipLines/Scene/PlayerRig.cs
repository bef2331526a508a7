/*
 * Assembles the player and the things it throws or hangs from, and wires their parts into the
 * components that use them. Build needs the balloon and zip line templates beforehand, since it
 * takes the Projectile and ZipLine components from them; BuildZipLine is what adds the latter. The
 * gun, nozzle, held hook and hand are children of the player's root, so they move with it. Laser
 * adds the sight to the gun, and HookLook draws a hook under whatever parent it is given.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.ZipLines;

/// <summary>The player character: the kit's humanoid with a water gun, a held hook, a hook line and a water jet.</summary>
internal static class PlayerRig
{
    public static readonly Vector3 GunLocal = new(0.28f, 1.2f, 0.32f);

    public static Player Build(SceneObject balloon, SceneObject zipLineTemplate)
    {
        var root = new SceneObject("Player") { Tag = "Player", Layer = ZipLayers.Player };
        var trigger = root.AddComponent<CapsuleCollider>();
        // A trigger reports overlaps without blocking movement. At height 1.7 and centre 0.85 the
        // capsule reaches from the feet at y 0 to y 1.7.
        trigger.IsTrigger = true;
        trigger.Radius = 0.38f;
        trigger.Height = 1.7f;
        trigger.Center = new Vector3(0f, 0.85f, 0f);

        var figure = HumanoidFigure.Build(root.Transform, HumanoidColors.Player, name: "Model");
        var look = figure.SceneObject.AddComponent<AnimatorController>();
        look.animator = figure.Animator;

        var gun = KitShapes.Empty(root.Transform, "Gun", GunLocal);
        KitShapes.Shape(PrimitiveShape.Sphere, gun.Transform, "Tank", new Vector3(0f, 0.1f, -0.05f), new Vector3(0.2f, 0.2f, 0.2f), Palette.Balloon);
        KitShapes.Shape(PrimitiveShape.Box, gun.Transform, "Barrel", new Vector3(0f, 0f, 0.15f), new Vector3(0.1f, 0.1f, 0.42f), Palette.Gun);
        KitShapes.Shape(PrimitiveShape.Box, gun.Transform, "Grip", new Vector3(0f, -0.1f, 0f), new Vector3(0.07f, 0.18f, 0.08f), Palette.Line);
        // The barrel ends at z 0.15 + 0.21 = 0.36, so shots spawn 0.09 in front of it.
        var nozzle = KitShapes.Empty(gun.Transform, "Nozzle", new Vector3(0f, 0f, 0.45f));

        var held = KitShapes.Empty(root.Transform, "Held hook", new Vector3(0.3f, 1.25f, 0.3f));
        HookLook(held.Transform);
        // Starts hidden; Player receives its transform below as hook.
        held.SetActive(false);

        var player = root.AddComponent<Player>();
        player.animatorController = look;
        player.gunPosition = gun.Transform;
        player.spawnPoint = nozzle.Transform;
        player.hook = held.Transform;
        player.lineHookPosition = KitShapes.Empty(root.Transform, "Hand", new Vector3(0.3f, 1.55f, 0.2f)).Transform;
        player.projectilePrefab = balloon.GetComponent<Projectile>();
        player.force = 16f;
        var lines = root.AddComponent<LineCreator>();
        lines.zipLinePrefab = zipLineTemplate.GetComponent<ZipLine>();
        player.lineCreator = lines;
        Laser(gun.Transform);
        return player;
    }

    public static void HookLook(Transform parent)
    {
        KitShapes.Shape(PrimitiveShape.Box, parent, "Shank", Vector3.Zero, new Vector3(0.06f, 0.06f, 0.3f), Palette.Rail);
        // Each claw is 0.16 wide and centred 0.08 off the middle, so the two meet at x 0 and form
        // one crossbar 0.32 wide near the front of the shank.
        KitShapes.Shape(PrimitiveShape.Box, parent, "Claw L", new Vector3(-0.08f, 0f, 0.14f), new Vector3(0.16f, 0.05f, 0.05f), Palette.Rail);
        KitShapes.Shape(PrimitiveShape.Box, parent, "Claw R", new Vector3(0.08f, 0f, 0.14f), new Vector3(0.16f, 0.05f, 0.05f), Palette.Rail);
    }

    // The laser rides on the gun, so hiding the gun hides the sight too.
    private static void Laser(Transform gun)
    {
        // The same offset as the nozzle, so the sight and the shots start from one point. Move
        // both together.
        var o = KitShapes.Empty(gun, "Laser", new Vector3(0f, 0f, 0.45f));
        var line = o.AddComponent<LineRenderer>();
        line.StartWidth = 0.025f;
        line.EndWidth = 0.025f;
        line.StartColor = new Color(1f, 0.2f, 0.2f, 0.8f);
        line.EndColor = new Color(1f, 0.2f, 0.2f, 0.2f);
        // With no points the line draws nothing until positions are set.
        line.PositionCount = 0;
        // The aim dot has no parent, so it can rest on a surface in world space without being
        // carried by the gun. It starts hidden.
        var aim = KitShapes.Shape(PrimitiveShape.Sphere, null, "Aim", Vector3.Zero, new Vector3(0.18f), new Color(1f, 0.25f, 0.25f));
        aim.CastShadows = false;
        aim.SceneObject.SetActive(false);
        var laser = o.AddComponent<LazerAim>();
        laser.line = line;
        laser.aim = aim.Transform;
        laser.gunTransform = gun;
        // The three layers are joined into one mask and then inverted, so the laser can hit any
        // layer but these. It passes through the player, ragdolls and fallen friends instead of
        // stopping at them.
        laser.collisionLayer = ~((1 << ZipLayers.Player) | (1 << ZipLayers.Ragdoll) | (1 << Friend.FallenLayer));
        laser.maxDistance = 40f;
    }

    /// <summary>The zip line: a pole with the line's attach point on top and a two-point line to the hand.</summary>
    public static ZipLine BuildZipLine(SceneObject root, Color lineColor, float width)
    {
        var zip = root.AddComponent<ZipLine>();
        var pole = KitShapes.Empty(root.Transform, "Pole", Vector3.Zero);
        KitShapes.Shape(PrimitiveShape.Cylinder, pole.Transform, "Post", new Vector3(0f, 1f, 0f), new Vector3(0.14f, 1f, 0.14f), Palette.Rail);
        KitShapes.Shape(PrimitiveShape.Sphere, pole.Transform, "Cap", new Vector3(0f, 2f, 0f), new Vector3(0.22f), Palette.PadRing);
        zip.toten = pole.Transform;
        // The attach point shares the cap's centre at y 2 and is a child of the pole, so it
        // follows wherever the pole is put.
        zip.lineTotenPosition = KitShapes.Empty(pole.Transform, "Attach", new Vector3(0f, 2f, 0f)).Transform;
        // The line hangs from the root and not from the pole, so moving the pole does not move the
        // line's object.
        var lineObject = KitShapes.Empty(root.Transform, "Line", Vector3.Zero);
        var line = lineObject.AddComponent<LineRenderer>();
        line.StartWidth = width;
        line.EndWidth = width;
        line.StartColor = lineColor;
        line.EndColor = lineColor;
        zip.line = line;
        return zip;
    }
}
