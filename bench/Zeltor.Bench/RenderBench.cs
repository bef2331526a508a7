/*
 * Compares the engine's renderer with a hand-written Raylib loop that draws the same layout. Run
 * opens one window, builds the engine scene and a RawLoop from the shared Item method, warms both
 * up, then alternates blocks of EngineFrame and RawFrame and reports medians from the FrameStats
 * they fill. Both sides draw through the window's GL context, so it is opened before them and
 * closed after them. The camera is written out twice, in BuildScene and in RawLoop.Draw, so a
 * change to one needs the same change in the other.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Zeltor.Platform;
using Zeltor.Platform.Desktop;
using Color = Zeltor.Platform.Color;
using Mesh = Zeltor.Platform.Mesh;

namespace Zeltor.Bench;

/// <summary>
/// Frame time of the engine drawing a scene of 500 primitives against a raw native loop drawing the same 500
/// primitives (same shapes, placements, colours and shader) in the same run and window, plus bytes allocated per
/// steady-state frame by the draw path. Needs a display (run under xvfb-run on a headless machine).
/// </summary>
public sealed class RenderBench : IBenchSuite
{
    private const int Count = 500;
    private const int Warmup = 60;
    private const int Block = 60;
    private const int Rounds = 3;
    /// <summary>
    /// The order matters twice: Item picks by i % 3, and RawLoop stores its three native meshes at
    /// the same indexes.
    /// </summary>
    private static readonly PrimitiveShape[] Shapes = { PrimitiveShape.Box, PrimitiveShape.Sphere, PrimitiveShape.Cylinder };

    public string Name => "render";

    public void Run(BenchTable table)
    {
        // DISPLAY names the X server on a Unix desktop; Windows and macOS open windows without it,
        // so they are exempt.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS())
        {
            table.AddText("render", "skipped: no display (run under xvfb-run)");
            return;
        }
        // No VSync and no frame cap: either would make both sides wait for the same clock and pull
        // the ratio towards 1.
        using var window = new DesktopWindow(new WindowOptions { VSync = false, TargetFps = 0, FitToMonitor = false, Msaa = true });
        using var painter = new Painter();
        using var renderer = new SceneRenderer(painter);
        using var engine = BuildScene();
        var raw = new RawLoop();
        try
        {
            var engineStats = new FrameStats(Block * Rounds);
            var rawStats = new FrameStats(Block * Rounds);
            var drawAlloc = new FrameStats(Block * Rounds);
            var ours = new FrameStats(Block * Rounds);
            var driver = new FrameStats(Block * Rounds);
            for (int i = 0; i < Warmup; i++)
            {
                // First-use costs such as JIT compilation fall into these frames, which pass null
                // and so record nothing.
                EngineFrame(window, renderer, engine, null);
                RawFrame(window, raw, null);
            }
            // Alternate blocks so drift in the machine's speed hits both sides alike.
            for (int r = 0; r < Rounds; r++)
            {
                for (int i = 0; i < Block; i++) EngineFrame(window, renderer, engine, engineStats, drawAlloc, ours, driver);
                for (int i = 0; i < Block; i++) RawFrame(window, raw, rawStats);
            }
            double ratio = engineStats.MedianMs / rawStats.MedianMs;
            table.Add("raw loop, 500 primitives (median frame)", rawStats.MedianMs, "ms");
            table.Add("engine, 500 primitives (median frame)", engineStats.MedianMs, "ms");
            table.Add("engine / raw frame time", ratio, "x", "<= 1.15", ratio <= 1.15);
            table.Add("engine frame p99", engineStats.P99Ms, "ms");
            table.Add("engine: simulation and draw submission, ours (median)", ours.MedianMs, "ms");
            table.Add("engine: GL driver finishing the frame and swapping (median)", driver.MedianMs, "ms");
            // The floor of 1e-9 avoids a division by zero. With 1.5 ms ours and 0.5 ms in the
            // driver, the row shows 75 %.
            table.Add("engine: our share of the frame's CPU time", 100.0 * ours.MedianMs / Math.Max(1e-9, ours.MedianMs + driver.MedianMs), "%");
            table.Add("draw path bytes / frame (median)", drawAlloc.MedianBytes, "B", "0", drawAlloc.MedianBytes == 0);
            table.Add("draw path bytes / frame (mean)", drawAlloc.MeanBytes, "B");
            // The counters come from the last engine frame, since raw frames bypass the renderer.
            // A count of 500 shows that the engine left no item out, so both sides had the same
            // amount to draw; fewer draw calls are accepted, which leaves room for batching.
            table.Add("engine meshes drawn / frame", renderer.MeshesDrawn, "", "500 (all in view)", renderer.MeshesDrawn == Count);
            table.Add("engine mesh draw calls / frame", renderer.DrawCalls, "", "<= 500", renderer.DrawCalls <= Count);
            table.AddText("GL errors", window.GlErrors.ToString(System.Globalization.CultureInfo.InvariantCulture), "0", window.GlErrors == 0);
        }
        finally
        {
            // Runs before the using variables above are disposed, so the raw meshes and shader are
            // freed while the window's GL context still exists.
            raw.Dispose();
        }
    }

    /// <summary>
    /// One engine frame. The GL driver queues what the draw calls ask for and does most of its work when the frame
    /// is finished and swapped, so the time up to the swap is ours (the calls' own cost included) and the swap is the driver's.
    /// </summary>
    private static void EngineFrame(DesktopWindow window, SceneRenderer renderer, Engine engine, FrameStats? frame,
        FrameStats? drawAlloc = null, FrameStats? ours = null, FrameStats? driver = null)
    {
        long t0 = Stopwatch.GetTimestamp();
        engine.Frame(1f / 60f);
        // Taken after engine.Frame, so simulation allocations stay out of the draw path figure,
        // although simulation time does count towards the frame.
        long b0 = GC.GetAllocatedBytesForCurrentThread();
        window.BeginFrame(Color.Black);
        renderer.Draw(engine);
        long t1 = Stopwatch.GetTimestamp();
        window.EndFrame();
        long b1 = GC.GetAllocatedBytesForCurrentThread();
        // A sample holds a time and a byte count; the half a series does not measure is passed as
        // 0, so drawAlloc is good for bytes and the others for milliseconds. On a null series, ?.
        // skips the call and its arguments.
        frame?.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds, 0);
        ours?.Add(Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds, 0);
        driver?.Add(Stopwatch.GetElapsedTime(t1).TotalMilliseconds, 0);
        drawAlloc?.Add(0, b1 - b0);
    }

    private static void RawFrame(DesktopWindow window, RawLoop raw, FrameStats? frame)
    {
        // Spans the whole of Draw, buffer swap included, to match what the engine's frame series
        // covers.
        long t0 = Stopwatch.GetTimestamp();
        raw.Draw();
        frame?.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds, 0);
    }

    /// <summary>Where primitive i stands, its shape and colour: the same for both sides.</summary>
    private static (Vector3 Position, PrimitiveShape Shape, Color Color) Item(int i)
    {
        // Fills 25 rows of 20. For i = 47, x = 7 and z = 2, which gives position (-2.75, 0.5,
        // 4.2), the cylinder (47 % 3 = 2) and colour (0.56, 0.85, 0.85). The factors keep the
        // channels between 0.3 and 1, so the byte casts in RawLoop cannot overflow.
        int x = i % 20, z = i / 20;
        var p = new Vector3((x - 9.5f) * 1.1f, 0.5f, z * 1.1f + 2f);
        var c = new Color(0.3f + 0.7f * (x / 19f), 0.35f + 0.5f * ((i * 7) % 11 / 10f), 0.9f - 0.6f * (z / 24f));
        return (p, Shapes[i % Shapes.Length], c);
    }

    private static Engine BuildScene()
    {
        var engine = new Engine(new EngineOptions { Headless = false });
        engine.Input.Source = new DesktopInput();
        engine.Scenes.Register("bench", _ =>
        {
            var cam = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
            cam.AddComponent<Camera>().FieldOfView = 60f;
            cam.Transform.Position = new Vector3(0f, 34f, -12f);
            cam.Transform.LookAt(new Vector3(0f, 0f, 14f));
            new SceneObject("Sun").AddComponent<Light>().Transform.Rotation = MathX.Euler(50f, -30f, 0f);
            for (int i = 0; i < Count; i++)
            {
                var (p, shape, color) = Item(i);
                var o = new SceneObject("Item");
                o.Transform.Position = p;
                var r = o.AddComponent<MeshRenderer>();
                r.Mesh = Mesh.GetPrimitive(shape);
                r.Material.Color = color;
                // RawLoop draws no shadows, so casting them here would add work to one side.
                r.CastShadows = false;
            }
        });
        engine.Scenes.Load("bench");
        return engine;
    }

    /// <summary>The same picture drawn straight through the native library: its own meshes, the same shader and uniforms, its own 3D mode.</summary>
    private sealed unsafe class RawLoop : IDisposable
    {
        private readonly Raylib_cs.Mesh[] meshes = new Raylib_cs.Mesh[3];
        private readonly Matrix4x4[] transforms = new Matrix4x4[Count];
        private readonly Raylib_cs.Color[] colors = new Raylib_cs.Color[Count];
        private readonly int[] kinds = new int[Count];
        private readonly Shader shader;
        private Raylib_cs.Material material;

        public RawLoop()
        {
            for (int k = 0; k < Shapes.Length; k++) meshes[k] = Upload(Mesh.GetPrimitive(Shapes[k]));
            var (vs, fs) = LitShader.Sources;
            shader = Raylib.LoadShaderFromMemory(vs, fs);
            material = Raylib.LoadMaterialDefault();
            material.Shader = shader;
            // Uniform values stay with the shader program, so setting them once here is enough and
            // Draw need not repeat it.
            Set("sunDirection", Vector3.Normalize(new Vector3(0.35f, -0.77f, 0.53f)));
            Set("sunColor", Vector3.One);
            Set("ambientColor", new Vector3(0.4f, 0.4f, 0.45f));
            Set("viewPosition", new Vector3(0f, 34f, 12f));
            var uv = new Vector4(0f, 0f, 1f, 1f);
            Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "uvTransform"), &uv, ShaderUniformDataType.Vec4);
            for (int i = 0; i < Count; i++)
            {
                var (p, shape, c) = Item(i);
                kinds[i] = Array.IndexOf(Shapes, shape);
                // Mirror X so the right-handed view shows the same layout.
                transforms[i] = Raymath.MatrixTranslate(-p.X, p.Y, p.Z);
                colors[i] = new Raylib_cs.Color((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)255);
            }
        }

        public void Draw()
        {
            var camera = new Camera3D(new Vector3(0f, 34f, -12f), new Vector3(0f, 0f, 14f), Vector3.UnitY, 60f, CameraProjection.Perspective);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(48, 76, 120, 255));
            Raylib.BeginMode3D(camera);
            for (int i = 0; i < Count; i++)
            {
                // Maps points to native memory, so this write reaches the copy of material handed
                // to DrawMesh. Map 0 is the diffuse map, whose colour tints the mesh.
                material.Maps[0].Color = colors[i];
                Raylib.DrawMesh(meshes[kinds[i]], material, transforms[i]);
            }
            Raylib.EndMode3D();
            Raylib.EndDrawing();
        }

        /// <summary>The same vertices and triangles as the engine's shape, straight into a native mesh.</summary>
        private static Raylib_cs.Mesh Upload(Mesh source)
        {
            // The second argument counts triangles, at three indices each. The Alloc calls must
            // come before the copies, because they create the buffers that the spans below point
            // into.
            var m = new Raylib_cs.Mesh(source.VertexCount, source.Triangles.Length / 3);
            m.AllocVertices();
            m.AllocNormals();
            m.AllocTexCoords();
            m.AllocIndices();
            source.Vertices.AsSpan().CopyTo(m.VerticesAs<Vector3>());
            source.Normals.AsSpan().CopyTo(m.NormalsAs<Vector3>());
            source.Uv.AsSpan().CopyTo(m.TexCoordsAs<Vector2>());
            var idx = m.IndicesAs<ushort>();
            var t = source.Triangles;
            // Reversed winding: the shapes are made for a left-handed world.
            for (int i = 0; i < t.Length; i += 3)
            {
                // Swaps the last two corners, so (4, 5, 6) is stored as (4, 6, 5). Indices are 16
                // bits wide, which limits a mesh to 65,536 vertices.
                idx[i] = (ushort)t[i];
                idx[i + 1] = (ushort)t[i + 2];
                idx[i + 2] = (ushort)t[i + 1];
            }
            // Passed by ref because the upload writes the GL buffer ids into m; a copy taken
            // earlier would lack them and could not be drawn.
            Raylib.UploadMesh(ref m, false);
            return m;
        }

        private void Set(string name, Vector3 v) => Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, name), &v, ShaderUniformDataType.Vec3);

        public void Dispose()
        {
            foreach (var m in meshes) Raylib.UnloadMesh(m);
            Raylib.UnloadShader(shader);
        }
    }
}
