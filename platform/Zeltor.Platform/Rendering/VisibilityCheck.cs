namespace Zeltor.Platform;

/// <summary>
/// The cameras' view volumes as of the last visibility pass. Renderers test themselves against it when asked, so
/// one that nothing listens to and nothing draws (a headless run) costs nothing; the pass itself only tests the
/// renderers whose objects react to becoming visible or invisible.
/// </summary>
internal sealed class VisibilityCheck
{
    private readonly List<(ViewVolume Volume, int Mask)> volumes = new();

    /// <summary>Grows by one at each pass; a renderer's answer is good until the next.</summary>
    public int Epoch { get; private set; }

    public void TakeVolumes(IReadOnlyList<Camera> cameras)
    {
        volumes.Clear();
        for (int c = 0; c < cameras.Count; c++) volumes.Add((new ViewVolume(cameras[c]), cameras[c].CullingMask));
        Epoch++;
    }

    public bool Sees(Renderer r)
    {
        if (volumes.Count == 0) return false;
        var b = r.Bounds;
        int layerBit = 1 << r.SceneObject.Layer;
        for (int c = 0; c < volumes.Count; c++)
            if ((volumes[c].Mask & layerBit) != 0 && volumes[c].Volume.Sees(b)) return true;
        return false;
    }
}
