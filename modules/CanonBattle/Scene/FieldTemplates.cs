using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.CanonBattle;

/// <summary>
/// The start pieces the level recipes name, one per authored field ("Field.&lt;name&gt;"): the level's rounds and its
/// enemy towers, each a stack of loose blocks under a crown block with a red flag and a guard; and the empty end piece
/// "Field.End".
/// </summary>
internal static class FieldTemplates
{
    public const string Prefix = "Field.";
    public const string End = "Field.End";

    public static readonly Vector3 BlockSize = new(1f, 0.8f, 1f);
    public const float WoodMass = 1.2f;
    public const float StoneMass = 3f;
    public const float GuardScale = 0.6f;

    public static void Register(Scene scene, IReadOnlyList<FieldLayout> fields)
    {
        scene.CreateTemplate(End).AddComponent<LevelSlice>();
        foreach (var field in fields) Build(scene, field);
    }

    private static void Build(Scene scene, FieldLayout field)
    {
        var root = scene.CreateTemplate(Prefix + field.AssetName);
        root.AddComponent<LevelSlice>();
        root.AddComponent<FieldInfo>().ammo = field.ammo;
        for (int i = 0; i < field.towers.Length; i++) Tower(root.Transform, field.towers[i], i);
    }

    private static void Tower(Transform parent, TowerSpec spec, int index)
    {
        var o = new SceneObject("Tower " + (index + 1), parent);
        o.Transform.LocalPosition = new Vector3(spec.x, 0f, spec.z);
        var tower = o.AddComponent<Tower>();
        tower.floors = spec.floors;
        tower.downHeight = BlockSize.Y * 1.5f;
        var blocks = new RigidBody[spec.floors];
        for (int f = 0; f < spec.floors; f++)
            blocks[f] = Block(o.Transform, spec.stone, f, crown: f == spec.floors - 1);
        tower.blocks = blocks;
        tower.crown = blocks[^1];
        tower.guard = Guard(blocks[^1].Transform);
    }

    private static RigidBody Block(Transform tower, bool stone, int floor, bool crown)
    {
        var o = new SceneObject(crown ? "Crown" : "Block " + (floor + 1), tower);
        // A hair apart, so the stack starts resting rather than pressed into itself.
        o.Transform.LocalPosition = new Vector3(0f, BlockSize.Y * 0.5f + floor * (BlockSize.Y + 0.002f), 0f);
        var t = o.Transform;
        var main = stone ? Palette.Stone : Palette.Wood;
        var dark = stone ? Palette.StoneDark : Palette.WoodDark;
        KitShapes.Box(t, "Block", Vector3.Zero, BlockSize, main);
        // Dark bands say wood (planks) or stone (courses) at a glance, whatever the colours.
        if (stone)
        {
            KitShapes.Box(t, "Course", new Vector3(0f, 0f, 0f), new Vector3(BlockSize.X + 0.02f, 0.05f, BlockSize.Z + 0.02f), dark).CastShadows = false;
            KitShapes.Box(t, "Joint", new Vector3(0.15f, 0.2f, -BlockSize.Z * 0.5f - 0.005f), new Vector3(0.05f, 0.36f, 0.02f), dark).CastShadows = false;
            KitShapes.Box(t, "Joint", new Vector3(-0.2f, -0.2f, -BlockSize.Z * 0.5f - 0.005f), new Vector3(0.05f, 0.36f, 0.02f), dark).CastShadows = false;
        }
        else
        {
            for (int i = -1; i <= 1; i += 2)
                KitShapes.Box(t, "Plank", new Vector3(0f, i * 0.2f, 0f), new Vector3(BlockSize.X + 0.02f, 0.04f, BlockSize.Z + 0.02f), dark).CastShadows = false;
            KitShapes.Box(t, "Brace", new Vector3(0f, 0f, -BlockSize.Z * 0.5f - 0.01f), new Vector3(0.08f, BlockSize.Y, 0.02f), dark).CastShadows = false;
        }
        KitShapes.AddBoxCollider(o, BlockSize, Vector3.Zero);
        if (crown) Battlements(t, dark);
        var body = o.AddComponent<RigidBody>();
        body.Mass = stone ? StoneMass : WoodMass;
        body.AngularDrag = 0.3f;
        return body;
    }

    // Four merlons and the enemy's flag: square, red, crossed in white.
    private static void Battlements(Transform crown, Color dark)
    {
        float top = BlockSize.Y * 0.5f + 0.12f, e = BlockSize.X * 0.5f - 0.12f;
        for (int x = -1; x <= 1; x += 2)
            for (int z = -1; z <= 1; z += 2)
                KitShapes.Box(crown, "Merlon", new Vector3(x * e, top, z * e), new Vector3(0.24f, 0.24f, 0.24f), dark);
        var pole = KitShapes.Empty(crown, "Flag", new Vector3(0.3f, BlockSize.Y * 0.5f, 0.3f)).Transform;
        KitShapes.Cylinder(pole, "Pole", new Vector3(0f, 0.75f, 0f), 0.05f, 1.5f, Palette.Pole);
        KitShapes.Box(pole, "Cloth", new Vector3(-0.28f, 1.3f, 0f), new Vector3(0.5f, 0.34f, 0.03f), Palette.EnemyFlag);
        for (int i = -1; i <= 1; i += 2)
        {
            var bar = KitShapes.Box(pole, "Cross", new Vector3(-0.28f, 1.3f, -0.02f), new Vector3(0.42f, 0.06f, 0.01f), Palette.FlagMark);
            bar.Transform.LocalRotation = MathX.Euler(0f, 0f, i * 32f);
            bar.CastShadows = false;
        }
    }

    // A red guard on watch on the crown; a capsule of his own makes him part of what a shot can strike.
    private static AnimatorController Guard(Transform crown)
    {
        var figure = HumanoidFigure.Build(crown, HumanoidColors.Enemy, name: "Guard", rigs: false);
        figure.Transform.LocalPosition = new Vector3(-0.15f, BlockSize.Y * 0.5f, -0.1f);
        figure.Transform.LocalRotation = MathX.Euler(0f, 180f, 0f);
        figure.Transform.LocalScale = new Vector3(GuardScale);
        CannonBuilder.Helmet(figure.Part("Head"), Palette.EnemyFlag);
        var capsule = figure.SceneObject.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        var look = figure.SceneObject.AddComponent<AnimatorController>();
        look.animator = figure.Animator;
        return look;
    }
}
