using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>The animator graph humanoid figures play: every state the games use on the base layer, and an upper-body layer for throws and shots over the legs.</summary>
public static class HumanoidGraph
{
    /// <summary>Index of the upper-body layer (weight 0 until a game raises it).</summary>
    public const int UpperBodyLayer = 1;

    [ThreadStatic]
    private static AnimatorGraph? standard;

    /// <summary>One graph shared by the figures of a game; do not change it (make your own with <see cref="Create"/>).</summary>
    public static AnimatorGraph Standard => standard ??= Create();

    /// <summary>A fresh graph with the standard states and parameters, to which a game may add its own transitions.</summary>
    public static AnimatorGraph Create()
    {
        var g = new AnimatorGraph("Humanoid");
        g.AddFloat("Speed");
        g.AddFloat("Direction");
        g.AddFloat("Shooting");
        g.AddTrigger("Death");
        var b = g.BaseLayer;
        b.AddState("Idle", 2.4f);
        (string Name, float Length, bool Loop)[] states =
        [
            ("Running", 0.62f, true), ("Run", 0.62f, true), ("Walk", 1.05f, true), ("Walking", 1.05f, true),
            ("Push", 1.1f, true), ("Victory", 0.8f, true), ("Fall", 1.2f, false), ("Death", 1.2f, false),
            ("Falling", 0.7f, true), ("Hanging Idle", 2f, true), ("Dig", 0.7f, true), ("Throw", 0.7f, false),
            ("Jump", 0.9f, false), ("AskForHelp", 1.2f, true), ("Terrified", 1.5f, true), ("Shoot", 0.5f, false),
            ("Carry", 1.05f, true), ("Sit", 3f, true), ("Driving", 2f, true), ("Fight", 0.6f, true), ("Agony", 1.2f, true),
        ];
        foreach (var (name, length, loop) in states) b.AddState(name, length, loop);
        b.AddAnyStateTransition(b.FindState("Death")!).When("Death", AnimatorConditionMode.If).Blend(0.1f);

        var upper = g.AddLayer("UpperBody");
        var empty = upper.AddState("Empty", 1f);
        foreach (var (name, length) in new[] { ("Throw", 0.7f), ("Shoot", 0.5f) })
            upper.AddState(name, length, loop: false).AddTransition(empty).AtExitTime(1f).Blend(0.15f);
        foreach (var (name, length) in new[] { ("Carry", 1.05f), ("AskForHelp", 1.2f), ("Fight", 0.6f) }) upper.AddState(name, length);
        g.Validate();
        return g;
    }
}
