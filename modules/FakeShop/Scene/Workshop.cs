/*
 * Holds the measures of the workshop and builds its objects from simple shapes. Build sets up the
 * room, the bench and the props, leaves the bag and the can to their own helpers, and returns in
 * Parts what the scene connects to the tools and the stage. The positions and sizes here are also
 * rules of play: JobJudge measures paint against the patch, JobStage tests the badge against its
 * spot, and the bot aims by the same values. Moving a prop by its constant therefore moves its
 * drawing and its check together.
 */
using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.FakeShop;

/// <summary>
/// The counterfeit workshop: the workbench (its top at height 0) with the fake bag and the logo patch to paint on it,
/// the spray can, the gold badge and its spot, the tweezers, the label card and the pencil; the shop floor behind the
/// counter where the customer comes in.
/// </summary>
public static class Workshop
{
    /// <summary>
    /// The layers keep the tools apart. The scene turns each number into a mask with 1 &lt;&lt;
    /// layer, so the tweezers look for the badge, the spray tool for the can and the pencil for the
    /// label. Two props on one layer would answer to the same tool.
    /// </summary>
    public const int DragLayer = 8;
    public const int PaintLayer = 9;
    public const int CanLayer = 10;
    public const int WriteLayer = 11;

    public const float BagTop = 1.2f;
    public const float FloorHeight = -1.2f;

    /// <summary>The logo patch on the bag's top: centre and half sizes.</summary>
    public static readonly Vector3 PatchCentre = new(-0.2f, BagTop, 1.2f);
    /// <summary>
    /// X is half the width and Y half the depth along world Z. The patch thus runs from -0.8 to 0.4
    /// in X and from 0.9 to 1.5 in Z, and the judge's 6 by 3 grid gives square cells of 0.2.
    /// </summary>
    public static readonly Vector2 PatchHalf = new(0.6f, 0.3f);
    /// <summary>
    /// Lies right of the patch, whose edge is at 0.4, so a badge on its ring doesn't cover the
    /// logo.
    /// </summary>
    public static readonly Vector3 BadgeSpot = new(0.85f, BagTop, 1.55f);
    /// <summary>
    /// The height of 0.06 is also the one JobStage lowers a badge to when it is let go off the bag.
    /// </summary>
    public static readonly Vector3 BadgeStart = new(-1.9f, 0.06f, -0.6f);
    /// <summary>
    /// The can's collider reaches 0.35 below this point, so the can starts 0.05 above the bench.
    /// </summary>
    public static readonly Vector3 CanStart = new(2.0f, 0.4f, -0.5f);
    public static readonly Vector3 LabelCentre = new(-1.7f, 0.03f, 2.9f);
    /// <summary>
    /// Both the end of the customer's walk and the anchor of the counter box, which stands to one
    /// side of him.
    /// </summary>
    public static readonly Vector3 Counter = new(0.4f, FloorHeight, 4.6f);

    public static readonly Color Bench = Color.FromHex("#A47148");
    public static readonly Color Bag = Color.FromHex("#7C4A2D");
    public static readonly Color BagTrim = Color.FromHex("#3F2417");
    public static readonly Color Gold = Color.FromHex("#F5C542");
    public static readonly Color Outline = Color.FromHex("#FDE68A");
    public static readonly Color Can = Color.FromHex("#EF4444");
    public static readonly Color Paint = Color.FromHex("#FACC15");
    public static readonly Color Wall = Color.FromHex("#334155");
    public static readonly Color Floor = Color.FromHex("#475569");

    public sealed record Parts(Transform Bag, SprayCan Can, Transform Badge, Transform Tweezers, Animator TweezersAnimator, RigidBody Pencil, LineRenderer Line, Transform Label);

