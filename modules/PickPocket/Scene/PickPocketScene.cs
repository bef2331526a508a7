using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.PickPocket;

/// <summary>
/// Builds the PickPocket scene: the kit's level flow over a sunny market square, the masked thief with its joystick,
/// the camera that follows the thief and flies into the close-up, the theft HUD, and the squares and crowds the
/// level recipes name.
/// </summary>
public static class PickPocketScene
{
    public const string Title = "Pick Pocket";

    /// <summary>The thief's walking speed at full stick.</summary>
    public const float ThiefSpeed = 4.5f;

    /// <summary>The follow camera's place relative to the thief.</summary>
    public static readonly Vector3 CameraOffset = new(0f, 9f, -7.5f);

    public static readonly Vector3 LookAhead = new(0f, 0f, 1.5f);

    public static void Build(Scene scene)
    {
        PickPocketLayers.Configure();
        var thiefStart = PlazaTemplates.Spawn + new Vector3(0f, PeopleBuilder.OriginHeight, 0f);
        var flow = LevelFlowKit.Build(scene, new LevelFlowOptions
        {
            Title = Title,
            Hint = "Sneak behind people, swipe up to steal",
            Theme = Plaza.Theme,
            CameraPosition = thiefStart + CameraOffset,
            CameraLookAt = thiefStart + LookAhead,
            FieldOfView = 50f,
        });

        var joystick = Joystick(flow);
        var thief = PeopleBuilder.Thief(null);
        thief.Transform.Position = thiefStart;
        thief.speed = ThiefSpeed;
        flow.LevelCreator.player = thief.Transform;
        var hand = thief.SceneObject.AddComponent<ThiefHand>();
        hand.thief = thief;
        hand.figure = thief.GetComponentInChildren<HumanoidFigure>();

        var controls = new SceneObject("Theft");
        var hud = TheftHud.Build(flow, controls);
        var stage = flow.AddStage<PickPocketStage>();
        stage.thief = thief;
        stage.hud = hud;
        stage.joystick = joystick;
        stage.Prepare();

        if (flow.Camera != null)
        {
            var follow = flow.Camera.SceneObject.AddComponent<FollowPlayer>();
            follow.Target = thief.Transform;
            follow.Offset = CameraOffset;
            follow.folowX = true;
            follow.folowZ = true;
            follow.smoothSpeed = 6f;
            var close = controls.AddComponent<CameraController>();
            close.mainCamera = flow.Camera;
            close.followPlayer = follow;
        }
        Feedback(flow, thief);
        PlazaTemplates.BuildAll();
    }

    private static Joystick Joystick(LevelFlow flow)
    {
        // The stick floats where the thumb goes down, anywhere below the HUD's top bar.
        var area = KitUi.Fill(flow.Canvas.Transform, "Joystick area");
        area.Set(Vector2.Zero, new Vector2(1f, 0.82f), Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var joystick = area.SceneObject.AddComponent<Joystick>();
        joystick.Radius = 110f;
        return joystick;
    }

    // A sound, a haptic pulse and a bit of motion on every step of a theft.
    private static void Feedback(LevelFlow flow, Thief thief)
    {
        var sparkle = Sparkle(thief.Transform);
        thief.onCompletThetf.AddPersistentListener(sparkle, static p => p.Emit(24));
        thief.onCompletThetf.AddPersistentListener(thief, static t => t.Transform.Find("Model")?.TweenPunchScale(new Vector3(0.2f), 0.4f, 6));
        thief.onExitTheftMode.AddPersistentListener(flow.Sound, static s => s.Play(KitSounds.Pop));
    }

    private static ParticleSystem Sparkle(Transform thief)
    {
        var o = new SceneObject("Loot sparkle", thief);
        o.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        var p = o.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.Looping = false;
        p.EmissionRate = 0f;
        p.StartLifetimeMin = 0.5f;
        p.StartLifetimeMax = 0.9f;
        p.StartSpeedMin = 1.5f;
        p.StartSpeedMax = 3f;
        p.StartSizeMin = 0.08f;
        p.StartSizeMax = 0.16f;
        p.StartColor = Plaza.Gold;
        p.GravityModifier = 0.6f;
        p.Shape = ParticleShape.Sphere;
        p.ShapeRadius = 0.3f;
        p.MaxParticles = 48;
        p.CastShadows = false;
        return p;
    }
}
