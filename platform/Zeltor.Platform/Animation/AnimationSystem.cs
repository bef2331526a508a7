/*
 * Holds the enabled animators and evaluates each active one with scaled or real frame time, as its
 * UpdateMode asks; For creates and registers the system when the engine has none yet, so an
 * animator can join without any set-up.
 */
namespace Zeltor.Platform;

/// <summary>Advances every enabled animator once per frame, after all updates, in creation order.</summary>
internal sealed class AnimationSystem : IFrameSystem
{
    private readonly OrderedBehaviourSet<Animator> animators = new();

    public FramePhase Phase => FramePhase.AfterUpdate;

    public static AnimationSystem For(Engine engine)
    {
        var s = engine.GetSystem<AnimationSystem>();
        if (s != null) return s;
        s = new AnimationSystem();
        engine.AddSystem(s);
        return s;
    }

    public void Add(Animator a) => animators.Add(a);

    public void Remove(Animator a) => animators.Remove(a);

    public void Run(Engine engine)
    {
        var items = animators.Prepare();
        float scaled = engine.Time.FrameDelta;
        float real = engine.Time.UnscaledDeltaTime;
        for (int i = 0; i < items.Count; i++)
        {
            var a = items[i];
            if (!a.IsActiveAndEnabled) continue;
            // Caught per animator, so one that throws is logged and the others still advance this
            // frame.
            try
            {
                a.Evaluate(a.UpdateMode == AnimatorUpdateMode.UnscaledTime ? real : scaled);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"animator on '{a.Name}'");
            }
        }
    }
}