    public static Parts Build()
    {
        var room = new SceneObject("Workshop").Transform;
        // Centred half its thickness lower, so the upper face lies exactly at FloorHeight.
        KitShapes.Box(room, "floor", new Vector3(0f, FloorHeight - 0.05f, 3f), new Vector3(14f, 0.1f, 12f), Floor);
        KitShapes.Box(room, "back wall", new Vector3(0f, 2f, 7f), new Vector3(14f, 6.4f, 0.2f), Wall);
        for (int i = 0; i < 3; i++)
        {
            KitShapes.Box(room, "shelf", new Vector3(-3.5f + i * 3.5f, 1.6f, 6.8f), new Vector3(2.6f, 0.12f, 0.5f), Bench);
            // Three boxes 0.8 apart around the shelf's middle: the first shelf, at -3.5, has them
            // at -4.3, -3.5 and -2.7.
            for (int k = 0; k < 3; k++)
                KitShapes.Box(room, "box", new Vector3(-4.3f + i * 3.5f + k * 0.8f, 1.95f, 6.8f), new Vector3(0.6f, 0.6f, 0.4f), Color.FromHex(k == 1 ? "#F472B6" : "#A78BFA"));
        }
        // The centre is half the bench's height below zero, which puts the working surface at 0,
        // the level the other heights count from.
        var bench = KitShapes.Empty(room, "bench", new Vector3(0f, -0.5f, 1f));
        KitShapes.Box(bench.Transform, "top", Vector3.Zero, new Vector3(7.4f, 1f, 4.6f), Bench);
        KitShapes.AddBoxCollider(bench, new Vector3(7.4f, 1f, 4.6f), Vector3.Zero);

        var bag = BuildBag(room);
        var can = BuildCan(room);
        var badge = KitShapes.Empty(room, "Badge", BadgeStart);
        // The layer goes on the object that also gets the collider, since that is what a pointer
        // ray meets.
        badge.Layer = DragLayer;
        KitShapes.Box(badge.Transform, "plate", Vector3.Zero, new Vector3(0.32f, 0.08f, 0.32f), Gold).Transform.LocalRotation = MathX.Euler(0f, 45f, 0f);
        KitShapes.Cylinder(badge.Transform, "gem", new Vector3(0f, 0.06f, 0f), 0.12f, 0.05f, Color.FromHex("#2563EB"));
        KitShapes.AddBoxCollider(badge, new Vector3(0.42f, 0.2f, 0.42f), Vector3.Zero);

        // The tweezers get no collider and stay off DragLayer, so a press near the badge can't
        // pick them up in its place.
        var tweezers = KitShapes.Empty(room, "Tweezers", BadgeStart + new Vector3(0.5f, 0f, 0f));
        // Each prong hangs from an empty pivot near its upper end, with the steel set 0.25 lower.
        // TweezersPinch turns the pivots, which swings the tips together or apart while the tops
        // stay nearly still.
        var left = KitShapes.Empty(tweezers.Transform, "left prong", new Vector3(-0.05f, 0.5f, 0f)).Transform;
        KitShapes.Box(left, "steel", new Vector3(0f, -0.25f, 0f), new Vector3(0.04f, 0.6f, 0.06f), Color.FromHex("#CBD5E1"));
        var right = KitShapes.Empty(tweezers.Transform, "right prong", new Vector3(0.05f, 0.5f, 0f)).Transform;
        KitShapes.Box(right, "steel", new Vector3(0f, -0.25f, 0f), new Vector3(0.04f, 0.6f, 0.06f), Color.FromHex("#CBD5E1"));
        var graph = new AnimatorGraph("Tweezers");
        // The state names come from DragAndDrop, and TweezersPinch compares the hash of GrabState
        // with the running state. Names typed here by hand could drift, and the prongs would stop
        // pinching.
        graph.BaseLayer.AddState(DragAndDrop.DefaultState);
        graph.BaseLayer.AddState(DragAndDrop.GrabState);
        var animator = tweezers.AddComponent<Animator>();
        animator.Graph = graph;
        var pinch = tweezers.AddComponent<TweezersPinch>();
        pinch.animator = animator;
        pinch.left = left;
        pinch.right = right;

        var label = KitShapes.Empty(room, "Label", LabelCentre);
        label.Layer = WriteLayer;
        KitShapes.Box(label.Transform, "card", Vector3.Zero, new Vector3(1.4f, 0.04f, 0.9f), Color.FromHex("#FFFBEB"));
        KitShapes.Box(label.Transform, "line", new Vector3(0f, 0.025f, -0.2f), new Vector3(1.1f, 0.01f, 0.02f), Color.FromHex("#9CA3AF"));
        // The collider sits on the label itself, so the pencil's hit gives the label's transform
        // and new lines become its children, where JobStage looks for the signature.
        KitShapes.AddBoxCollider(label, new Vector3(1.4f, 0.06f, 0.9f), Vector3.Zero);

        // The origin is at the writing end: the body rises from 0 to 0.7 and the tip points down
        // below it. Moving the transform to the touched point thus brings the tip there, not the
        // middle of the pencil.
        var pencil = KitShapes.Empty(room, "Pencil", LabelCentre + new Vector3(1.0f, 0.1f, -0.7f));
        KitShapes.Cylinder(pencil.Transform, "body", new Vector3(0f, 0.35f, 0f), 0.08f, 0.7f, Color.FromHex("#FACC15"));
        KitShapes.Cone(pencil.Transform, "tip", new Vector3(0f, -0.04f, 0f), 0.08f, 0.1f, Color.FromHex("#1F2937")).Transform.LocalRotation = MathX.Euler(180f, 0f, 0f);
        var pencilBody = pencil.AddComponent<RigidBody>();
        // Lays the pencil on its side until it is picked up and given its writing angle.
        pencil.Transform.Rotation = MathX.Euler(0f, 0f, 90f);
        KitShapes.AddBoxCollider(pencil, new Vector3(0.1f, 0.8f, 0.1f), new Vector3(0f, 0.35f, 0f));

        // A pattern for strokes, not a stroke. PencilController copies it for each press and
        // switches the copy on; the pattern stays inactive so it doesn't show.
        var line = KitShapes.Empty(null, "Pencil line", Vector3.Zero).AddComponent<LineRenderer>();
        line.StartWidth = line.EndWidth = 0.03f;
        line.StartColor = line.EndColor = Color.FromHex("#1E3A8A");
        line.SharedMaterial = KitShapes.MaterialFor(Color.White);
        line.SceneObject.SetActive(false);

        KitShapes.Box(room, "counter", Counter + new Vector3(-1.6f, 0.55f, 0.6f), new Vector3(2f, 1.1f, 0.8f), BagTrim);
        return new Parts(bag, can, badge.Transform, tweezers.Transform, animator, pencilBody, line, label.Transform);
    }

