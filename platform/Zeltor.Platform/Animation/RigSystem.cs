namespace Zeltor.Platform;

/// <summary>Solves every enabled rig once per frame after late updates, so the pose, tweens and scripts of the frame are all in.</summary>
internal sealed class RigSystem : IFrameSystem
{
    private readonly OrderedBehaviourSet<Rig> rigs = new();

    public FramePhase Phase => FramePhase.AfterLateUpdate;

    public static RigSystem For(Engine engine)
    {
        var s = engine.GetSystem<RigSystem>();
        if (s != null) return s;
        s = new RigSystem();
        engine.AddSystem(s);
        return s;
    }

    public void Add(Rig r) => rigs.Add(r);

    public void Remove(Rig r) => rigs.Remove(r);

    public void Run(Engine engine)
    {
        var items = rigs.Prepare();
        for (int i = 0; i < items.Count; i++)
        {
            var r = items[i];
            if (!r.IsActiveAndEnabled) continue;
            try
            {
                r.Evaluate();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"rig on '{r.Name}'");
            }
        }
    }
}
