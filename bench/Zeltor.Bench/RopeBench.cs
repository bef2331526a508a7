using System.Diagnostics;
using System.Numerics;
using RopeCreator;
using Zeltor.Platform;

namespace Zeltor.Bench;

/// <summary>
/// The rope generator: building a 50-piece rope, and the frames of that rope swinging under gravity, its tube skinned to
/// the pieces every frame (the whole frame, and the skinning pass alone).
/// </summary>
public sealed class RopeBench : IBenchSuite
{
    private const int Pieces = 50;
    private const int Frames = 600;

    public string Name => "rope";

    public void Run(BenchTable table)
    {
        using var host = new HeadlessHost(new EngineOptions { Seed = 1, StoreName = "RopeBench" });
        RopeObject? rope = null;
        double buildMs = 0;
        host.Load("RopeBench", _ =>
        {
            // Spacing 0.2 (radius 0.05, two diameters): 49 pieces over 9.8 units, plus the end piece.
            var build = Stopwatch.StartNew();
            rope = RopeGenerator.Create(new Vector3(-4.9f, 5f, 0f), new Vector3(4.9f, 5f, 0f), 10, 0.05f, null, 2f, 0.5f, 1f, true);
            buildMs = build.Elapsed.TotalMilliseconds;
        });
        var nodes = rope!.nodes;
        // Let the far end go, so the rope swings down from its first piece.
        nodes[^1].GetComponent<Joint>()!.Enabled = false;
        var renderer = rope.rope.GetComponent<SkinnedMeshRenderer>()!;
        host.Step(120);

        var frame = new FrameStats(Frames);
        for (int i = 0; i < Frames; i++)
        {
            frame.Begin();
            host.Engine.Frame(1f / 60f);
            frame.End();
        }
        var skin = new FrameStats(Frames);
        for (int i = 0; i < Frames; i++)
        {
            skin.Begin();
            renderer.Skin();
            skin.End();
        }
        bool finite = true;
        for (int i = 0; i < nodes.Count; i++) finite &= MathX.IsFinite(nodes[i].Transform.Position);

        table.Add("rope pieces", nodes.Count, "", "50", nodes.Count == Pieces);
        table.Add("rope build (pieces, joints, colliders, tube mesh)", buildMs, "ms");
        table.Add("swinging rope frame (physics + skinning): median", frame.MedianMs, "ms");
        table.Add("swinging rope frame: p99", frame.P99Ms, "ms", "< 2 ms", frame.P99Ms < 2.0);
        table.Add("swinging rope frame: bytes per frame (median)", frame.MedianBytes, "B", "0", frame.MedianBytes == 0);
        table.Add("swinging rope frame: bytes per frame (mean)", frame.MeanBytes, "B");
        table.Add("skinning the 550-vertex tube: median", skin.MedianMs, "ms");
        table.Add("skinning the tube: bytes per pass (mean)", skin.MeanBytes, "B", "0", skin.MeanBytes == 0);
        table.Add("rope still finite after the swing", finite ? 1 : 0, "", "1", finite);
    }
}
