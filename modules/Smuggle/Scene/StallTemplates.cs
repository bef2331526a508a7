using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.Smuggle;

/// <summary>
/// The start pieces the level recipes name, one per authored stall ("Stall.&lt;name&gt;"): the goods and produce on
/// the counter and the tray, whose end of move wins the level; and the empty end piece "Stall.End".
/// </summary>
internal static class StallTemplates
{
    public const string Prefix = "Stall.";
    public const string End = "Stall.End";

    public static void Register(Scene scene, IReadOnlyList<StallLayout> stalls, LevelFlow flow)
    {
        scene.CreateTemplate(End).AddComponent<LevelSlice>();
        foreach (var stall in stalls) Build(scene, stall, flow);
    }

    private static void Build(Scene scene, StallLayout stall, LevelFlow flow)
    {
        var root = scene.CreateTemplate(Prefix + stall.AssetName);
        root.AddComponent<LevelSlice>();
        var info = root.AddComponent<StallInfo>();
        info.timer = stall.timer;
        info.plateRadius = stall.plateRadius;
        var t = root.Transform;
        float top = MarketStall.CounterTop;
        for (int i = 0; i < stall.produce.Length; i++)
        {
            var p = stall.produce[i];
            ProduceProps.Build(t, p.kind, new Vector3(p.x, top, p.z), i);
        }
        for (int i = 0; i < stall.goods.Length; i++)
        {
            var g = stall.goods[i];
            GoodsProps.Build(t, g.kind, new Vector3(g.x, top, g.z)).Name = $"Good {i} {g.kind}";
        }
        var plate = Tray.Build(t, new Vector3(stall.plate.x, top, stall.plate.z), stall.plateRadius);
        // The tray's move off with the goods is the smuggle done: the level is won when it ends.
        flow.WinOn(plate.onPlateEndsMovement);
    }
}
