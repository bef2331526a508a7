using Zeltor.Kit;

namespace Zeltor.PoorGuy;

/// <summary>The nurse: the kit's humanoid in green scrubs behind the stretcher's push bar.</summary>
internal static class NurseBuilder
{
    public static Nurse Build(Stretcher stretcher)
    {
        var figure = HumanoidFigure.Build(null, Palette.Nurse, name: "Nurse", rigs: false);
        var nurse = figure.SceneObject.AddComponent<Nurse>();
        nurse.stretcher = stretcher;
        nurse.animator = figure.Animator;
        nurse.Transform.Position = stretcher.Transform.Position + nurse.behind;
        return nurse;
    }
}
