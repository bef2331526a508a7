using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.MergePush;

/// <summary>The fighter's look: a small figure in the team colour, with the animator that shows its state.</summary>
internal static class FighterFigure
{
    public static Animator Add(Transform root, Color teamColor)
    {
        var figure = new SceneObject("Figure", root);
        Shapes.Add(figure.Transform, "Body", PrimitiveShape.Capsule, new Vector3(0f, 0.2f, 0f), new Vector3(0.22f, 0.14f, 0.2f), teamColor);
        Shapes.Add(figure.Transform, "Head", PrimitiveShape.Sphere, new Vector3(0f, 0.42f, 0f), new Vector3(0.16f, 0.16f, 0.16f), new Color(1f, 0.85f, 0.7f));
        return figure.AddComponent<Animator>();
    }
}
