using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.FindThekey;

/// <summary>The golden key's look: a ring, a shaft and two teeth, standing up so it reads from above and behind.</summary>
internal static class KeyShape
{
    public static void Build(Transform parent)
    {
        Part(KitShapes.Shape(PrimitiveShape.Cylinder, parent, "Ring", new Vector3(0f, 0.32f, 0f), new Vector3(0.34f, 0.04f, 0.34f), Palette.Gold), 90f);
        Part(KitShapes.Shape(PrimitiveShape.Cylinder, parent, "Hole", new Vector3(0f, 0.32f, 0f), new Vector3(0.16f, 0.05f, 0.16f), Palette.GoldDark), 90f);
        KitShapes.Box(parent, "Shaft", new Vector3(0f, 0f, 0f), new Vector3(0.07f, 0.5f, 0.05f), Palette.Gold);
        KitShapes.Box(parent, "Tooth 1", new Vector3(0.07f, -0.2f, 0f), new Vector3(0.12f, 0.05f, 0.05f), Palette.Gold);
        KitShapes.Box(parent, "Tooth 2", new Vector3(0.06f, -0.1f, 0f), new Vector3(0.09f, 0.05f, 0.05f), Palette.Gold);
    }

    private static void Part(MeshRenderer r, float tilt) => r.Transform.LocalRotation = MathX.Euler(tilt, 0f, 0f);
}
