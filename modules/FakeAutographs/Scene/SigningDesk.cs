/*
 * Builds the static set and the movable props in world coordinates and returns the ones the scene
 * has to wire up. The table height and paper centre are the base measures: the sheet, the hand
 * targets, the photo and the signature lines are all placed from them. The paper, pencil and ink
 * line have no parent, while the furniture and both figures hang under the room.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.FakeAutographs;

/// <summary>
/// The signing table: the paper the player writes on (a writable surface), the pencil, the star's signed photo on its
/// stand, the inspector across the table with his arms' rig reaching for the paper, and the expert waiting off to the
/// side; a poster wall behind.
/// </summary>
public static class SigningDesk
{
    /// <summary>
    /// Shared by the paper's collider object and the pencil's layer mask; both read this constant,
    /// so they change together.
    /// </summary>
    public const int WriteLayer = 8;
    public const float TableTop = 0.75f;

    /// <summary>
    /// The sheet is 0.006 thick around this height of 0.76, so its top is at 0.763;
    /// SignatureTemplates.OnPaper adds 0.004 and keeps the guide 1 mm above it.
    /// </summary>
    public static readonly Vector3 PaperCentre = new(0f, TableTop + 0.01f, 0f);
    public static readonly Vector3 InspectorSpot = new(0f, 0f, 0.95f);
    public static readonly Vector3 ExpertStart = new(-3.4f, 0f, 1.3f);

    public static readonly Color Floor = Color.FromHex("#E7D7C1");
    public static readonly Color Wall = Color.FromHex("#1E3A5F");
    public static readonly Color Table = Color.FromHex("#7F5539");
    public static readonly Color Paper = Color.FromHex("#FFFDF7");
    public static readonly Color Ink = Color.FromHex("#1E3A8A");
    public static readonly Color Pencil = Color.FromHex("#FACC15");
    public static readonly Color Gold = Color.FromHex("#F59E0B");

    public static readonly HumanoidColors InspectorColors = new(Color.FromHex("#E0AC69"), Color.FromHex("#334155"), Color.FromHex("#1F2937"), Color.FromHex("#111827"), Color.FromHex("#6B7280"));
    public static readonly HumanoidColors ExpertColors = new(Color.FromHex("#C68642"), Color.FromHex("#7C3AED"), Color.FromHex("#312E81"), Color.FromHex("#111827"), Color.FromHex("#E5E7EB"));

    /// <summary>
    /// What Build hands back; the scene passes these on to the pencil, the inspectors and the
    /// stage.
    /// </summary>
    public sealed record Parts(Transform Paper, Transform Pencil, LineRenderer Line, Inspector Inspector, HumanoidFigure InspectorFigure, Transform Expert);

    public static Parts Build()
    {
        var room = new SceneObject("Signing room").Transform;
        KitShapes.Box(room, "floor", new Vector3(0f, -0.05f, 1f), new Vector3(10f, 0.1f, 10f), Floor);
        KitShapes.Box(room, "wall", new Vector3(0f, 1.8f, 2.4f), new Vector3(10f, 3.6f, 0.1f), Wall);
        for (int i = 0; i < 3; i++)
        {
            // The centres fall at x = -1.6, 0 and 1.6, and the depth of 2.33 keeps the posters
            // just in front of the wall's face at 2.35. The middle one gets the different colour.
            var poster = KitShapes.Box(room, "poster", new Vector3(-1.6f + i * 1.6f, 1.9f, 2.33f), new Vector3(0.8f, 1.1f, 0.03f), Color.FromHex(i == 1 ? "#FDE68A" : "#FCA5A5"));
            KitShapes.Box(poster.Transform, "star", new Vector3(0f, 0.15f, -0.6f), new Vector3(0.35f, 0.35f, 0.5f), Gold).Transform.LocalRotation = MathX.Euler(0f, 0f, 45f);
        }
        var table = KitShapes.Empty(room, "table", Vector3.Zero).Transform;
        KitShapes.Box(table, "top", new Vector3(0f, TableTop - 0.03f, 0.1f), new Vector3(2f, 0.06f, 1.1f), Table);
        // Fills the gap from the floor to the underside of the top: 0.69 high, centred at 0.345,
        // and flush with the near edge at z = -0.45.
        KitShapes.Box(table, "front", new Vector3(0f, (TableTop - 0.06f) * 0.5f, -0.42f), new Vector3(2f, TableTop - 0.06f, 0.06f), Table * 0.85f);

        var paper = KitShapes.Empty(null, "Paper", PaperCentre);
        paper.Layer = WriteLayer;
        // 1.1 by 0.69, slightly more than the 1 by 0.6 area that SignatureLayout.Validate allows,
        // so a stroke at the very edge of a layout still has paper under it. The sheet below uses
        // the same factors and must match, or the visible paper and the writable area would
        // differ.
        KitShapes.AddBoxCollider(paper, new Vector3(SignatureLayout.HalfWidth * 2.2f, 0.01f, SignatureLayout.HalfHeight * 2.3f), Vector3.Zero);
        KitShapes.Box(paper.Transform, "sheet", Vector3.Zero, new Vector3(SignatureLayout.HalfWidth * 2.2f, 0.006f, SignatureLayout.HalfHeight * 2.3f), Paper);
        KitShapes.Box(paper.Transform, "signing line", new Vector3(0f, 0.004f, -SignatureLayout.HalfHeight * 0.9f), new Vector3(SignatureLayout.HalfWidth * 1.8f, 0.002f, 0.004f), Color.FromHex("#94A3B8"));

        var pencil = KitShapes.Empty(null, "Pencil", PaperCentre + new Vector3(0.75f, 0.02f, -0.2f));
        var body = KitShapes.Cylinder(pencil.Transform, "body", new Vector3(0.04f, 0.1f, -0.04f), 0.02f, 0.2f, Pencil);
        body.Transform.LocalRotation = MathX.Euler(20f, 0f, -25f);
        KitShapes.Cone(pencil.Transform, "tip", new Vector3(0f, 0.012f, 0f), 0.02f, 0.025f, Color.FromHex("#374151")).Transform.LocalRotation = MathX.Euler(180f, 0f, 0f);

        var line = KitShapes.Empty(null, "Ink line", Vector3.Zero).AddComponent<LineRenderer>();
        line.StartWidth = line.EndWidth = 0.012f;
        line.StartColor = line.EndColor = Ink;
        line.SharedMaterial = KitShapes.MaterialFor(Color.White);
        // Inactive because it is only the pattern given to the pencil as its line prefab; its
        // width, colour and material are set here.
        line.SceneObject.SetActive(false);

        // The star's signed photo, propped up at the table's far edge.
        var photo = KitShapes.Empty(room, "photo", SignatureTemplates.PhotoCentre + new Vector3(0f, 0f, 0.012f)).Transform;
        // The same turn as the signature drawn by SignatureTemplates, so the ink stays parallel to
        // the print. The photo's centre is set 0.012 further back, which leaves the ink in front.
        photo.LocalRotation = SignatureTemplates.PhotoTurn;
        KitShapes.Box(photo, "frame", Vector3.Zero, new Vector3(0.36f, 0.24f, 0.02f), Gold);
        // At the photo scale of 0.3 the largest allowed signature is 0.3 by 0.18, which fits this
        // 0.33 by 0.21 print.
        KitShapes.Box(photo, "print", new Vector3(0f, 0f, -0.011f), new Vector3(0.33f, 0.21f, 0.004f), Color.FromHex("#FEF3C7"));
        KitShapes.Box(photo, "stand", new Vector3(0f, -0.1f, 0.08f), new Vector3(0.04f, 0.2f, 0.02f), Gold).Transform.LocalRotation = MathX.Euler(35f, 0f, 0f);

        var inspectorFigure = HumanoidFigure.Build(room, InspectorColors, name: "Inspector");
        inspectorFigure.Transform.Position = InspectorSpot;
        // Half a turn makes him face back across the table, towards the player's camera.
        inspectorFigure.Transform.Rotation = MathX.Euler(0f, 180f, 0f);
        var inspector = inspectorFigure.SceneObject.AddComponent<Inspector>();
        inspector.rigController = inspectorFigure.ArmsRig;
        // The hand targets may be missing, so each is checked; they start 0.25 above the paper,
        // 0.15 to either side of its middle.
        if (inspectorFigure.RightHandTarget != null) inspectorFigure.RightHandTarget.Position = PaperCentre + new Vector3(0.15f, 0.25f, 0.05f);
        if (inspectorFigure.LeftHandTarget != null) inspectorFigure.LeftHandTarget.Position = PaperCentre + new Vector3(-0.15f, 0.25f, 0.05f);

        // Built without rigs, so only the inspector gets a rig controller and hand targets.
        var expertFigure = HumanoidFigure.Build(room, ExpertColors, name: "Expert", rigs: false);
        expertFigure.Transform.Position = ExpertStart;
        expertFigure.Transform.Rotation = MathX.Euler(0f, 180f, 0f);
        var look = expertFigure.SceneObject.AddComponent<AnimatorController>();
        look.animator = expertFigure.Animator;
        // Starts hidden; the scene hands his transform to InspectorsController, which the stage
        // asks to call him after the inspection.
        expertFigure.SceneObject.SetActive(false);
        return new Parts(paper.Transform, pencil.Transform, line, inspector, inspectorFigure, expertFigure.Transform);
    }
}
