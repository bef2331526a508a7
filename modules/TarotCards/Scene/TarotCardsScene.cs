/*
 * Assembles the scene in one pass: the level flow comes first because the stage and the HUD are
 * both attached to it. The readings are loaded from content and registered as templates, and the
 * stage receives its coin burst before the HUD is built around it.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.TarotCards;

/// <summary>Builds the fortune teller's parlour: the kit's level flow over the table, the room, the reading templates the level recipes name, the coins of a rich fate, and the stage that steps through the reading.</summary>
public static class TarotCardsScene
{
    public const string Title = "Tarot Cards";
    public const string ReadingsFolder = "Readings";

    /// <summary>
    /// Looks down at the table at about 37 degrees: 2.45 units of drop over 3.2 of depth.
    /// </summary>
    public static readonly Vector3 CameraPosition = new(0f, 3.3f, -3.1f);
    public static readonly Vector3 CameraLookAt = new(0f, 0.85f, 0.1f);

    public static void Build(Scene scene)
    {
        var flow = LevelFlowKit.Build(scene, new LevelFlowOptions
        {
            Title = Title,
            Hint = "Draw the cards and find the client's fate",
            Theme = KitThemes.Sunset,
            CameraPosition = CameraPosition,
            CameraLookAt = CameraLookAt,
            FieldOfView = 50f,
        });
        ParlourBuilder.Build();
        ReadingTemplates.Register(scene, Engine.Require().Content.LoadAll<ReadingLayout>(ReadingsFolder));
        var stage = flow.AddStage<ReadingStage>();
        stage.coins = Coins();
        ReadingHud.Build(flow, stage);
    }

    /// <summary>
    /// The system stays silent by itself, with no play on awake, no loop and a zero rate; coins
    /// appear only when the stage calls Emit. Its burst of 40 fits under the cap of 60 particles.
    /// </summary>
    private static ParticleSystem Coins()
    {
        var o = new SceneObject("Coins");
        o.Transform.Position = new Vector3(0f, ParlourBuilder.TableTop + 0.4f, -0.4f);
        var p = o.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.Looping = false;
        p.EmissionRate = 0f;
        p.StartLifetimeMin = 0.8f;
        p.StartLifetimeMax = 1.3f;
        p.StartSpeedMin = 1.5f;
        p.StartSpeedMax = 3f;
        p.StartSizeMin = 0.06f;
        p.StartSizeMax = 0.12f;
        p.StartColor = CardLook.Gold;
        p.GravityModifier = 0.8f;
        p.Shape = ParticleShape.Sphere;
        p.ShapeRadius = 0.2f;
        p.MaxParticles = 60;
        p.CastShadows = false;
        return p;
    }
}