    private static Transform BuildBag(Transform room)
    {
        // The centre is at half the height, so the bag stands on the bench and its top is at 1.2.
        var bag = KitShapes.Empty(room, "Bag", new Vector3(0f, BagTop * 0.5f, 1.2f));
        bag.Layer = PaintLayer;
        KitShapes.Box(bag.Transform, "body", Vector3.Zero, new Vector3(2.6f, BagTop, 1.4f), Bag);
        KitShapes.AddBoxCollider(bag, new Vector3(2.6f, BagTop, 1.4f), Vector3.Zero);
        // The front face is at -0.7; at -0.71 the seam sticks out just enough to be seen.
        KitShapes.Box(bag.Transform, "seam", new Vector3(0f, BagTop * 0.5f - 0.1f, -0.71f), new Vector3(2.6f, 0.06f, 0.02f), BagTrim);
        foreach (var x in new[] { -0.9f, 0.9f })
        {
            KitShapes.Box(bag.Transform, "handle post", new Vector3(x, BagTop * 0.5f + 0.3f, 0.45f), new Vector3(0.1f, 0.6f, 0.1f), BagTrim);
        }
        KitShapes.Box(bag.Transform, "handle", new Vector3(0f, BagTop * 0.5f + 0.6f, 0.45f), new Vector3(1.9f, 0.1f, 0.1f), BagTrim);
        // The patch to paint: a dashed frame on the bag's top.
        var top = BagTop * 0.5f + 0.004f;
        // From world to bag coordinates. Subtraction is enough because the bag is neither turned
        // nor scaled.
        var c = PatchCentre - bag.Transform.Position;
        for (int i = 0; i < 6; i++)
        {
            // PatchHalf.X / 3 is a sixth of the full width, 0.2. The dashes centre at -0.7, -0.5
            // and so on to 0.3, and at 0.12 long they leave gaps of 0.08.
            float x = c.X - PatchHalf.X + (i + 0.5f) * PatchHalf.X / 3f;
            KitShapes.Box(bag.Transform, "patch edge", new Vector3(x, top, c.Z - PatchHalf.Y), new Vector3(0.12f, 0.01f, 0.03f), Outline);
            KitShapes.Box(bag.Transform, "patch edge", new Vector3(x, top, c.Z + PatchHalf.Y), new Vector3(0.12f, 0.01f, 0.03f), Outline);
        }
        for (int i = 0; i < 3; i++)
        {
            // The same 0.2 spacing along the depth: 0.3 / 1.5, with dashes at -0.2, 0 and 0.2.
            float z = c.Z - PatchHalf.Y + (i + 0.5f) * PatchHalf.Y / 1.5f;
            KitShapes.Box(bag.Transform, "patch edge", new Vector3(c.X - PatchHalf.X, top, z), new Vector3(0.03f, 0.01f, 0.12f), Outline);
            KitShapes.Box(bag.Transform, "patch edge", new Vector3(c.X + PatchHalf.X, top, z), new Vector3(0.03f, 0.01f, 0.12f), Outline);
        }
        var spot = BadgeSpot - bag.Transform.Position;
        KitShapes.Cylinder(bag.Transform, "badge spot", new Vector3(spot.X, top, spot.Z), 0.42f, 0.01f, Outline);
        // A smaller disc in the bag's colour turns the one below into a ring 0.04 wide. It is
        // 0.002 higher so that the two faces don't flicker in one plane.
        KitShapes.Cylinder(bag.Transform, "badge spot inside", new Vector3(spot.X, top + 0.002f, spot.Z), 0.34f, 0.01f, Bag);
        return bag.Transform;
    }

