using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.PoorGuy;

/// <summary>
/// Builds the PoorGuy scene: the kit's level flow, the stretcher with the passenger lying on it and the nurse
/// pushing it, the HUD, the camera behind the stretcher, and the corridor pieces the level recipes name. The level is
/// won when the passenger's hips enter the ward's finish volume and lost when he is thrown off.
/// </summary>
public static class PoorGuyScene
{
    public const string Title = "Poor Guy";

    /// <summary>
    /// Where the stretcher's origin is put when a level begins: a little above the floor, so its wheels meet the floor
    /// at the end of their travel and it settles onto its springs instead of being kicked up by them.
    /// </summary>
    public static readonly Vector3 StartPosition = new(0f, 0.11f, 0f);

    public static void Build(Scene scene)
    {
        PoorGuyLayers.Configure();
        var flow = LevelFlowKit.Build(scene, new LevelFlowOptions
        {
            Title = Title,
            Hint = "Hold to push the stretcher",
            Theme = Palette.Theme,
            Mood = MusicMood.Playful,
            CameraPosition = new Vector3(2.6f, 5.4f, -4.4f),
            CameraLookAt = new Vector3(-0.3f, 0.5f, 2.6f),
            FieldOfView = 58f,
        });

        var stretcher = StretcherBuilder.Build(StartPosition);
        var patient = PatientBuilder.Build(StartPosition + new Vector3(0f, StretcherBuilder.DeckTop, 0f));
        patient.stretcher = stretcher.Transform;
        patient.deckTop = StretcherBuilder.DeckTop;
        NurseBuilder.Build(stretcher);

        var host = new SceneObject("Ride");
        var hud = PoorGuyHud.Build(flow, host);
        hud.patient = patient;
        var stage = flow.AddStage<PoorGuyStage>();
        stage.stretcher = stretcher;
        stage.patient = patient;
        stage.hud = hud;

        flow.LoseOn(patient.onThrownOff, PoorGuyStage.LossThrownOff);
        Feedback(flow, stretcher, patient);
        if (flow.Camera != null) flow.Camera.SceneObject.AddComponent<FollowStretcher>().target = stretcher.Transform;
        CorridorTemplates.BuildAll(patient.hips!, flow);
    }

    // A sound, a pulse and a bit of motion when the finger goes down and when it lifts, and when he lands.
    private static void Feedback(LevelFlow flow, Stretcher stretcher, Patient patient)
    {
        stretcher.onAccelerate.AddPersistentListener(flow.Sound, static s => s.Play(KitSounds.Whoosh));
        stretcher.onAccelerate.AddPersistentListener(flow.Haptics, static h => h.Light());
        var punch = stretcher.SceneObject.AddComponent<PunchOnPress>();
        punch.target = stretcher.Transform.Find("Looks");
        stretcher.onAccelerate.AddPersistentListener(punch, static p => p.Play());
        stretcher.onStopAccelerate.AddPersistentListener(flow.Sound, static s => s.Play(KitSounds.Click));
        stretcher.onStopAccelerate.AddPersistentListener(flow.Haptics, static h => h.Light());
        // He comes down with a thud and the stretcher gives under him.
        patient.onLanded.AddPersistentListener(flow.Sound, static s => s.Play(KitSounds.Hit));
        patient.onLanded.AddPersistentListener(flow.Haptics, static h => h.Medium());
        patient.onLanded.AddPersistentListener(punch, static p => p.Play());
    }
}
