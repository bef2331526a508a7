/*
 * Advances one engine's rendering state in a fixed order. Run simulates particles and skins meshes
 * first, because skinning sets the bounds that the visibility test reads. UpdateVisibility then
 * retakes the camera volumes and tells behaviours which renderers came into or went out of view.
 * UI layout runs last, after those callbacks.
 */
namespace Zeltor.Platform;

/// <summary>After late updates: simulates particles, skins meshes, raises visibility changes and lays out the UI for drawing.</summary>
internal sealed class RenderFrameSystem(RenderWorld world) : IFrameSystem
{
    private readonly List<Renderer> scratch = new();
    private readonly List<ParticleSystem> particleScratch = new();

    public FramePhase Phase => FramePhase.AfterLateUpdate;

    public void Run(Engine engine)
    {
        float dt = engine.Time.FrameDelta;
        particleScratch.Clear();
        for (int i = 0; i < world.ParticleSystems.Count; i++) particleScratch.Add(world.ParticleSystems[i]);
        for (int i = 0; i < particleScratch.Count; i++) particleScratch[i].Simulate(dt);

        for (int i = 0; i < world.SkinnedMeshRenderers.Count; i++)
        {
            var s = world.SkinnedMeshRenderers[i];
            // The volumes are retaken only further down, so IsVisible answers here from the
            // previous pass.
            if (s.UpdateWhenOffscreen || s.IsVisible) s.Skin();
        }

        UpdateVisibility();
        world.Ui.Layout();
    }

    private void UpdateVisibility()
    {
        world.Visibility.TakeVolumes(world.Cameras);
        // Callbacks may enable, disable or destroy renderers: walk a copy (one block copy, no allocation once grown).
        scratch.Clear();
        scratch.AddRange(world.Renderers);
        for (int i = 0; i < scratch.Count; i++)
        {
            var r = scratch[i];
            // Checked per step because an earlier callback may have disabled this renderer;
            // without a listener the bounds test is skipped.
            if (!r.IsActiveAndEnabled || !HasVisibilityListener(r.SceneObject)) continue;
            bool seen = r.IsVisible;
            if (seen == r.NotifiedVisible) continue;
            // Stored before the callbacks run: one that disables the renderer resets this to false
            // through OnDisable, and a later write would undo that.
            r.NotifiedVisible = seen;
            Notify(r.SceneObject, seen);
        }
        scratch.Clear();
    }

    private static bool HasVisibilityListener(SceneObject o)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b && (b.Callbacks & CallbackMask.Visibility) != 0) return true;
        return false;
    }

    private static void Notify(SceneObject o, bool visible)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsActiveAndEnabled: true } b) continue;
            // Caught per behaviour, so one that throws is logged and the rest are still told.
            try
            {
                if (visible) b.OnBecameVisible();
                else b.OnBecameInvisible();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{b} visibility");
            }
        }
    }
}
