/*
 * Assembles the clown from the root down: controller first, then the figure with its animator, the
 * costume, and last the behaviours that move him. The root carries the tag, layer and controller,
 * while the figure hangs below it as a child. Costume pieces are parented to the figure's bones,
 * so they follow its animation without code of their own.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.Redactor;

/// <summary>The clown: a kit humanoid in a yellow and blue costume with a red nose, a cone hat, a ruffle and big red shoes, on a character controller.</summary>
internal static class ClownBuilder
{
    public const float Radius = 0.35f;
    public const float Height = 1.7f;
    /// <summary>
    /// Half of 1.7 is 0.85. Build lowers the figure by this much, so a root placed 0.85 above the
    /// ground puts the figure's own origin at ground level.
    /// </summary>
    public const float OriginHeight = Height * 0.5f;
    public const string ModelName = "Model";

    public static readonly HumanoidColors Colors = new(
        Skin: Color.FromHex("#FFF1E6"), Shirt: Color.FromHex("#FACC15"), Pants: Color.FromHex("#2563EB"),
        Shoes: Color.FromHex("#DC2626"), Hair: Color.FromHex("#F97316"));

    public static Clown Build()
    {
        var root = new SceneObject("Clown") { Tag = "Player", Layer = RedactorLayers.Clown };
        var controller = root.AddComponent<CharacterController>();
        controller.Radius = Radius;
        controller.Height = Height;
        controller.StepOffset = 0.25f;
        var figure = HumanoidFigure.Build(root.Transform, Colors, name: ModelName, rigs: false);
        figure.Transform.LocalPosition = new Vector3(0f, -OriginHeight, 0f);
        // Added before Clown, whose OnCreate searches the children for an AnimatorController when
        // its field is still null; the search and the assignment below therefore lead to this same
        // component.
        var look = figure.SceneObject.AddComponent<AnimatorController>();
        look.animator = figure.Animator;
        Costume(figure);
        var clown = root.AddComponent<Clown>();
        clown.animatorController = look;
        root.AddComponent<ClownBumper>();
        return clown;
    }

    /// <summary>
    /// Each group is skipped when its bone is null, so a figure without that bone loses only those
    /// pieces. Positions are local to the bone, not to the root.
    /// </summary>
    private static void Costume(HumanoidFigure figure)
    {
        if (figure.Head is { } head)
        {
            Bit(KitShapes.Sphere(head, "Nose", new Vector3(0f, 0.13f, 0.135f), new Vector3(0.085f), Color.FromHex("#EF233C")));
            Bit(KitShapes.Sphere(head, "Smile", new Vector3(0f, 0.07f, 0.11f), new Vector3(0.12f, 0.035f, 0.03f), Color.FromHex("#D90429")));
            // The cone is centred on its position: 0.32 high at 0.42, it ends at 0.58, and the
            // pompom centred at 0.6 caps the tip. Move or resize them together.
            Bit(KitShapes.Cone(head, "Hat", new Vector3(0.02f, 0.42f, -0.01f), 0.2f, 0.32f, Color.FromHex("#7C3AED")));
            Bit(KitShapes.Sphere(head, "Pompom", new Vector3(0.02f, 0.6f, -0.01f), new Vector3(0.09f), Color.White));
            Bit(KitShapes.Sphere(head, "Tuft L", new Vector3(-0.14f, 0.2f, -0.02f), new Vector3(0.12f, 0.12f, 0.14f), Colors.Hair));
            Bit(KitShapes.Sphere(head, "Tuft R", new Vector3(0.14f, 0.2f, -0.02f), new Vector3(0.12f, 0.12f, 0.14f), Colors.Hair));
        }
        if (figure.Chest is { } chest)
        {
            Bit(KitShapes.Cylinder(chest, "Ruffle", new Vector3(0f, 0.26f, 0f), 0.44f, 0.06f, Color.White));
            Bit(KitShapes.Sphere(chest, "Dot 1", new Vector3(-0.08f, 0.16f, 0.105f), new Vector3(0.07f, 0.07f, 0.02f), Color.FromHex("#DC2626")));
            Bit(KitShapes.Sphere(chest, "Dot 2", new Vector3(0.09f, 0.06f, 0.105f), new Vector3(0.07f, 0.07f, 0.02f), Color.FromHex("#16A34A")));
        }
        if (figure.Spine is { } spine)
            Bit(KitShapes.Sphere(spine, "Dot 3", new Vector3(-0.05f, 0.1f, 0.1f), new Vector3(0.07f, 0.07f, 0.02f), Color.FromHex("#2563EB")));
        if (figure.LeftFoot is { } leftFoot) Shoe(leftFoot);
        if (figure.RightFoot is { } rightFoot) Shoe(rightFoot);
    }

    /// <summary>
    /// Centred 0.1 ahead of the foot bone and 0.38 long, the shoe runs from 0.09 behind it to 0.29
    /// in front.
    /// </summary>
    private static void Shoe(Transform foot) =>
        Bit(KitShapes.Box(foot, "Big shoe", new Vector3(0f, -0.03f, 0.1f), new Vector3(0.17f, 0.1f, 0.38f), Colors.Shoes));

    private static void Bit(MeshRenderer r) => r.CastShadows = false;
}
