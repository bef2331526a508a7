using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.CanonBattle;

/// <summary>
/// Builds the cannon battle: the kit's level flow over the battlefield, the cannon and its gunner, the player's drag
/// and release on it, the rounds of the level, the field templates the level recipes name, the HUD, and the stage that
/// decides the level.
/// </summary>
public static class CanonBattleScene
{
    public const string Title = "Canon Battle";
    public const string FieldsFolder = "Fields";

    public static readonly Vector3 CameraPosition = new(0f, 10.5f, -9.5f);
    public static readonly Vector3 CameraLookAt = new(0f, 0.5f, 8.5f);
    public const float FieldOfView = 56f;

    public static void Build(Scene scene)
    {
        var flow = LevelFlowKit.Build(scene, new LevelFlowOptions
        {
            Title = Title,
            Hint = "Topple every enemy tower",
            ShowScore = true,
            Theme = Palette.Theme,
            Mood = MusicMood.Bright,
            CameraPosition = CameraPosition,
            CameraLookAt = CameraLookAt,
            FieldOfView = FieldOfView,
        });
        Battlefield.Build();
        Drummer.Build(new Vector3(-2.4f, 0f, Battlefield.FarEdge - 1.2f));

        var cannon = CannonBuilder.Build(out var gunner, out var smoke);
        var ammunition = cannon.SceneObject.AddComponent<Ammunition>();
        var controller = new SceneObject("Cannon controls").AddComponent<CannonPlayerController>();
        controller.cannon = cannon;
        controller.inputManager = flow.Touch;
        controller.ammunition = ammunition;
        controller.Enabled = false;

        if (flow.Camera != null) flow.Camera.SceneObject.AddComponent<CannonCamera>().cannon = cannon.Transform;

        var fields = Engine.Require().Content.LoadAll<FieldLayout>(FieldsFolder);
        FieldTemplates.Register(scene, fields);

        var stage = flow.AddStage<BattleStage>();
        stage.cannon = cannon;
        stage.controller = controller;
        stage.ammunition = ammunition;
        stage.gunner = gunner;
        stage.barrel = cannon.Transform.Find("Barrel");
        stage.muzzleSmoke = smoke;
        stage.dust = Effects.Burst(null, "Landing dust", Palette.Dust, 40, 2.5f, 0.45f, 0.8f, 0.3f, 70f);
        stage.splinters = Effects.Burst(null, "Tower splinters", Palette.Splinter, 60, 4f, 0.25f, 1f, 1f, 80f);
        stage.hud = BattleHud.Build(flow);

        cannon.onShoot.AddPersistentListener(stage, static (s, _) => s.OnShot());
        cannon.projectile!.GetComponent<Cannonball>()!.onLanded.AddPersistentListener(stage, static (s, at) => s.OnLanded(at));
        ammunition.onEmpty.AddPersistentListener(stage, static s => s.OnEmpty());
        // Copies are made from here on, with the landing already wired.
        var rack = new SceneObject("Cannonballs").AddComponent<ShotRack>();
        rack.template = cannon.projectile;
        cannon.rack = rack;
    }
}
