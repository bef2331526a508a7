using Raylib_cs;

namespace Zeltor.Platform.Desktop;

/// <summary>
/// Draws an engine's scene into the window: the view camera's background, lit meshes, contact shadows, transparent
/// meshes, lines, particles, world text, the screen-space UI and haptic pulses. Uploaded meshes, textures and text
/// are cached, so a steady frame allocates nothing.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private static readonly Color NoCamera = new(0.08f, 0.09f, 0.12f);

    private readonly LitShader shader;
    private readonly LitShader instancedShader;
    private readonly GpuMeshCache meshes = new();
    private readonly TextureCache textures = new();
    private readonly MeshPass meshPass;
    private readonly EffectsPass effects;
    private readonly WorldTextPass worldText;
    private readonly UiPass ui;
    private readonly HapticFlash haptics;

    public SceneRenderer(Painter painter)
    {
        shader = new LitShader();
        instancedShader = new LitShader(instanced: true);
        meshPass = new MeshPass(shader, instancedShader, meshes, textures);
        effects = new EffectsPass(textures);
        worldText = new WorldTextPass(painter);
        ui = new UiPass(painter, textures);
        haptics = new HapticFlash(painter);
    }

    /// <summary>Mesh draw calls in the last frame.</summary>
    public int DrawCalls => meshPass.DrawCalls;

    /// <summary>Meshes drawn in the last frame; above <see cref="DrawCalls"/> where equal meshes went out instanced.</summary>
    public int MeshesDrawn => meshPass.MeshesDrawn;

    /// <summary>Our CPU time in the last frame's mesh pass before the draw calls (culling and batching), in milliseconds.</summary>
    public double MeshBatchingMs => meshPass.BatchingMs;

    /// <summary>Haptic pulses shown since the renderer was made.</summary>
    public int HapticPulsesShown => haptics.Shown;

    /// <summary>Draws one frame of <paramref name="engine"/> (between the window's BeginFrame and EndFrame).</summary>
    public void Draw(Engine engine)
    {
        var world = engine.Render;
        haptics.Watch(engine);
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        var camera = world.ViewCamera;
        if (camera != null)
        {
            Raylib.ClearBackground(camera.BackgroundColor.WithAlpha(1f).ToRaylib());
            var view = ViewMatrices.View(camera);
            var projection = ViewMatrices.Projection(camera, h > 0 ? w / (float)h : 1f);
            RenderState.Begin3D(view, projection);
            shader.SetFrame(engine, camera.Transform.Position);
            instancedShader.SetFrame(engine, camera.Transform.Position);
            meshPass.Draw(world, camera);
            effects.DrawContactShadows(world, camera);
            effects.DrawLines(world, camera);
            effects.DrawParticles(world, camera);
            RenderState.End3D();
            worldText.Draw(world, camera, h);
        }
        else
        {
            Raylib.ClearBackground(NoCamera.ToRaylib());
        }
        ui.Draw(world.Ui);
        haptics.Draw(w, h);
    }

    /// <summary>Releases what was cached for an engine's scenes (its game context closed), so nothing keeps its code loaded.</summary>
    public void Forget(Engine engine)
    {
        haptics.Unwatch();
        meshes.Clear();
        textures.Clear();
        ui.Clear();
        _ = engine;
    }

    public void Dispose()
    {
        meshes.Dispose();
        textures.Dispose();
        meshPass.Dispose();
        shader.Dispose();
        instancedShader.Dispose();
    }
}
