using Zeltor.Platform;

namespace Zeltor.FakeAutographs;

/// <summary>
/// The inspector who examines the work: <see cref="Inspect"/> waits <see cref="startInspectionDelay"/> seconds of real
/// time, blends the arms' pose in over half a second, and <see cref="inspectionTime"/> seconds after that ends the
/// inspection. The pose stays on.
/// </summary>
public sealed class Inspector : Behaviour
{
    public const float BlendTime = 0.5f;

    public Rig? rigController;
    public float startInspectionDelay = 1f;
    public float inspectionTime = 1f;
    public SceneEvent onEndsInspection = new();

    private Tween waiting;
    private Tween blending;
    private Tween ending;
    private Action<float>? weight;

    public bool Inspecting { get; private set; }

    public void Inspect()
    {
        Inspecting = true;
        weight ??= SetWeight;
        waiting.Kill();
        waiting = Tween.DelayedCall(startInspectionDelay, Lean, ignoreTimeScale: true);
    }

    public void EndsInspection()
    {
        Inspecting = false;
        onEndsInspection.Invoke();
    }

    protected override void OnDestroy()
    {
        waiting.Kill();
        blending.Kill();
        ending.Kill();
    }

    private void Lean()
    {
        if (rigController != null) blending = Tween.Value(0f, 1f, BlendTime, weight!).SetUpdate(true);
        ending = Tween.DelayedCall(inspectionTime, EndsInspection, ignoreTimeScale: true);
    }

    private void SetWeight(float w)
    {
        if (rigController != null) rigController.Weight = w;
    }
}
