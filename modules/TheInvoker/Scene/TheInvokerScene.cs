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
        var poolObject = new SceneObject("Minion pool");
        poolObject.Transform.Position = new Vector3(0f, -50f, 0f);
        var pool = poolObject.AddComponent<MinionPool>();
        pool.template = template;
        pool.prewarm = 16;

        var summoner = SummonerBuilder.Build(pool, template);
        flow.AddStage<StreetStage>().summoner = summoner;
        flow.LevelCreator.player = summoner.Transform;
        var look = template.GetComponent<MinionLook>()!;
        look.pool = pool;
        look.summoner = summoner.Transform;
        look.puff = Shapes.Burst(poolObject.Transform, "Puff", Vector3.Zero, Palette.Puff, 18, 2.2f);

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
        var sign = KitUi.Node(canvas, "Throw hint", KitUi.Bottom, new Vector2(0f, 260f), new Vector2(900f, 200f));
        var ring = KitUi.Node(sign.Transform, "Tap ring", KitUi.Center, new Vector2(0f, 40f), new Vector2(110f, 110f)).SceneObject.AddComponent<Image>();
        ring.Color = new Color(1f, 1f, 1f, 0.45f);
        ring.SceneObject.AddComponent<Pulse>().amount = 0.15f;
        var text = KitUi.SceneLabel(sign.Transform, "Hint text", Hint, 34f, true, KitUi.Center, new Vector2(0f, -50f), new Vector2(900f, 60f));
        text.OutlineWidth = 3f;
        var hint = flow.Root.AddComponent<ThrowHint>();
        hint.sign = sign.SceneObject;
        hint.teach = ServiceContainer.Instance.GetSingle<LevelService>().CurrentLevel == 1;
        summoner.onThrow.AddPersistentListener(hint, static h => h.Done());
        sign.SceneObject.SetActive(false);
    }
}
