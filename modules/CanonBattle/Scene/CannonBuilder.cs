/*
 * Assembles the cannon from primitive shapes and wires the parts that move or fire into its Cannon
 * component. Build is the way in: it makes the root and its body, hangs carriage, wheels, barrel,
 * pennant and gunner on it, then hands the component the wheels, the spawn point, the rail's
 * limits and the ball template. Positions are local to their parent, with x running along the rail
 * and z toward the towers. Nothing is kept between calls, so each call makes a new cannon and a
 * new template.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.CanonBattle;

/// <summary>
/// Builds the player's cannon on its rail: a blue carriage on four spoked wheels, the iron barrel pitched up toward
/// the towers with the muzzle's spawn point, the blue pennant, a gunner of the blue crew beside it, and the template of
/// the cannonballs it fires.
/// </summary>
internal static class CannonBuilder
{
    /// <summary>
    /// Serves twice in Cannon.FixedUpdate: as units per second along the rail and as degrees the
    /// wheels turn per physics step, so changing it alters both.
    /// </summary>
    public const float Speed = 10f;

    /// <summary>The shot's speed out of the muzzle: enough to reach every tower and to fall short of the river.</summary>
    public const float Force = 16.5f;

    /// <summary>How far up from level the barrel points, in degrees.</summary>
    public const float Elevation = 12f;

    public const float BallDiameter = 0.56f;
    /// <summary>
    /// Shots are launched by a velocity change, so mass does not alter their launch speed, only how
    /// hard they push what they hit.
    /// </summary>
    public const float BallMass = 3.5f;

    /// <summary>
    /// In the barrel's own frame, so the pitch lifts it: from the pivot at height 1.1 it ends up
    /// about 1.1 + 1.5 × sin 12° = 1.41 high and 1.47 forward. That keeps a ball of radius 0.28
    /// clear of the carriage collider, whose front is at 0.75.
    /// </summary>
    public static readonly Vector3 SpawnAt = new(0f, 0f, 1.5f);

    /// <summary>
    /// The gunner and the smoke come back as out values because Cannon has no field for them. The
    /// rack is left unset; until one is assigned, each shot is a fresh copy of the template.
    /// </summary>
    public static Cannon Build(out AnimatorController gunner, out ParticleSystem smoke)
    {
        var root = new SceneObject("Cannon");
        var t = root.Transform;
        var body = root.AddComponent<RigidBody>();
        // Cannon moves this body itself with MovePosition, so forces and collisions must not push
        // it off the rail.
        body.IsKinematic = true;
        body.UseGravity = false;
        // Same size and centre as the Carriage box below; change the two together or shots will
        // hit something other than what is seen.
        KitShapes.AddBoxCollider(root, new Vector3(1.2f, 0.45f, 1.5f), new Vector3(0f, 0.62f, 0f));

        KitShapes.Box(t, "Carriage", new Vector3(0f, 0.62f, 0f), new Vector3(1.2f, 0.45f, 1.5f), Palette.Carriage);
        KitShapes.Box(t, "Carriage trim", new Vector3(0f, 0.87f, 0f), new Vector3(1.25f, 0.08f, 1.55f), Palette.CarriageTrim);
        KitShapes.Box(t, "Cheek left", new Vector3(-0.42f, 1.02f, 0f), new Vector3(0.14f, 0.35f, 0.8f), Palette.CarriageTrim);
        KitShapes.Box(t, "Cheek right", new Vector3(0.42f, 1.02f, 0f), new Vector3(0.14f, 0.35f, 0.8f), Palette.CarriageTrim);

        var wheels = new Transform[4];
        int w = 0;
        // Side picks the place along the rail and end picks which of the two rails, giving two
        // wheels per rail. Their order in the array does not matter, since Cannon turns them all
        // alike.
        for (int side = -1; side <= 1; side += 2)
            for (int end = -1; end <= 1; end += 2)
                wheels[w++] = Wheel(t, new Vector3(side * 0.4f, 0.46f, end * 0.82f));

        var barrel = KitShapes.Empty(t, "Barrel", new Vector3(0f, 1.1f, 0f)).Transform;
        barrel.LocalRotation = MathX.Euler(-Elevation, 0f, 0f);
        // A cylinder's axis is its y, so the quarter turn about x lays it along the barrel; the
        // middle scale number is therefore the length.
        KitShapes.Shape(PrimitiveShape.Cylinder, barrel, "Tube", new Vector3(0f, 0f, 0.55f), new Vector3(0.42f, 0.85f, 0.42f), Palette.Iron).Transform.LocalRotation = MathX.Euler(90f, 0f, 0f);
        KitShapes.Shape(PrimitiveShape.Cylinder, barrel, "Muzzle", new Vector3(0f, 0f, 1.35f), new Vector3(0.54f, 0.08f, 0.54f), Palette.IronShine).Transform.LocalRotation = MathX.Euler(90f, 0f, 0f);
        KitShapes.Shape(PrimitiveShape.Cylinder, barrel, "Band", new Vector3(0f, 0f, 0.2f), new Vector3(0.5f, 0.06f, 0.5f), Palette.IronShine).Transform.LocalRotation = MathX.Euler(90f, 0f, 0f);
        KitShapes.Sphere(barrel, "Breech", new Vector3(0f, 0f, -0.3f), new Vector3(0.5f), Palette.Iron);
        KitShapes.Sphere(barrel, "Knob", new Vector3(0f, 0f, -0.6f), new Vector3(0.2f), Palette.IronShine);
        var spawn = KitShapes.Empty(barrel, "Spawn point", SpawnAt).Transform;
        smoke = Effects.Burst(spawn, "Muzzle smoke", Palette.Smoke, 40, 3.5f, 0.55f, 0.7f, -0.1f, 30f);

        Pennant(t, new Vector3(-0.5f, 0.9f, -0.62f));
        gunner = Gunner(t);

        var cannon = root.AddComponent<Cannon>();
        cannon.speed = Speed;
        cannon.wheels = wheels;
        cannon.spawnPoint = spawn;
        cannon.force = Force;
        cannon.rb = body;
        // The limits hold the cannon's centre. At x = 4 the carriage reaches 4.6, short of the
        // rail stop, whose inner face is at 4.875.
        cannon.minX = -Battlefield.RailHalfWidth;
        cannon.maxX = Battlefield.RailHalfWidth;
        cannon.projectile = Cannonball();
        return cannon;
    }

    // A spoked wheel whose axle runs along z. It rests turned half round so that spinning it about +z in its own
    // frame rolls it the way the cannon goes.
    private static Transform Wheel(Transform parent, Vector3 at)
    {
        var pivot = KitShapes.Empty(parent, "Wheel", at).Transform;
        // Moving toward +x, WheelAxis is (1,0,0) × (0,1,0) = +z. After the half turn the wheel's
        // own +z points to the cannon's -z, so the top of the rim travels toward +x, as in
        // rolling.
        pivot.LocalRotation = MathX.Euler(0f, 180f, 0f);
        KitShapes.Shape(PrimitiveShape.Cylinder, pivot, "Rim", Vector3.Zero, new Vector3(0.86f, 0.07f, 0.86f), Palette.WheelRim).Transform.LocalRotation = MathX.Euler(90f, 0f, 0f);
        KitShapes.Shape(PrimitiveShape.Cylinder, pivot, "Disc", Vector3.Zero, new Vector3(0.7f, 0.08f, 0.7f), Palette.Wheel).Transform.LocalRotation = MathX.Euler(90f, 0f, 0f);
        // Each box runs right through the hub, so three of them at 0, 60 and 120 degrees make six
        // spokes.
        for (int i = 0; i < 3; i++)
        {
            var spoke = KitShapes.Box(pivot, "Spoke", Vector3.Zero, new Vector3(0.74f, 0.07f, 0.18f), Palette.WheelRim);
            spoke.Transform.LocalRotation = MathX.Euler(0f, 0f, i * 60f);
        }
        KitShapes.Sphere(pivot, "Hub", Vector3.Zero, new Vector3(0.2f, 0.2f, 0.22f), Palette.IronShine);
        return pivot;
    }

    // The player's colours: a blue pennant with a white ring (the enemy's flags are red, square and crossed).
    private static void Pennant(Transform parent, Vector3 at)
    {
        var pole = KitShapes.Empty(parent, "Pennant", at).Transform;
        KitShapes.Cylinder(pole, "Pole", new Vector3(0f, 0.75f, 0f), 0.06f, 1.5f, Palette.Pole);
        var cloth = KitShapes.Empty(pole, "Cloth", new Vector3(-0.33f, 1.28f, 0f)).Transform;
        var flag = KitShapes.Shape(PrimitiveShape.Cone, cloth, "Flag", Vector3.Zero, new Vector3(0.4f, 0.62f, 0.04f), Palette.PlayerFlag);
        // Lays the cone's axis along x so the flag streams sideways from the pole.
        flag.Transform.LocalRotation = MathX.Euler(0f, 0f, 90f);
        KitShapes.Shape(PrimitiveShape.Cylinder, cloth, "Ring", new Vector3(0.05f, 0f, -0.03f), new Vector3(0.16f, 0.01f, 0.16f), Palette.FlagMark).Transform.LocalRotation = MathX.Euler(90f, 0f, 0f);
    }

    private static AnimatorController Gunner(Transform parent)
    {
        var figure = HumanoidFigure.Build(parent, HumanoidColors.Player, name: "Gunner", rigs: false);
        figure.Transform.LocalPosition = new Vector3(1.05f, 0f, -0.45f);
        figure.Transform.LocalRotation = MathX.Euler(0f, -20f, 0f);
        figure.Transform.LocalScale = new Vector3(0.8f);
        Helmet(figure.Part("Head"), Palette.CarriageTrim);
        // The throw that goes with each shot plays on this layer, and at zero weight it would not
        // show.
        figure.Animator?.SetLayerWeight(HumanoidGraph.UpperBodyLayer, 1f);
        var look = figure.SceneObject.AddComponent<AnimatorController>();
        look.animator = figure.Animator;
        return look;
    }

    /// <summary>A round helmet on a figure's head.</summary>
    public static void Helmet(Transform? head, Color color)
    {
        if (head == null) return;
        KitShapes.Sphere(head, "Helmet", new Vector3(0f, 0.1f, 0f), new Vector3(0.34f, 0.2f, 0.34f), color);
        KitShapes.Shape(PrimitiveShape.Cylinder, head, "Brim", new Vector3(0f, 0.06f, 0f), new Vector3(0.42f, 0.015f, 0.42f), color);
    }

    /// <summary>
    /// Shares its name with the Cannonball component: a call means this method, a type argument
    /// means the class.
    /// </summary>
    private static SceneObject Cannonball()
    {
        var ball = SceneObject.CreateTemplate("Cannonball");
        KitShapes.Sphere(ball.Transform, "Ball", Vector3.Zero, new Vector3(BallDiameter), Palette.Ball);
        KitShapes.Sphere(ball.Transform, "Shine", new Vector3(-0.1f, 0.12f, -0.1f), new Vector3(0.16f), Palette.IronShine).CastShadows = false;
        // The root stays unscaled and only the child sphere is scaled, so the radius is given in
        // full units: 0.56 × 0.5 = 0.28.
        ball.AddComponent<SphereCollider>().Radius = BallDiameter * 0.5f;
        var body = ball.AddComponent<RigidBody>();
        body.Mass = BallMass;
        // At 16.5 units a second a ball covers 0.33 in a step of 0.02 s, more than its radius, so
        // checks at the step's ends alone could miss thin blocks.
        body.CollisionDetection = CollisionDetectionMode.Continuous;
        var shot = ball.AddComponent<Cannonball>();
        // Replaces the far larger default box, so a ball that misses the meadow is soon cleared
        // and stops holding up the end of the level.
        shot.field = Battlefield.ShotBox;
        var trail = ball.AddComponent<ParticleSystem>();
        shot.trail = trail;
        trail.PlayOnAwake = true;
        trail.Looping = true;
        trail.EmissionRate = 40f;
        trail.StartLifetimeMin = 0.25f;
        trail.StartLifetimeMax = 0.4f;
        trail.StartSpeedMin = 0.05f;
        trail.StartSpeedMax = 0.2f;
        trail.StartSizeMin = 0.2f;
        trail.StartSizeMax = 0.32f;
        trail.EndSizeMultiplier = 0.2f;
        trail.ShapeRadius = 0.05f;
        trail.StartColor = Palette.Smoke with { A = 0.6f };
        // At 40 a second living at most 0.4 s, about 16 particles are alive at once, so the cap
        // does not thin the trail.
        trail.MaxParticles = 24;
        return ball;
    }
}
