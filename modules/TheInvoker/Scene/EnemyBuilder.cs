/*
 * Assembles an enemy in two levels: a root with the body, collider and behaviours, and a figure
 * under it that is seen and animated. Build wires them by reference, so when Enemy raises onDie,
 * EnemyFall can disable the collider, switch the animator state and later sink the figure while
 * the root stays put.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.TheInvoker;

/// <summary>Builds one enemy inside a street piece: a big horned brute in red on a kinematic body, facing down the street toward the summoner.</summary>
internal static class EnemyBuilder
{
    public const float Radius = 0.38f;
    public const float Height = 1.9f;

    public static Enemy Build(Transform parent, string name, Vector3 localPosition, float moveSpeed, float life)
    {
        var root = new SceneObject(name, parent) { Layer = InvokerLayers.Enemy, Tag = Enemy.BadObjectTag };
        root.Transform.LocalPosition = localPosition;
        root.Transform.LocalRotation = MathX.Euler(0f, 180f, 0f);
        var body = root.AddComponent<RigidBody>();
        body.IsKinematic = true;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = Radius;
        capsule.Height = Height;
        // The root stands RootHeight above the street, so the capsule is lowered to match: its
        // centre is 1.9 * 0.5 - 0.5 = 0.45, and it spans -0.5 to 1.4, starting level with the
        // figure's origin.
        capsule.Center = new Vector3(0f, Height * 0.5f - MinionBuilder.RootHeight, 0f);

        var figure = HumanoidFigure.Build(root.Transform, Palette.Enemy, name: "Model");
        figure.Transform.LocalPosition = new Vector3(0f, -MinionBuilder.RootHeight, 0f);
        // Only the figure is scaled, so the capsule keeps its Radius and Height.
        figure.Transform.LocalScale = new Vector3(1.08f);
        Horns(figure.Head!);
        var shoulders = Shapes.Add(figure.Chest!, "Spikes", PrimitiveShape.Box, new Vector3(0f, 0.26f, -0.02f), new Vector3(0.52f, 0.06f, 0.16f), Palette.Lamp);
        shoulders.CastShadows = false;
        var controller = figure.SceneObject.AddComponent<AnimatorController>();
        controller.animator = figure.Animator;

        var enemy = root.AddComponent<Enemy>();
        enemy.animatorController = controller;
        enemy.targetLayerMask = 1 << InvokerLayers.Player;
        enemy.moveSpeed = moveSpeed;
        enemy.lifeTime = life;
        enemy.range = 10f;

        var fall = root.AddComponent<EnemyFall>();
        fall.enemy = enemy;
        fall.model = figure.Transform;
        fall.solid = capsule;
        fall.burst = Shapes.Burst(root.Transform, "Burst", new Vector3(0f, 0.6f, 0f), Palette.Burst, 26, 4.5f);
        // Fall ignores repeat calls, so a second onDie adds no more points.
        enemy.onDie.AddPersistentListener(fall, static f => f.Fall());
        return enemy;
    }

    // Two pale horns: the enemies' shape says "enemy" even without their colour.
    private static void Horns(Transform head)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            // With side -1 then 1, x is -0.1 then 0.1 and the roll 28 then -28 degrees, which
            // leans each tip outward.
            var horn = Shapes.Add(head, "Horn", PrimitiveShape.Capsule, new Vector3(0.1f * side, 0.33f, 0.02f), new Vector3(0.06f, 0.1f, 0.06f), Palette.Horn);
            horn.Transform.LocalRotation = MathX.Euler(0f, 0f, -28f * side);
            horn.CastShadows = false;
        }
    }
}
