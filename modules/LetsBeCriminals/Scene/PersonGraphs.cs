using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.LetsBeCriminals;

/// <summary>
/// The animator graphs of the street's people, on the kit humanoid's states: walking while "isWalking" is on; a
/// criminal at the end of their walk sits down to drive ("isDriving") and stands again when ambushed; a bystander
/// just stands where their walk ends.
/// </summary>
internal static class PersonGraphs
{
    public const string Walking = "Walking";
    public const string Driving = "Driving";
    public const string Idle = "Idle";

    // Built once per game; the figures only read them.
    private static AnimatorGraph? criminal;
    private static AnimatorGraph? bystander;

    public static AnimatorGraph Criminal() => criminal ??= Build(driving: true);

    public static AnimatorGraph Bystander() => bystander ??= Build(driving: false);

    private static AnimatorGraph Build(bool driving)
    {
        var g = HumanoidGraph.Create();
        g.AddBool("isWalking");
        g.AddBool("isDriving");
        g.AddTrigger("isAmbushed");
        var b = g.BaseLayer;
        var idle = b.FindState(Idle)!;
        var walk = b.FindState(Walking)!;
        var drive = b.FindState(Driving)!;
        idle.AddTransition(walk).When("isWalking", AnimatorConditionMode.If).Blend(0.15f);
        if (driving) walk.AddTransition(drive).When("isDriving", AnimatorConditionMode.If).Blend(0.2f);
        walk.AddTransition(idle).When("isWalking", AnimatorConditionMode.IfNot).Blend(0.2f);
        b.AddAnyStateTransition(idle).When("isAmbushed", AnimatorConditionMode.If).Blend(0.2f);
        g.Validate();
        return g;
    }
}
