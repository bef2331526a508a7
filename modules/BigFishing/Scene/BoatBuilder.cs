/*
 * Assembles the player's boat and everything it tows, and hands back the BoatController on its
 * root. Build puts the physics on the root, hangs the visible model on a child that rocks, then
 * adds the wake, the net and the ropes. The net has to exist before the ropes, since each rope
 * hooks onto one of its end floats. The collider, the model and the net take their sizes from the
 * constants at the top, and FishingStage reads NetHalfWidth to place caught fish.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.BigFishing;

/// <summary>
/// The trawler: an orange hull with a white wheelhouse and the skipper in a yellow oilskin at the stern, towing the
/// net on two ropes. The net is a row of yellow-and-red floats across its mouth, a grid of lines hanging below them,
/// and a kinematic body of its own whose front catches fish.
/// </summary>
internal static class BoatBuilder
{
    public const float HullLength = 2.8f;
    public const float HullWidth = 1.3f;

    /// <summary>Where the net hangs behind the boat, in the boat's frame.</summary>
    public static readonly Vector3 NetOffset = new(0f, 0f, -5f);

    /// <summary>
    /// Half the width of the mouth: the end floats sit at x = -3.4 and 3.4. FishingStage.Caught
    /// also derives a caught fish's resting place from it, so a change here moves both.
    /// </summary>
    public const float NetHalfWidth = 3.4f;

    /// <summary>How far the net's sides reach ahead of its middle at rest.</summary>
    public const float NetArms = 2f;

    /// <summary>
    /// Has to be at least 2, because the spacing in Net divides by NetPieces - 1; an odd count puts
    /// one float exactly in the middle.
    /// </summary>
    public const int NetPieces = 7;
    public const int NetRows = 3;

    /// <summary>Height of the float line above the water.</summary>
    public const float FloatHeight = 0.15f;

    /// <summary>The net's catching box: its front at the mouth, deep enough that back and side contacts tell apart.</summary>
    public static readonly Vector3 NetBoxSize = new(7f, 2.2f, 4.2f);

    /// <summary>
    /// In the net's frame, and with NetBoxSize, the box spans z from -3.2 to 1.0 and y from -1.6 to
    /// 0.6; its width of 7 reaches 0.1 past the end floats on each side.
    /// </summary>
    public static readonly Vector3 NetBoxCenter = new(0f, -0.5f, -1.1f);

    public static BoatController Build(Joystick joystick, float speed)
    {
        var root = new SceneObject("Boat") { Tag = "Player", Layer = FishingLayers.Boat };
        var rb = root.AddComponent<RigidBody>();
        rb.UseGravity = false;
        rb.Mass = 20f;
        rb.Constraints = RigidBodyConstraints.FreezePositionY | RigidBodyConstraints.FreezeRotation;
        KitShapes.AddBoxCollider(root, new Vector3(HullWidth, 1f, HullLength), new Vector3(0f, 0f, 0f));
        var boat = root.AddComponent<BoatController>();
        boat.joystick = joystick;
        boat.speed = speed;

        // Bobbing overwrites the local position and rotation of its own object every frame, so it
        // sits on this child. On the root it would fight the body's movement and rock the
        // collider, the net and the ropes too.
        var model = new SceneObject("Model", root.Transform);
        model.AddComponent<Bobbing>();
        Hull(model.Transform);
        Wake(root.Transform, rb, speed);
        var net = Net(root.Transform);
        Ropes(root.Transform, net);
        return boat;
    }

    private static void Hull(Transform m)
    {
        KitShapes.Box(m, "Hull", new Vector3(0f, 0.05f, -0.15f), new Vector3(HullWidth, 0.5f, HullLength - 0.5f), SeaColors.Hull);
        // A square turned by 45 degrees. Its side is 0.71 of the hull's width, about one over the
        // square root of two, so its diagonal of roughly 1.305 matches the hull's 1.3 and the
        // front half shows as a point.
        var bow = KitShapes.Box(m, "Bow", new Vector3(0f, 0.05f, HullLength * 0.5f - 0.35f), new Vector3(HullWidth * 0.71f, 0.5f, HullWidth * 0.71f), SeaColors.Hull);
        bow.Transform.LocalRotation = MathX.Euler(0f, 45f, 0f);
        KitShapes.Box(m, "Waterline", new Vector3(0f, -0.17f, -0.15f), new Vector3(HullWidth + 0.04f, 0.08f, HullLength - 0.48f), SeaColors.HullDark).CastShadows = false;
        KitShapes.Box(m, "Deck", new Vector3(0f, 0.31f, -0.2f), new Vector3(HullWidth - 0.16f, 0.04f, HullLength - 0.7f), SeaColors.Deck);
        KitShapes.Box(m, "Wheelhouse", new Vector3(0f, 0.75f, 0.35f), new Vector3(0.9f, 0.8f, 0.8f), SeaColors.Cabin);
        KitShapes.Box(m, "Windows", new Vector3(0f, 0.9f, 0.76f), new Vector3(0.75f, 0.25f, 0.04f), SeaColors.Glass).CastShadows = false;
        KitShapes.Box(m, "Roof", new Vector3(0f, 1.19f, 0.35f), new Vector3(1.05f, 0.08f, 0.95f), SeaColors.HullDark);
        KitShapes.Cylinder(m, "Mast", new Vector3(0f, 1.55f, 0.2f), 0.07f, 0.8f, SeaColors.Cabin);
        KitShapes.Box(m, "Flag", new Vector3(0.14f, 1.85f, 0.2f), new Vector3(0.26f, 0.16f, 0.02f), SeaColors.Danger).CastShadows = false;
        // The gantry at the stern the ropes run from.
        KitShapes.Box(m, "Gantry", new Vector3(0f, 0.9f, -1.05f), new Vector3(HullWidth, 0.08f, 0.08f), SeaColors.Crane);
        KitShapes.Box(m, "Gantry L", new Vector3(-HullWidth * 0.5f + 0.04f, 0.6f, -1.05f), new Vector3(0.08f, 0.6f, 0.08f), SeaColors.Crane);
        KitShapes.Box(m, "Gantry R", new Vector3(HullWidth * 0.5f - 0.04f, 0.6f, -1.05f), new Vector3(0.08f, 0.6f, 0.08f), SeaColors.Crane);
        var skipper = HumanoidFigure.Build(m, SeaColors.Skipper, name: "Skipper", rigs: false);
        // 0.33 is the top of the deck: its centre at 0.31 plus half its thickness of 0.04.
        skipper.Transform.LocalPosition = new Vector3(0f, 0.33f, -0.4f);
        skipper.Transform.LocalScale = new Vector3(0.5f);
        skipper.Transform.LocalRotation = MathX.Euler(0f, 180f, 0f);
        var cap = KitShapes.Sphere(skipper.Head!, "Sou'wester", new Vector3(0f, 0.2f, 0f), new Vector3(0.34f, 0.14f, 0.34f), SeaColors.Float);
        cap.CastShadows = false;
    }

    // White water trailing behind the hull while it moves.
    private static void Wake(Transform boat, RigidBody body, float speed)
    {
        var o = new SceneObject("Wake", boat);
        o.Transform.LocalPosition = new Vector3(0f, 0.05f, -HullLength * 0.5f);
        var p = o.AddComponent<ParticleSystem>();
        p.PlayOnAwake = true;
        p.Looping = true;
        // The system plays from the start, but at a rate of zero it gives off no steady stream
        // until the rate is raised.
        p.EmissionRate = 0f;
        p.StartLifetimeMin = 0.6f;
        p.StartLifetimeMax = 1.1f;
        p.StartSpeedMin = 0.2f;
        p.StartSpeedMax = 0.6f;
        p.StartSizeMin = 0.12f;
        p.StartSizeMax = 0.26f;
        p.EndSizeMultiplier = 2.2f;
        p.StartColor = SeaColors.Foam;
        p.Shape = ParticleShape.Sphere;
        p.ShapeRadius = 0.4f;
        p.MaxParticles = 80;
        p.CastShadows = false;
        var spray = o.AddComponent<WakeSpray>();
        spray.body = body;
        spray.spray = p;
        spray.fullSpeed = speed;
    }

    private static Net Net(Transform boat)
    {
        var o = new SceneObject("Net", boat) { Layer = FishingLayers.Net };
        o.Transform.LocalPosition = NetOffset;
        var rb = o.AddComponent<RigidBody>();
        // Kinematic, so contacts with fish and hazards don't push the net; it moves with its
        // transform under the boat.
        rb.IsKinematic = true;
        rb.UseGravity = false;
        var box = KitShapes.AddBoxCollider(o, NetBoxSize, NetBoxCenter);
        var t = o.Transform;

        var center = KitShapes.Empty(t, "Center", new Vector3(0f, FloatHeight, 0f)).Transform;
        var edge = KitShapes.Empty(t, "Edge", new Vector3(NetHalfWidth, FloatHeight, NetArms)).Transform;
        var left = KitShapes.Empty(t, "Left", new Vector3(-NetHalfWidth + 0.3f, 0f, 0f)).Transform;
        var right = KitShapes.Empty(t, "Right", new Vector3(NetHalfWidth - 0.3f, 0f, 0f)).Transform;
        var pieces = new NetPiece[NetPieces];
        for (int i = 0; i < NetPieces; i++)
        {
            // Floats are spaced evenly across and bent into a parabola: share runs from -1 to 1
            // and z is NetArms times its square. With 7 pieces the step is about 1.13, so i = 0
            // gives x = -3.4, z = 2; i = 1 gives x = -2.27, z = 0.89; i = 3 gives x = 0, z = 0.
            float x = -NetHalfWidth + i * (2f * NetHalfWidth / (NetPieces - 1));
            float share = x / NetHalfWidth;
            var p = KitShapes.Empty(t, "Piece " + (i + 1), new Vector3(x, FloatHeight, NetArms * share * share));
            var buoy = KitShapes.Sphere(p.Transform, "Float", Vector3.Zero, new Vector3(0.3f, 0.22f, 0.3f), SeaColors.Float);
            buoy.CastShadows = false;
            KitShapes.Box(p.Transform, "Float stripe", Vector3.Zero, new Vector3(0.31f, 0.06f, 0.31f), SeaColors.FloatStripe).CastShadows = false;
            var piece = p.AddComponent<NetPiece>();
            piece.center = center;
            piece.edge = edge;
            pieces[i] = piece;
        }

        var line = SceneObject.CreateTemplate("Net line");
        var lr = line.AddComponent<LineRenderer>();
        lr.StartWidth = 0.045f;
        lr.EndWidth = 0.045f;
        lr.StartColor = SeaColors.NetLine;
        lr.EndColor = SeaColors.NetLine;
        lr.CastShadows = false;

        var net = o.AddComponent<Net>();
        net.maxCapacity = 10;
        net.left = left;
        net.right = right;
        net.linePrefab = lr;
        net.netSize = NetRows;
        net.pieces = pieces;
        net.netZOffSet = 0.5f;
        net.netCollider = box;
        return net;
    }

    private static void Ropes(Transform boat, Net net)
    {
        // Steps from -1 straight to 1, one rope per side. The start point repeats the place of the
        // gantry posts in Hull (x = -0.61 or 0.61, z = -1.05) at the crossbar's height of 0.9, so
        // move them together.
        for (int side = -1; side <= 1; side += 2)
        {
            var o = KitShapes.Empty(boat, side < 0 ? "Rope L" : "Rope R", new Vector3(side * (HullWidth * 0.5f - 0.04f), 0.9f, -1.05f));
            var lr = o.AddComponent<LineRenderer>();
            lr.StartWidth = 0.06f;
            lr.EndWidth = 0.05f;
            lr.StartColor = SeaColors.Rope;
            lr.EndColor = SeaColors.Rope;
            lr.CastShadows = false;
            var chain = o.AddComponent<Chain>();
            // The pieces run from -x to +x, so index 0 is the left end and the last index the
            // right; swapping them would cross the ropes.
            chain.hook = net.pieces[side < 0 ? 0 : net.pieces.Length - 1].Transform;
        }
    }
}
