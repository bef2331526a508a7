namespace Zeltor.Platform;

/// <summary>After late updates: simulates particles, skins meshes, raises visibility changes and lays out the UI for drawing.</summary>
internal sealed class RenderFrameSystem(RenderWorld world) : IFrameSystem
{
    private readonly List<Renderer> scratch = new();
    private readonly List<ParticleSystem> particleScratch = new();
    private readonly List<(ViewVolume Volume, int Mask)> volumes = new();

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
            if (s.UpdateWhenOffscreen || s.IsVisible) s.Skin();
        }

        UpdateVisibility();
        world.Ui.Layout();
    }

    private void UpdateVisibility()
    {
        // Callbacks may enable, disable or destroy renderers: walk a copy.
        scratch.Clear();
        // One block copy (the list underneath is a collection: no enumerator, no allocation once the scratch has grown).
        scratch.AddRange(world.Renderers);
        var cameras = world.Cameras;
        volumes.Clear();
        for (int c = 0; c < cameras.Count; c++) volumes.Add((new ViewVolume(cameras[c]), cameras[c].CullingMask));
        for (int i = 0; i < scratch.Count; i++)
        {
            var r = scratch[i];
            if (!r.IsActiveAndEnabled) continue;
            bool seen = false;
            if (volumes.Count > 0)
            {
                var b = r.Bounds;
                int layerBit = 1 << r.SceneObject.Layer;
                for (int c = 0; c < volumes.Count && !seen; c++)
                    seen = (volumes[c].Mask & layerBit) != 0 && volumes[c].Volume.Sees(b);
            }
            if (seen == r.IsVisible) continue;
            r.IsVisible = seen;
            Notify(r.SceneObject, seen);
        }
        scratch.Clear();
    }

    private static void Notify(SceneObject o, bool visible)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsActiveAndEnabled: true } b) continue;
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
