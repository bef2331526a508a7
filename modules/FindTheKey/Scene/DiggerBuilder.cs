/*
 * Assembles both diggers in code through the shared Body, which puts together the controller,
 * model, arm targets, Digger, carried key and sand spray; Player and Rival then add what sets
 * theirs apart. FindTheKeyScene passes both the same HolePool, then wires up input and events. The
 * root's origin is the capsule's centre, while the model hangs below it with its origin at the
 * feet, so heights on the model count from the feet and heights on the root need OriginHeight
 * taken off.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.FindThekey;

/// <summary>The two diggers: kit humanoids with a character controller, the player's blue with a sensor and a pin, the rival's red with a cap.</summary>
internal static class DiggerBuilder
{
    public const float Radius = 0.35f;
    /// <summary>
    /// OriginHeight follows from this, 1.7 giving 0.85, and with it the model's offset and the
    /// start height DigStage uses. The heights of the pivot, key, pin, cap and spray are plain
    /// numbers and have to be changed by hand.
    /// </summary>
    public const float Height = 1.7f;

    /// <summary>Height of a digger's origin (its capsule's centre) above its feet.</summary>
    public const float OriginHeight = Height * 0.5f;

    public static Digger Player(HolePool holes)
    {
        var root = new SceneObject("Player digger");
        // FindTheKeyScene fetches this sensor from the player without a null check, so it has to
        // be on the root.
        root.AddComponent<Sensor>();
        var digger = Body(root, Palette.PlayerDigger, holes);
        Pin(digger.animatorController!.Transform);
        return digger;
    }

    public static Digger Rival(HolePool holes)
    {
        var digger = Body(new SceneObject("Rival digger"), Palette.RivalDigger, holes);
        Cap(digger.animatorController!.Transform);
        return digger;
    }

    private static Digger Body(SceneObject root, HumanoidColors colors, HolePool holes)
    {
        root.Tag = "Player";
        // Passes through the door's volume until DigStage.KeyTaken moves the carrier to
        // KeyCarrier.
        root.Layer = DigLayers.Digger;
        var controller = root.AddComponent<CharacterController>();
        controller.Radius = Radius;
        controller.Height = Height;
        controller.StepOffset = 0.3f;

        // FindTheKeyScene looks this child up as "Model" for the squash on leaving sand; under
        // another name that effect is silently skipped.
        var figure = HumanoidFigure.Build(root.Transform, colors, name: "Model");
        figure.Transform.LocalPosition = new Vector3(0f, -OriginHeight, 0f);
        var look = figure.SceneObject.AddComponent<AnimatorController>();
        look.animator = figure.Animator;

        // The hands circle about this point in front of the chest while digging.
        var pivot = new SceneObject("Dig pivot", figure.Transform);
        pivot.Transform.LocalPosition = new Vector3(0f, 0.95f, 0.32f);
        figure.LeftHandTarget!.SetParent(pivot.Transform, keepWorld: false);
        // The targets sit at opposite corners about the pivot, each some 0.28 away, so the hands
        // stay half a turn apart as it turns.
        figure.LeftHandTarget.LocalPosition = new Vector3(-0.2f, 0.2f, 0f);
        figure.RightHandTarget!.SetParent(pivot.Transform, keepWorld: false);
        figure.RightHandTarget.LocalPosition = new Vector3(0.2f, -0.2f, 0f);

        var digger = root.AddComponent<Digger>();
        digger.holes = holes;
        digger.holePrefab = holes.hole;
        digger.animatorController = look;
        digger.rig = figure.ArmsRig;
        digger.leftTarget = figure.LeftHandTarget;
        digger.rightTarget = figure.RightHandTarget;
        digger.key = CarriedKey(figure.Transform);
        digger.key.SetActive(false);
        // Needs the Digger already made, since the spray listens to its onDig.
        Spray(root, digger);
        return digger;
    }

    private static SceneObject CarriedKey(Transform figure)
    {
        var key = new SceneObject("Carried key", figure);
        key.Transform.LocalPosition = new Vector3(0f, 2.35f, 0f);
        key.Transform.LocalScale = new Vector3(1.1f);
        KeyShape.Build(key.Transform);
        key.AddComponent<Spin>().degreesPerSecond = 180f;
        return key;
    }

    // Sand thrown up behind a digger: a few grains on each dig.
    private static void Spray(SceneObject root, Digger digger)
    {
        var o = new SceneObject("Sand spray", root.Transform);
        // The parent is the root, so 0.4 above the feet becomes 0.4 - 0.85 = -0.45 here.
        o.Transform.LocalPosition = new Vector3(0f, 0.4f - OriginHeight, 0.2f);
        o.Transform.LocalRotation = MathX.Euler(-60f, 180f, 0f);
        var p = o.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.Looping = false;
        // No steady flow: grains come from DigSpray.Burst, 2 per dig by default, so the limit of
        // 60 holds 30 digs' worth at once.
        p.EmissionRate = 0f;
        p.StartLifetimeMin = 0.35f;
        p.StartLifetimeMax = 0.6f;
        p.StartSpeedMin = 2.5f;
        p.StartSpeedMax = 4f;
        p.StartSizeMin = 0.08f;
        p.StartSizeMax = 0.16f;
        p.StartColor = Palette.DugSand;
        p.GravityModifier = 1.2f;
        p.ConeAngle = 30f;
        p.ShapeRadius = 0.15f;
        p.MaxParticles = 60;
        p.CastShadows = false;
        var spray = o.AddComponent<DigSpray>();
        spray.particles = p;
        digger.onDig.AddPersistentListener(spray, static s => s.Burst());
    }

    private static void Pin(Transform digger)
    {
        var pin = new SceneObject("You pin", digger);
        pin.Transform.LocalPosition = new Vector3(0f, 2.25f, 0f);
        KitShapes.Shape(PrimitiveShape.Sphere, pin.Transform, "Head", new Vector3(0f, 0.18f, 0f), new Vector3(0.34f), Palette.PlayerMarker).CastShadows = false;
        KitShapes.Shape(PrimitiveShape.Cylinder, pin.Transform, "Point", new Vector3(0f, -0.05f, 0f), new Vector3(0.08f, 0.16f, 0.08f), Palette.PlayerMarker).CastShadows = false;
        pin.AddComponent<Bob>();
    }

    private static void Cap(Transform digger)
    {
        // Takes the rival's shirt colour, so a palette change recolours the cap with it.
        KitShapes.Shape(PrimitiveShape.Cylinder, digger, "Cap", new Vector3(0f, 1.83f, 0f), new Vector3(0.28f, 0.04f, 0.28f), Palette.RivalDigger.Shirt).CastShadows = false;
        KitShapes.Box(digger, "Visor", new Vector3(0f, 1.82f, 0.14f), new Vector3(0.2f, 0.03f, 0.14f), Palette.RivalDigger.Shirt).CastShadows = false;
    }
}
