using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.FindTheSmuggler;

/// <summary>The hall's humanoid graph: the kit's states, a walk while "Speed" is up, and the "Fall" trigger that topples anyone from any state.</summary>
internal static class SmugglerGraph
{
    public static AnimatorGraph Create()
    {
        var g = HumanoidGraph.Create();
        g.AddTrigger(Person.FallTrigger);
        var b = g.BaseLayer;
        var idle = b.FindState("Idle")!;
        var walk = b.FindState("Walk")!;
        idle.AddTransition(walk).When(GuardController.SpeedParameter, AnimatorConditionMode.Greater, 0.5f).Blend(0.12f);
        walk.AddTransition(idle).When(GuardController.SpeedParameter, AnimatorConditionMode.Less, 0.5f).Blend(0.12f);
        b.AddAnyStateTransition(b.FindState("Fall")!).When(Person.FallTrigger, AnimatorConditionMode.If).Blend(0.1f);
        g.Validate();
        return g;
    }
}
