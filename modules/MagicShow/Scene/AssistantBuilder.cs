using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.MagicShow;

/// <summary>
/// Builds the assistant lying on her back in the box, head out of its left end and feet out of its right, her hands
/// raised out past her head so the audience sees them; a press on her head and hands lets the player lead both hands
/// with one finger (<see cref="Kickass"/>), and they spring back when the finger lifts.
/// </summary>
internal static class AssistantBuilder
{
    public static readonly HumanoidColors Colors = new(Color.FromHex("#F1C27D"), Color.FromHex("#FF4D8D"), Color.FromHex("#FF4D8D"), Color.FromHex("#FFC300"), Color.FromHex("#7B3F00"));

    public const string WaveTargetName = "assistant wave target";

    public static HumanoidFigure Build(Transform box)
    {
        var figure = HumanoidFigure.Build(box, Colors, name: "Assistant");
        var t = figure.Transform;
        float half = ShowGeometry.BoxSize.X * 0.5f;
        // Lying on her back: her up runs to stage left (-x), her front to the sky.
        t.LocalRotation = Quaternion.CreateFromRotationMatrix(new Matrix4x4(
            0f, 0f, -1f, 0f,
            -1f, 0f, 0f, 0f,
            0f, 1f, 0f, 0f,
            0f, 0f, 0f, 1f));
        t.LocalScale = new Vector3(ShowGeometry.AssistantScale);
        t.LocalPosition = new Vector3(half + 0.62f, -0.05f, 0f);
        var head = figure.Head!;
        KitShapes.Shape(PrimitiveShape.Sphere, head, "bun", new Vector3(0f, 0.3f, -0.04f), new Vector3(0.15f), Colors.Hair);
        KitShapes.Shape(PrimitiveShape.Sphere, head, "lips", new Vector3(0f, 0.08f, 0.12f), new Vector3(0.05f, 0.02f, 0.02f), Color.FromHex("#D62828"));

        // Her hands are raised over the box's end, above her head, waving to the crowd.
        var rig = figure.ArmsRig!;
        rig.Weight = 1f;
        var rightRest = KitShapes.Empty(box, "right hand rest", new Vector3(-half - 0.3f, 0.75f, -0.3f)).Transform;
        var leftRest = KitShapes.Empty(box, "left hand rest", new Vector3(-half - 0.7f, 0.6f, -0.3f)).Transform;
        var right = figure.RightHandTarget!;
        var left = figure.LeftHandTarget!;
        right.SetParent(box, keepWorld: false);
        left.SetParent(box, keepWorld: false);
        right.Position = rightRest.Position;
        left.Position = leftRest.Position;

        var target = KitShapes.Empty(box, WaveTargetName, new Vector3(-half - 0.45f, 0.35f, -0.1f));
        var sphere = target.AddComponent<SphereCollider>();
        sphere.Radius = 0.62f;
        var wave = target.AddComponent<Kickass>();
        wave.inputTarget = sphere;
        wave.rigthTarget = right;
        wave.leftTarget = left;
        wave.rigthTargetReference = rightRest;
        wave.leftTargetReference = leftRest;
        // The drag plane passes through the box, so the hands stay under the finger.
        wave.planeDistance = ShowGeometry.BoxFront - ShowGeometry.CameraPosition.Z;
        return figure;
    }
}
