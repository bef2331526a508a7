/*
 * Assembles the scientist as one root object that carries the navigation agent and the Scientist
 * behaviour, with the animated figure and the alert as children. He is placed at the computer
 * point, and the exit point passed in becomes the goal of his first walk. Walking speed is not set
 * here: Scientist gives the agent one, and HackStage replaces it with the level's.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.HackComputer;

/// <summary>The scientist in his white coat, standing by the computer, with the red "!" that shows over his head when he turns back.</summary>
public static class ScientistBuilder
{
    /// <summary>
    /// HackStage finds the alert by this name among the root's children, so it has to stay directly
    /// under the root.
    /// </summary>
    public const string AlertName = "alert";

    public static readonly HumanoidColors Coat = new(Color.FromHex("#E0AC69"), Color.FromHex("#FFFFFF"), Color.FromHex("#475569"), Color.FromHex("#1F2937"), Color.FromHex("#9CA3AF"));

    public static Scientist Build(Transform computerPoint, Transform exitPoint)
    {
        var root = new SceneObject("Scientist");
        root.Transform.Position = computerPoint.Position;
        root.Transform.Rotation = MathX.Euler(0f, -90f, 0f);
        var agent = root.AddComponent<NavAgent>();
        agent.Acceleration = 12f;
        agent.AngularSpeed = 360f;
        var figure = HumanoidFigure.Build(root.Transform, Coat, name: "Model", rigs: false);
        var look = figure.SceneObject.AddComponent<AnimatorController>();
        look.animator = figure.Animator;
        var alert = KitShapes.Empty(root.Transform, AlertName, new Vector3(0f, 2.25f, 0f));
        var text = alert.AddComponent<TextMesh>();
        text.Text = "!";
        text.LineHeight = 0.55f;
        text.Bold = true;
        text.Color = Color.FromHex("#EF4444");
        text.Outline = 0.12f;
        text.OutlineColor = Color.White;
        // Keeps the sign readable whichever way he is walking.
        text.FaceCamera = true;
        alert.SetActive(false);
        // Added after the agent and the animator controller, because Scientist looks both up once,
        // in OnCreate.
        var scientist = root.AddComponent<Scientist>();
        scientist.computerPoint = computerPoint;
        scientist.exitPoint = exitPoint;
        return scientist;
    }
}
