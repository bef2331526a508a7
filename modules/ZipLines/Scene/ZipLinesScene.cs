/*
 * Assembles the scene in code and wires its parts together by fields and events; the play itself
 * runs in the components it adds. Build makes the level flow and the templates first, then the
 * player, then Controls, and after them the Hud and the stage, because each step takes objects
 * from the ones before. The controllers share one Controls object, where later steps look up the
 * FriendsController. Win and loss reach the flow through events of GameController and
 * PlayerController; throws and mode changes reach the jet, hint and balloon row the same way.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.ZipLines;

/// <summary>
/// Builds the ZipLines scene: the kit's level flow, the player with its controls and camera, the level controllers,
/// the HUD (balloons left, hint, tutorial pointer) and the block templates the level recipes name.
/// </summary>
public static class ZipLinesScene
{
    public const string ZipLineHint = "Hold on a yellow pad, release to zip across";
    public const string GunHint = "Drag to aim, release to throw a balloon";

    /// <summary>The player's start height: the top of the start roof.</summary>
    public const float StartHeight = 0f;

    public static void Build(Scene scene)
    {
        // The collision rules between layers come first, so they hold before any body of this
        // scene is built.
        ZipLayers.Configure();
        var flow = LevelFlowKit.Build(scene, new LevelFlowOptions
        {
            Title = "Zip Lines",
            Hint = "Zip across the roofs and soak every friend",
            CameraPosition = new Vector3(0f, 4.4f, -7.3f),
            CameraLookAt = new Vector3(0f, -0.6f, 6.2f),
            FieldOfView = 60f,
            // The kit's theme colours the sky (and the fog) when play starts: take the one whose sky is the scene's.
            Theme = Palette.Theme,
        });

        var templates = Templates();
        var player = PlayerRig.Build(templates.Balloon, templates.ZipLine);
        player.Transform.Position = new Vector3(0f, StartHeight, -0.8f);
        flow.LevelCreator.player = player.Transform;
        Street();

        var controls = new SceneObject("Controls");
        var controller = Controls(controls, flow, player);
        Hud(flow, controls, controller, player);
        var stage = flow.AddStage<ZipStage>();
        stage.controller = controller;
        stage.friends = controls.GetComponent<FriendsController>();

        // Without a camera the follow is left out here, and Balloons likewise returns no row.
        if (flow.Camera != null)
        {
            var follow = flow.Camera.SceneObject.AddComponent<FollowCamera>();
            follow.target = player.Transform;
        }
        BlockTemplates.BuildAll();
    }

    /// <summary>
    /// Puts the controllers on one object and links them by fields. The PlayerController is made
    /// before the aim, game and look components that refer to it, and the CamerasController before
    /// the FriendsController that is given it.
    /// </summary>
    private static PlayerController Controls(SceneObject controls, LevelFlow flow, Player player)
    {
        var states = flow.States;
        var rails = controls.AddComponent<RailsController>();
        rails.gameStateManager = states;

        var hook = new SceneObject("Flying hook");
        PlayerRig.HookLook(hook.Transform);
        hook.SetActive(false);
        var preview = new SceneObject("Hook preview");
        var aimZipLine = PlayerRig.BuildZipLine(preview, new Color(1f, 1f, 1f, 0.55f), 0.04f);
        preview.SetActive(false);

        var controller = controls.AddComponent<PlayerController>();
        controller.player = player;
        controller.hook = hook.Transform;
        controller.aimZipLine = aimZipLine;
        // Layer masks hold one bit per layer: Roof is 8, so 1 << 8 gives 256.
        controller.roofLayer = 1 << ZipLayers.Roof;
        controller.enemiesLayers = 1 << ZipLayers.Enemy;
        controller.timeManager = flow.Time;
        controller.gameStateManager = states;

        var aim = controls.AddComponent<AimController>();
        aim.touchInputManager = flow.Touch;
        aim.playerController = controller;
        // The inverted mask leaves the aim every layer but the player, ragdoll parts and fallen
        // friends, so a body lying in the way doesn't draw the aim.
        aim.aimLayers = ~((1 << ZipLayers.Player) | (1 << ZipLayers.Ragdoll) | (1 << Friend.FallenLayer));

        var game = controls.AddComponent<GameController>();
        game.playerController = controller;
        game.railsController = rails;
        game.gameStateManager = states;
        flow.WinOn(game.onAllCleared);
        flow.LoseOn(controller.onFell, ZipStage.CaughtReason);

        var cameras = controls.AddComponent<CamerasController>();
        cameras.gameStateManager = states;
        var slow = controls.AddComponent<SlowMotionAction>();
        // Once started, it waits 0.05 s of game time and then slows for 1.2 s of real time, so the
        // slow motion doesn't lengthen itself.
        slow.delayToStart = 0.05f;
        slow.slowTime = 1.2f;
        var friends = controls.AddComponent<FriendsController>();
        friends.gameStateManager = states;
        friends.camerasController = cameras;

        var look = controls.AddComponent<PlayerLook>();
        look.player = player;
        look.controller = controller;

        Jet(player, controller);
        return controller;
    }

    // Holding in gun mode opens the hose on the gun; the release that throws closes it.
    private static void Jet(Player player, PlayerController controller)
    {
        // PlayerRig.Build must have set spawnPoint by now; the jet becomes its child and so
        // follows it.
        var nozzle = player.spawnPoint!;
        var o = KitShapes.Empty(nozzle, "Water jet", Vector3.Zero);
        var p = o.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.EmissionRate = 45f;
        // A drop lives 0.6 to 0.9 s at 9 to 11 units a second, so, leaving gravity aside, the jet
        // reaches about 5.4 to 9.9 units.
        p.StartLifetimeMin = 0.6f;
        p.StartLifetimeMax = 0.9f;
        p.StartSpeedMin = 9f;
        p.StartSpeedMax = 11f;
        p.StartSizeMin = 0.12f;
        p.StartSizeMax = 0.2f;
        p.StartColor = Palette.Water;
        p.GravityModifier = 0.9f;
        p.ConeAngle = 4f;
        p.ShapeRadius = 0.03f;
        p.CollisionLayerMask = ~((1 << ZipLayers.Player) | (1 << ZipLayers.Roof));
        var jet = o.AddComponent<WaterPartilcles>();
        // The smoke has no parent, so it doesn't move with the gun; with looping and play on awake
        // off, it waits to be played.
        jet.smokeParticles = BlockTemplates.Smoke(null, Vector3.Zero, 0f);
        jet.smokeParticles.Looping = false;
        jet.smokeParticles.PlayOnAwake = false;
        jet.smokeParticlesEmission = 6;
        // The jet is passed to the listener as an argument, so the static lambda captures nothing.
        // Opening comes from the controller's hose event, closing from the player's throw.
        controller.onHoseOpened.AddPersistentListener(jet, static j => j.Play());
        player.onThrow.AddPersistentListener(jet, static j => j.Stop());
    }

    private static void Hud(LevelFlow flow, SceneObject controls, PlayerController controller, Player player)
    {
        var canvas = flow.Canvas.Transform;
        // At least 18 px on the narrowest window (canvas units are half pixels there), on a dark pill that reads over pale roofs.
        var hintPanel = KitUi.Panel(canvas, "Mode hint panel", KitUi.Bottom, new Vector2(0f, 250f), new Vector2(1000f, 84f), new Color(0.05f, 0.07f, 0.12f, 0.72f), 42f, shadow: false);
        var hint = KitUi.Label(hintPanel.Transform, "Mode hint", ZipLineHint, 40f, Color.White, true, KitUi.Center, Vector2.Zero, new Vector2(980f, 80f));
        hint.OutlineWidth = 2f;
        var hintView = hint.SceneObject.AddComponent<ModeHint>();
        hintView.text = hint;
        controller.onGunMode.AddPersistentListener(hintView, static h => h.Show(GunHint));
        controller.onZiplineMode.AddPersistentListener(hintView, static h => h.Show(ZipLineHint));

        var tutorialRoot = KitUi.Node(canvas, "Tutorial", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var pointer = KitUi.Node(tutorialRoot.Transform, "Tutorial pointer", Vector2.Zero, Vector2.Zero, new Vector2(140f, 140f));
        pointer.AnchorMin = Vector2.Zero;
        pointer.AnchorMax = Vector2.Zero;
        // A round target over the friend to soak, a dot at its centre and the call above it pointing down at the friend.
        var ring = pointer.SceneObject.AddComponent<Image>();
        ring.Color = new Color(1f, 0.85f, 0.2f, 0.45f);
        // Half of the 140 side rounds the square into a circle; the dot does the same with 18 of
        // 36.
        ring.CornerRadius = 70f;
        // The ring lies over the friend, where the callout asks for the drag, so it must not catch
        // the press itself.
        ring.RaycastTarget = false;
        var dot = KitUi.Node(pointer.Transform, "Target dot", KitUi.Center, Vector2.Zero, new Vector2(36f, 36f)).SceneObject.AddComponent<Image>();
        dot.Color = new Color(1f, 0.3f, 0.2f, 0.95f);
        dot.CornerRadius = 18f;
        dot.RaycastTarget = false;
        var callout = KitUi.Panel(pointer.Transform, "Tap panel", KitUi.Center, new Vector2(0f, 130f), new Vector2(380f, 76f), new Color(0.05f, 0.07f, 0.12f, 0.78f), 38f, shadow: false);
        var tap = KitUi.Label(callout.Transform, "Tap", "Soak him: drag here, let go", 34f, Color.White, true, KitUi.Center, Vector2.Zero, new Vector2(370f, 70f));
        tap.OutlineWidth = 2f;
        pointer.SceneObject.AddComponent<Pulse>();
        // The controller sits on the root and refers to the child, so hiding the pointer below
        // leaves the controller active.
        var tutorial = tutorialRoot.SceneObject.AddComponent<TutorialController>();
        tutorial.tutorialTransform = pointer;
        tutorial.playerController = controller;
        // Read once at build: a player who has thrown before starts with the tutorial not ready.
        // TutorialDone sets the flag on the first throw.
        tutorial.tutorialReady = !ServiceContainer.Instance.GetSingle<LevelService>().DidTutorial;
        var done = controls.AddComponent<TutorialDone>();
        done.controller = controller;
        pointer.SceneObject.SetActive(false);

        var row = Balloons(flow, controls, player);
        var playingOnly = controls.AddComponent<PlayingOnly>();
        // PlayingOnly calls SetActive on each target without a null check, so a missing balloon
        // row must be left out. It sits on the controls object, which isn't a target, and so
        // doesn't switch itself off.
        playingOnly.targets = row != null ? [hintPanel.SceneObject, tutorialRoot.SceneObject, row] : [hintPanel.SceneObject, tutorialRoot.SceneObject];
        flow.States.onChangeGameState.AddPersistentListener(playingOnly, static (p, state) => p.OnState(state));
    }

    // The balloons left ride in the camera's view, above the hint, and each throw takes one into the player's hand.
    private static SceneObject? Balloons(LevelFlow flow, SceneObject controls, Player player)
    {
        if (flow.Camera == null) return null;
        // Placed in the camera's space, 4 units ahead, and scaled by 0.13, so a ball 1.4 wide
        // shows at about 0.18 units.
        var row = KitShapes.Empty(flow.Camera.Transform, "Balloons left", new Vector3(-1.05f, -1.95f, 4f));
        row.Transform.LocalScale = new Vector3(0.13f);
        var item = SceneObject.CreateTemplate("Balloon item");
        KitShapes.Shape(PrimitiveShape.Sphere, item.Transform, "Ball", Vector3.Zero, new Vector3(1.4f, 1.6f, 1.4f), Palette.Balloon).CastShadows = false;
        KitShapes.Shape(PrimitiveShape.Sphere, item.Transform, "Knot", new Vector3(0f, -0.85f, 0f), new Vector3(0.35f), Palette.Balloon).CastShadows = false;
        var counter = controls.AddComponent<BalloonsController>();
        counter.objectPrefab = item;
        counter.parent = row.Transform;
        counter.target = player.spawnPoint;
        counter.friendsController = controls.GetComponent<FriendsController>();
        player.onThrow.AddPersistentListener(counter, static c => c.Get());
        return row;
    }

    private static void Street()
    {
        // The box is 1 thick and centred at -41, so its top lies at -40.5, far below the start
        // roof at height 0. Along Z it reaches 110 each way from 60, from -50 to 170.
        var street = KitShapes.Shape(PrimitiveShape.Box, null, "Street", new Vector3(0f, -41f, 60f), new Vector3(60f, 1f, 220f), Palette.Street);
        street.CastShadows = false;
    }

    private sealed record SceneTemplates(SceneObject Balloon, SceneObject ZipLine);

    private static SceneTemplates Templates()
    {
        var balloon = SceneObject.CreateTemplate("Balloon");
        balloon.Tag = Friend.ProjectileTag;
        KitShapes.Shape(PrimitiveShape.Sphere, balloon.Transform, "Ball", Vector3.Zero, new Vector3(0.34f, 0.38f, 0.34f), Palette.Balloon);
        var sphere = balloon.AddComponent<SphereCollider>();
        // The radius lies between half the ball's width (0.17) and half its height (0.19), so what
        // hits matches what is seen.
        sphere.Radius = 0.18f;
        var body = balloon.AddComponent<RigidBody>();
        body.Mass = 0.3f;
        body.UseGravity = false;
        // A balloon covers about its own size each physics step: continuous detection keeps it from slipping past a thin limb.
        body.CollisionDetection = CollisionDetectionMode.Continuous;
        var projectile = balloon.AddComponent<Projectile>();
        var water = balloon.AddComponent<WatterBalloon>();
        // The force is read when onDrop fires, not now, so a value set after building counts. The
        // Projectile must sit on the same object as the water balloon, or the lookup finds
        // nothing.
        projectile.onDrop.AddPersistentListener(water, static w => w.Throw(w.GetComponent<Projectile>()!.ThrowForce));
        var burst = BlockTemplates.Smoke(balloon.Transform, Vector3.Zero, 0f);
        burst.StartColor = Palette.Water;
        burst.Looping = false;
        burst.PlayOnAwake = false;
        // One burst of 20 drops at time 0, played when the balloon explodes; with looping off it
        // makes a single splash.
        burst.Bursts = [new ParticleBurst(0f, 20)];
        burst.StartSpeedMin = 2f;
        burst.StartSpeedMax = 4f;
        burst.GravityModifier = 1f;
        burst.Shape = ParticleShape.Sphere;
        water.onExplodes.AddPersistentListener(burst, static b => b.Play());

        var zip = SceneObject.CreateTemplate("ZipLine");
        PlayerRig.BuildZipLine(zip, Palette.Line, 0.05f);
        return new SceneTemplates(balloon, zip);
    }
}
