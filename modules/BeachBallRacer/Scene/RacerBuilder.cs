/*
 * Assembles runners and balls piece by piece. Player and Rival both send their root through Body,
 * which adds the controller, the figure and the kick settings, and then each adds its own mover
 * and marker. Ball stands apart: it returns the rigid body, and its tag is the one GoalZone
 * checks. Nothing is cached, so each call makes new scene objects.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.BeachBallRacer;

/// <summary>The runners (kit humanoids, the player's blue with a pin, the opponent's red with a cap) and their big striped balls.</summary>
internal static class RacerBuilder
{
    public const float Radius = 0.35f;
    public const float Height = 1.7f;
    /// <summary>
    /// Half the height, 0.85: a runner's origin sits at mid-body, not at the feet.
    /// </summary>
    public const float OriginHeight = Height * 0.5f;
    public const float BallRadius = 0.6f;

    /// <summary>The kick's lift: a third of the kick goes up, so the ball hops as it rolls.</summary>
    public static readonly Vector3 KickDirection = new(0f, 0.35f, 1f);

    public const float KickForce = 6f;

    public static Runner Player()
    {
        var runner = Body(new SceneObject("Player runner"), Palette.PlayerRunner);
        runner.SceneObject.AddComponent<CharacterControllerMover>();
        Pin(runner.animatorController!.Transform);
        return runner;
    }

    public static Runner Rival(float speed)
    {
        var root = new SceneObject("Rival runner");
        var agent = root.AddComponent<NavAgent>();
        agent.Speed = speed;
        agent.Acceleration = 20f;
        agent.AngularSpeed = 720f;
        agent.StoppingDistance = 0f;
        // Lifts the origin 0.85 above the navigation surface, matching the figure hung as far
        // below it in Body.
        agent.BaseOffset = OriginHeight;
        var runner = Body(root, Palette.RivalRunner);
        root.AddComponent<NavMeshAgentMover>();
        // Parented to the figure, whose origin is at the feet, so 1.83 is measured from the ground
        // and sits just above the 1.7 controller.
        KitShapes.Shape(PrimitiveShape.Cylinder, runner.animatorController!.Transform, "Cap", new Vector3(0f, 1.83f, 0f), new Vector3(0.28f, 0.04f, 0.28f), Palette.RivalRunner.Shirt).CastShadows = false;
        return runner;
    }

    private static Runner Body(SceneObject root, HumanoidColors colors)
    {
        // Both runners get this tag, so it can't tell the player from the rival.
        root.Tag = "Player";
        var controller = root.AddComponent<CharacterController>();
        controller.Radius = Radius;
        controller.Height = Height;
        controller.StepOffset = 0.3f;
        var figure = HumanoidFigure.Build(root.Transform, colors, name: "Model");
        figure.Transform.LocalPosition = new Vector3(0f, -OriginHeight, 0f);
        var look = figure.SceneObject.AddComponent<AnimatorController>();
        look.animator = figure.Animator;
        var runner = root.AddComponent<Runner>();
        // Player and Rival read this straight after Body returns, so it must be set here.
        runner.animatorController = look;
        runner.rig = figure.ArmsRig;
        runner.direction = KickDirection;
        runner.force = KickForce;
        return runner;
    }

    /// <summary>A beach ball: white with coloured stripes (blue ones for the player, red for the opponent), a dynamic body tagged as a projectile.</summary>
    public static RigidBody Ball(string name, Color stripe, bool rings)
    {
        var root = new SceneObject(name) { Tag = Runner.ProjectileTag };
        var sphere = root.AddComponent<SphereCollider>();
        sphere.Radius = BallRadius;
        sphere.Bounciness = 0.4f;
        sphere.Friction = 0.4f;
        var body = root.AddComponent<RigidBody>();
        body.Mass = 0.5f;
        body.Drag = 0.35f;
        body.AngularDrag = 0.6f;
        var t = root.Transform;
        KitShapes.Shape(PrimitiveShape.Sphere, t, "Ball", Vector3.Zero, new Vector3(BallRadius * 2f), Palette.BallWhite);
        // Stripes round the ball; the opponent's ball also carries rings, so the two tell apart without colour.
        for (int i = 0; i < 3; i++)
        {
            // At 1.212 across against the ball's 1.2, only the rim shows, as a band. The turns of
            // 0, 60 and 120 degrees space the bands evenly, since a disc looks the same after 180.
            var band = KitShapes.Shape(PrimitiveShape.Cylinder, t, "Stripe", Vector3.Zero, new Vector3(BallRadius * 2.02f, 0.16f, BallRadius * 2.02f), stripe);
            band.Transform.LocalRotation = MathX.Euler(90f, i * 60f, 0f);
        }
        if (rings)
        {
            // Left unrotated, it circles the ball's middle, and at 1.224 across it lies over the
            // stripes where they cross.
            KitShapes.Shape(PrimitiveShape.Cylinder, t, "Ring", Vector3.Zero, new Vector3(BallRadius * 2.04f, 0.1f, BallRadius * 2.04f), stripe);
        }
        // Centred at 0.576 with a radius of 0.15, it stands about 0.13 proud of the ball.
        KitShapes.Shape(PrimitiveShape.Sphere, t, "Cap top", new Vector3(0f, BallRadius * 0.96f, 0f), new Vector3(0.3f), Palette.Goal).CastShadows = false;
        return body;
    }

    private static void Pin(Transform runner)
    {
        var pin = new SceneObject("You pin", runner);
        pin.Transform.LocalPosition = new Vector3(0f, 2.25f, 0f);
        KitShapes.Shape(PrimitiveShape.Sphere, pin.Transform, "Head", new Vector3(0f, 0.18f, 0f), new Vector3(0.34f), Palette.Marker).CastShadows = false;
        KitShapes.Shape(PrimitiveShape.Cylinder, pin.Transform, "Point", new Vector3(0f, -0.05f, 0f), new Vector3(0.08f, 0.16f, 0.08f), Palette.Marker).CastShadows = false;
    }
}