    private static SprayCan BuildCan(Transform room)
    {
        var o = KitShapes.Empty(room, "Spray can", CanStart);
        o.Layer = CanLayer;
        KitShapes.Cylinder(o.Transform, "body", Vector3.Zero, 0.32f, 0.7f, Can);
        KitShapes.Cylinder(o.Transform, "cap", new Vector3(0f, 0.42f, 0f), 0.2f, 0.14f, Color.White);
        KitShapes.Box(o.Transform, "label", new Vector3(0f, 0f, -0.16f), new Vector3(0.2f, 0.3f, 0.01f), Paint);
        o.AddComponent<RigidBody>();
        KitShapes.AddBoxCollider(o, new Vector3(0.32f, 0.84f, 0.32f), new Vector3(0f, 0.07f, 0f));
        // The nozzle points straight down from the can's foot, where the paint goes.
        var nozzle = KitShapes.Empty(o.Transform, "nozzle", new Vector3(0f, -0.4f, 0f));
        // The view direction is straight down, so the up vector must be another axis; world up
        // would be parallel to it and leave the turn undefined.
        nozzle.Transform.LocalRotation = MathX.LookRotation(-Vector3.UnitY, Vector3.UnitZ);
        var spray = nozzle.AddComponent<ParticleSystem>();
        // With no start on its own and an emission rate of zero, the system gives no spray until
        // other code drives it.
        spray.PlayOnAwake = false;
        spray.Looping = false;
        spray.EmissionRate = 0f;
        spray.StartLifetimeMin = 0.2f;
        spray.StartLifetimeMax = 0.35f;
        spray.StartSpeedMin = 3f;
        spray.StartSpeedMax = 5f;
        spray.StartSizeMin = 0.05f;
        spray.StartSizeMax = 0.1f;
        spray.StartColor = Paint;
        spray.Shape = ParticleShape.Cone;
        spray.MaxParticles = 120;
        spray.CastShadows = false;
        var can = o.AddComponent<SprayCan>();
        can.spawnDirection = nozzle.Transform;
        // Limits the spray to the bag's layer, in line with JobJudge, which counts only pieces
        // whose parent is the bag.
        can.sprayMask = 1 << PaintLayer;
        can.sprayParticle = spray;
        var piece = KitShapes.Cylinder(null, "Paint", Vector3.Zero, 0.16f, 0.01f, Paint).SceneObject;
        // Like the pencil line, a hidden pattern without a parent, kept inactive so that it
        // doesn't lie in the room as a spot of paint.
        piece.SetActive(false);
        can.sparayPiece = piece;
        return can;
    }
}
