using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.MergePush;

/// <summary>The fighter's look: the kit's humanoid in the team colours, shrunk to the field's scale, with the animator that shows its state.</summary>
internal static class FighterFigure
{
    /// <summary>The humanoid stands about 1.8 units tall; a fighter about 0.8, big enough to read from the camera.</summary>
    public const float Scale = 0.45f;

    public static Animator Add(Transform root, HumanoidColors team)
    {
        // Fighters never reach or look at anything: the arm and head rigs would only cost time.
        var figure = HumanoidFigure.Build(root, team, name: "Figure", rigs: false);
        figure.Transform.LocalScale = new Vector3(Scale);
        return figure.Animator!;
    }
}
