using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.TheInvoker;

/// <summary>
/// Builds the TheInvoker scene: the kit's level flow, the street pieces the recipes name, the summoner with its pool of
/// minions, a camera behind and above it, and the HUD with the first level's hint. The finish gate's trigger wins the
/// level; the summoner's death loses it.
/// </summary>
public static class TheInvokerScene
{
    public const string Hint = "Tap the street ahead: your minion flies there";
    public const string LossReason = "The brutes held you down";

    public static void Build(Scene scene)
    {
        InvokerLayers.Configure();
        var flow = LevelFlowKit.Build(scene, new LevelFlowOptions
        {
            Title = "The Invoker",
            Hint = "Throw minions at the brutes in your way",
            ShowScore = true,
            CameraPosition = new Vector3(0f, 7f, -3.5f),
            CameraLookAt = new Vector3(0f, -0.5f, 10f),
            FieldOfView = 58f,
            Theme = Palette.Theme,
        });

        var graph = MinionBuilder.Graph();
        var template = MinionBuilder.Build(graph);
        var pool = MinionPool.Create(template, prewarm: 16);

        var summoner = SummonerBuilder.Build(pool, template);
        flow.AddStage<StreetStage>().summoner = summoner;
        flow.LevelCreator.player = summoner.Transform;
        var look = template.GetComponent<MinionLook>()!;
        look.pool = pool;
        look.summoner = summoner.Transform;
        look.puff = Shapes.Burst(null, "Puff", Vector3.Zero, Palette.Puff, 18, 2.2f);

        if (flow.Camera != null)
        {
            var follow = flow.Camera.SceneObject.AddComponent<FollowCamera>();
            follow.target = summoner.Transform;
        }
        Hud(flow, summoner);
        StreetTemplates.BuildAll(flow);
        flow.LoseOn(summoner.onDie, LossReason);
    }

    private static void Hud(LevelFlow flow, Invoker summoner)
    {
        var canvas = flow.Canvas.Transform;
        // On the road ahead of the summoner: a pulsing ring where a tap would land, and the line that explains it.
        var sign = KitUi.Node(canvas, "Throw hint", KitUi.Center, new Vector2(0f, 40f), new Vector2(900f, 360f));
        var ring = KitUi.Node(sign.Transform, "Tap ring", KitUi.Center, new Vector2(0f, 90f), new Vector2(130f, 130f)).SceneObject.AddComponent<Image>();
        ring.Color = new Color(1f, 1f, 1f, 0.55f);
        ring.CornerRadius = 65f;
        ring.RaycastTarget = false;
        ring.SceneObject.AddComponent<Pulse>().amount = 0.15f;
        var dot = KitUi.Node(ring.Transform, "Tap dot", KitUi.Center, Vector2.Zero, new Vector2(44f, 44f)).SceneObject.AddComponent<Image>();
        dot.Color = Color.White;
        dot.CornerRadius = 22f;
        dot.RaycastTarget = false;
        KitUi.Panel(sign.Transform, "Hint pill", KitUi.Center, new Vector2(0f, -60f), new Vector2(860f, 84f), new Color(0.12f, 0.08f, 0.2f, 0.72f), 42f);
        var text = KitUi.Label(sign.Transform, "Hint text", Hint, 40f, Color.White, true, KitUi.Center, new Vector2(0f, -60f), new Vector2(840f, 70f));
        text.OutlineWidth = 2f;
        var hint = flow.Root.AddComponent<ThrowHint>();
        hint.sign = sign.SceneObject;
        hint.teach = ServiceContainer.Instance.GetSingle<LevelService>().CurrentLevel == 1;
        summoner.onThrow.AddPersistentListener(hint, static h => h.Done());
        sign.SceneObject.SetActive(false);
    }
}
