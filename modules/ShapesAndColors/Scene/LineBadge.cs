using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.ShapesAndColors;

/// <summary>
/// The mark in the middle of a line that says, without colour, what the line's colour says: a dot while an end is
/// empty, a tick when the line is good, a cross when it is bad.
/// </summary>
public sealed class LineBadge : Behaviour
{
    public enum Mark
    {
        Open,
        Good,
        Bad,
    }

    public static readonly Color MarkColor = Color.FromHex("#1F2937");

    public Line? line;
    public SceneObject? dot;
    public SceneObject? tick;
    public SceneObject? cross;

    public Mark Shown { get; private set; }

    public static LineBadge Build(Transform lineObject, Line line)
    {
        var badge = lineObject.SceneObject.AddComponent<LineBadge>();
        badge.line = line;
        KitShapes.Cylinder(lineObject, "badge", new Vector3(0f, 0.03f, 0f), 0.5f, 0.04f, PuzzleTemplates.BadgeColor);
        badge.dot = KitShapes.Cylinder(lineObject, "dot", new Vector3(0f, 0.06f, 0f), 0.14f, 0.02f, PuzzleTemplates.LineColor).SceneObject;
        var tick = KitShapes.Empty(lineObject, "tick", new Vector3(0f, 0.06f, 0f));
        Bar(tick.Transform, new Vector3(-0.08f, 0f, -0.02f), 0.16f, 45f);
        Bar(tick.Transform, new Vector3(0.05f, 0f, 0.04f), 0.3f, -50f);
        var cross = KitShapes.Empty(lineObject, "cross", new Vector3(0f, 0.06f, 0f));
        Bar(cross.Transform, Vector3.Zero, 0.32f, 45f);
        Bar(cross.Transform, Vector3.Zero, 0.32f, -45f);
        badge.tick = tick;
        badge.cross = cross;
        tick.SetActive(false);
        cross.SetActive(false);
        return badge;
    }

    /// <summary>Shows the line's present state.</summary>
    public void Refresh()
    {
        if (line == null) return;
        bool open = line.place1?.Current == null || line.place2?.Current == null;
        Shown = open ? Mark.Open : line.CurrentState ? Mark.Good : Mark.Bad;
        dot?.SetActive(Shown == Mark.Open);
        tick?.SetActive(Shown == Mark.Good);
        cross?.SetActive(Shown == Mark.Bad);
    }

    private static void Bar(Transform parent, Vector3 at, float length, float yaw)
    {
        var bar = KitShapes.Box(parent, "stroke", at, new Vector3(length, 0.02f, 0.07f), MarkColor);
        bar.Transform.LocalRotation = MathX.Euler(0f, yaw, 0f);
    }
}
