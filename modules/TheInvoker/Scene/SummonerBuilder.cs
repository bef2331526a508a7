/*
 * Builds the player's object in one pass: a tagged root with the character controller, the visible
 * figure under it, then the Invoker and the SummonerLook that reacts to it. The root rides
 * RootHeight above the ground, so the controller's centre and the model are both lowered by that
 * much to bring their feet down to it. The Invoker's throw and death events reach the look through
 * listeners, wired last, once the fields they use are set.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.TheInvoker;

/// <summary>Builds the summoner: a robed figure in a tall pointed hat on a character controller, with the hand it throws from.</summary>
internal static class SummonerBuilder
{
    public static Invoker Build(MinionPool pool, Minion template)
    {
        var root = new SceneObject("Summoner") { Tag = "Player", Layer = InvokerLayers.Player };
        var controller = root.AddComponent<CharacterController>();
        controller.Radius = 0.35f;
        controller.Height = 1.9f;
        // Half of the 1.9 height is 0.95, so the capsule's bottom ends up at -RootHeight, level
        // with the model's feet.
        controller.Center = new Vector3(0f, 0.95f - MinionBuilder.RootHeight, 0f);

        var figure = HumanoidFigure.Build(root.Transform, Palette.Summoner, name: "Model");
        figure.Transform.LocalPosition = new Vector3(0f, -MinionBuilder.RootHeight, 0f);
        Hat(figure.Head!);
        Shapes.Add(figure.Hips!, "Robe", PrimitiveShape.Cylinder, new Vector3(0f, -0.25f, 0f), new Vector3(0.46f, 0.28f, 0.36f), Palette.Summoner.Shirt);
        Shapes.Add(figure.RightHand!, "Orb", PrimitiveShape.Sphere, new Vector3(0f, -0.1f, 0.02f), new Vector3(0.14f), Palette.MinionGlow).CastShadows = false;
        var animation = figure.SceneObject.AddComponent<AnimatorController>();
        animation.animator = figure.Animator;

        // Over the right shoulder: a minion is let go clear of an enemy that holds the summoner.
        var hand = Shapes.Empty(root.Transform, "Throw point", new Vector3(0.35f, 1.35f, 0.1f));

        var invoker = root.AddComponent<Invoker>();
        invoker.speed = 3.2f;
        invoker.animatorController = animation;
        invoker.throwPoint = hand.Transform;
        // TheInvokerBot.Lead counts on 0.3 to wind up plus distance / 10 for the flight, so change
        // it together with throwForce and timeToThrow.
        invoker.throwForce = 10f;
        invoker.minionPrefab = template;
        invoker.minionPool = pool;
        invoker.timeToThrow = 0.3f;
        invoker.lifeTime = 1f;

        var look = root.AddComponent<SummonerLook>();
        look.invoker = invoker;
        // The figure and not the root: SummonerLook punches this transform's scale, which leaves
        // the controller on the root unscaled.
        look.model = figure.Transform;
        look.spark = Shapes.Burst(hand.Transform, "Spark", Vector3.Zero, Palette.MinionGlow, 14, 2.5f);
        invoker.onThrow.AddPersistentListener(look, static l => l.Threw());
        invoker.onDie.AddPersistentListener(look, static l => l.Died());
        return invoker;
    }

    private static void Hat(Transform head)
    {
        Shapes.Add(head, "Hat brim", PrimitiveShape.Cylinder, new Vector3(0f, 0.28f, 0f), new Vector3(0.44f, 0.02f, 0.44f), Palette.Hat);
        Shapes.Add(head, "Hat band", PrimitiveShape.Cylinder, new Vector3(0f, 0.32f, 0f), new Vector3(0.27f, 0.03f, 0.27f), Palette.HatBand);
        Shapes.Add(head, "Hat", PrimitiveShape.Cylinder, new Vector3(0f, 0.42f, 0f), new Vector3(0.25f, 0.1f, 0.25f), Palette.Hat);
        Shapes.Add(head, "Hat top", PrimitiveShape.Cylinder, new Vector3(0f, 0.58f, -0.02f), new Vector3(0.16f, 0.08f, 0.16f), Palette.Hat);
        Shapes.Add(head, "Hat tip", PrimitiveShape.Sphere, new Vector3(0f, 0.7f, -0.05f), new Vector3(0.09f), Palette.Hat);
    }
}
