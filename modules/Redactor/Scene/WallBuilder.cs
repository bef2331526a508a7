using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.Redactor;

/// <summary>Builds a brick wall from its layout: loose bricks slice by slice from the front, each row left to right, and the badge that counts the hits it needs.</summary>
internal static class WallBuilder
{
    public const float BrickWidth = 0.8f;
    public const float BrickHeight = 0.66f;
    public const float BrickDepth = 0.3f;

    /// <summary>Sawdust in front of the wall, inside its piece of the level.</summary>
    public const float Lead = 0.5f;

    public static float Depth(WallLayout layout) => layout.slices * BrickDepth;

    /// <summary>Builds the wall with its front face at <paramref name="front"/> under <paramref name="parent"/>.</summary>
    public static WallBurst Build(Transform parent, WallLayout layout, Vector3 front)
    {
        var root = new SceneObject("Wall", parent);
        root.Transform.LocalPosition = front;
        var wall = root.AddComponent<Wall>();
        wall.parts = layout.parts;
        wall.explodedLayer = RedactorLayers.ExplodedName;
        wall.ignoreLayer = RedactorLayers.ClownName;
        float left = -(layout.columns - 1) * BrickWidth * 0.5f;
        var look = new Vector3(BrickWidth, BrickHeight, BrickDepth) * 0.94f;
        for (int s = 0; s < layout.slices; s++)
        {
            var color = CircusColors.Bricks[s % CircusColors.Bricks.Length];
            var mortar = PropColors.Shade(color, 0.82f);
            for (int r = 0; r < layout.rows; r++)
                for (int c = 0; c < layout.columns; c++)
                {
                    var brick = new SceneObject($"Brick {s + 1}.{r + 1}.{c + 1}", root.Transform) { Layer = RedactorLayers.Wall };
                    brick.Transform.LocalPosition = new Vector3(left + c * BrickWidth, (r + 0.5f) * BrickHeight, (s + 0.5f) * BrickDepth);
                    // One object a brick, scaled to its size: its mesh and its box go with it. A hair smaller than the
                    // spacing, so neighbours in the wall do not touch and a released chunk starts with no contacts to solve.
                    brick.Transform.LocalScale = look;
                    KitShapes.AddBoxCollider(brick, Vector3.One, Vector3.Zero);
                    var body = brick.AddComponent<RigidBody>();
                    body.Mass = 0.6f;
                    // Knocked-out bricks settle and sleep soon after they land, instead of jostling for a second.
                    body.SleepThreshold = 0.8f;
                    // A checker of two shades reads as brickwork from the camera.
                    var mesh = brick.AddComponent<MeshRenderer>();
                    mesh.Mesh = Mesh.GetPrimitive(PrimitiveShape.Box);
                    mesh.SharedMaterial = KitShapes.MaterialFor((r + c) % 2 == 0 ? color : mortar);
                }
        }
        var burst = root.AddComponent<WallBurst>();
        burst.wall = wall;
        Badge(burst, layout);
        return burst;
    }

    // A gold disc over the wall with the hits it still needs.
    private static void Badge(WallBurst burst, WallLayout layout)
    {
        var badge = KitShapes.Empty(burst.Transform, "Badge", new Vector3(0f, layout.rows * BrickHeight + 0.55f, 0f));
        var disc = KitShapes.Cylinder(badge.Transform, "Disc", Vector3.Zero, 0.62f, 0.08f, CircusColors.Gold);
        disc.Transform.LocalRotation = MathX.Euler(90f, 0f, 0f);
        disc.CastShadows = false;
        var text = new SceneObject("Count", badge.Transform).AddComponent<TextMesh>();
        text.Transform.LocalPosition = new Vector3(0f, 0f, -0.06f);
        text.LineHeight = 0.42f;
        text.Bold = true;
        text.Color = CircusColors.Navy;
        text.FaceCamera = true;
        text.Outline = 0.04f;
        text.OutlineColor = Color.White;
        burst.label = text;
        burst.badge = badge.Transform;
    }
}
