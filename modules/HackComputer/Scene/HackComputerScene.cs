using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.HackComputer;

/// <summary>Builds the lab: the kit's level flow seen from the desk chair, the room, the 3D keyboard with its real-keyboard twin, the password field and hack loading, the scientist, the hack templates the level recipes name, and the stage.</summary>
public static class HackComputerScene
{
    public const string Title = "Hack the Computer";
    public const string HacksFolder = "Hacks";

    // From the chair: the keyboard along the bottom of the view, the lab and its coffee machine up ahead.
    public static readonly Vector3 CameraPosition = new(0f, 1.4f, -1.2f);
    public static readonly Vector3 CameraLookAt = new(0.12f, 0.3f, 2.4f);
    public const float FieldOfView = 62f;

    public static void Build(Scene scene)
    {
        var flow = LevelFlowKit.Build(scene, new LevelFlowOptions
        {
            Title = Title,
            Hint = "Type the password while the scientist is away",
            Theme = KitThemes.Ocean,
            CameraPosition = CameraPosition,
            CameraLookAt = CameraLookAt,
            FieldOfView = FieldOfView,
            Ground = false,
        });
        LabBuilder.Build();
        var keys = KeyboardBuilder.Build(LabBuilder.KeyboardCentre);

        var controls = new SceneObject("Controls");
        controls.AddComponent<TouchInputManager>();
        var keyboard = controls.AddComponent<Keyboard>();
        keyboard.keyLayerMask = 1 << KeyboardBuilder.KeyLayer;
        var physical = controls.AddComponent<PhysicalKeys>();
        physical.keyboard = keyboard;
        physical.Map(keys);
        var look = controls.AddComponent<HackCameraController>();
        look.picthSensibility = 40f;
        look.yawSensibility = 60f;

        var computer = KitShapes.Empty(null, "Computer point", LabBuilder.ComputerPoint).Transform;
        var coffee = KitShapes.Empty(null, "Coffee point", LabBuilder.CoffeePoint).Transform;
        var scientist = ScientistBuilder.Build(computer, coffee);

        HackTemplates.Register(scene, Engine.Require().Content.LoadAll<HackLayout>(HacksFolder));

        var field = new SceneObject("Password").AddComponent<PasswordText>();
        var loading = new SceneObject("Loading").AddComponent<LoadingBarText>();
        loading.Enabled = false;

        var stage = flow.AddStage<HackStage>();
        stage.keyboard = keyboard;
        stage.password = field;
        stage.loading = loading;
        stage.scientist = scientist;
        stage.computerPoint = computer;
        stage.coffeePoint = coffee;
        stage.cameraController = look;
        stage.physicalKeys = physical;
        HackHud.Build(flow, stage, field, loading);
        stage.Prepare();
    }
}
