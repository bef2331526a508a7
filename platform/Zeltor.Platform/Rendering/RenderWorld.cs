namespace Zeltor.Platform;

/// <summary>Everything one engine draws: the live cameras, lights, renderers and canvases (kept by their enable / disable) and the scene's render settings.
/// The backend iterates these lists by index each frame; they never allocate.</summary>
public sealed class RenderWorld
{
    private readonly List<Camera> cameras = new();
    private readonly List<Light> lights = new();
    private readonly List<Renderer> renderers = new();
    private readonly List<MeshRenderer> meshRenderers = new();
    private readonly List<SkinnedMeshRenderer> skinnedRenderers = new();
    private readonly List<LineRenderer> lineRenderers = new();
    private readonly List<ParticleSystem> particleSystems = new();
    private readonly List<TextMesh> textMeshes = new();
    private readonly List<SpriteRenderer> sprites = new();
    private readonly List<Canvas> canvases = new();
    private int enableCounter;

    internal RenderWorld(Engine engine)
    {
        Engine = engine;
        Ui = new UiWorld(this);
        engine.AddSystem(new UiInputSystem(this));
        engine.AddSystem(new ColliderPointerSystem(this));
        engine.AddSystem(new RenderFrameSystem(this));
        engine.Scenes.SceneUnloaded += _ => Settings.Reset();
    }

    public Engine Engine { get; }

    /// <summary>This engine's picture quality level (see <see cref="QualitySettings"/>).</summary>
    public int QualityLevel { get; internal set; } = QualitySettings.DefaultLevel;

    /// <summary>This engine's frame-rate target (see <see cref="Application.TargetFrameRate"/>).</summary>
    public int TargetFrameRate { get; internal set; } = -1;

    internal VisibilityCheck Visibility { get; } = new();

    /// <summary>Fog and ambient light of the loaded scene.</summary>
    public SceneRenderSettings Settings { get; } = new();

    /// <summary>The screen-space UI: canvases, draw list, pointer-over-UI.</summary>
    public UiWorld Ui { get; }

    public IReadOnlyList<Camera> Cameras => cameras;

    public IReadOnlyList<Light> Lights => lights;

    /// <summary>Every enabled renderer of every kind.</summary>
    public IReadOnlyList<Renderer> Renderers => renderers;

    public IReadOnlyList<MeshRenderer> MeshRenderers => meshRenderers;

    public IReadOnlyList<SkinnedMeshRenderer> SkinnedMeshRenderers => skinnedRenderers;

    public IReadOnlyList<LineRenderer> LineRenderers => lineRenderers;

    public IReadOnlyList<ParticleSystem> ParticleSystems => particleSystems;

    public IReadOnlyList<TextMesh> TextMeshes => textMeshes;

    public IReadOnlyList<SpriteRenderer> SpriteRenderers => sprites;

    /// <summary>Enabled canvases, in the order they were enabled (the UI draw list orders them by sort order).</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            for (int i = 0; i < cameras.Count; i++)
                if (cameras[i].CompareTag(Camera.MainCameraTag)) return cameras[i];
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    /// <summary>The camera whose picture fills the screen: the greatest depth, and among equals the one enabled last.</summary>
    public Camera? ViewCamera
    {
        get
        {
            Camera? best = null;
            for (int i = 0; i < cameras.Count; i++)
            {
                var c = cameras[i];
                if (best == null || c.Depth > best.Depth || (c.Depth == best.Depth && c.EnableOrder > best.EnableOrder)) best = c;
            }
            return best;
        }
    }

    /// <summary>The first enabled directional light.</summary>
    public Light? Sun
    {
        get
        {
            for (int i = 0; i < lights.Count; i++)
                if (lights[i].Type == LightType.Directional) return lights[i];
            return null;
        }
    }

    internal void AddCamera(Camera c)
    {
        c.EnableOrder = ++enableCounter;
        if (!cameras.Contains(c)) cameras.Add(c);
    }

    internal void RemoveCamera(Camera c) => cameras.Remove(c);

    internal void AddLight(Light l)
    {
        if (!lights.Contains(l)) lights.Add(l);
    }

    internal void RemoveLight(Light l) => lights.Remove(l);

    internal void AddCanvas(Canvas c)
    {
        if (!canvases.Contains(c)) canvases.Add(c);
    }

    internal void RemoveCanvas(Canvas c) => canvases.Remove(c);

    internal void AddRenderer(Renderer r)
    {
        if (r.World != null) return;
        r.World = this;
        renderers.Add(r);
        switch (r)
        {
            case MeshRenderer m:
                meshRenderers.Add(m);
                break;
            case SkinnedMeshRenderer s:
                skinnedRenderers.Add(s);
                break;
            case LineRenderer l:
                lineRenderers.Add(l);
                break;
            case ParticleSystem p:
                particleSystems.Add(p);
                break;
            case TextMesh t:
                textMeshes.Add(t);
                break;
            case SpriteRenderer s:
                sprites.Add(s);
                break;
        }
    }

    internal void RemoveRenderer(Renderer r)
    {
        if (r.World != this) return;
        r.World = null;
        renderers.Remove(r);
        switch (r)
        {
            case MeshRenderer m:
                meshRenderers.Remove(m);
                break;
            case SkinnedMeshRenderer s:
                skinnedRenderers.Remove(s);
                break;
            case LineRenderer l:
                lineRenderers.Remove(l);
                break;
            case ParticleSystem p:
                particleSystems.Remove(p);
                break;
            case TextMesh t:
                textMeshes.Remove(t);
                break;
            case SpriteRenderer s:
                sprites.Remove(s);
                break;
        }
    }
}
