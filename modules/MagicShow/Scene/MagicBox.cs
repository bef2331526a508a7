using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.MagicShow;

/// <summary>
/// The magician's box of one trick, on its trolley: the dotted line the cut should follow, how far it may stray,
/// the point the magician saws from, and the glide of a moving box. Whatever is drawn on a gliding box glides with it:
/// the ink lines, the drawing panel and the saw on the lid are carried along until the box stops for the saw.
/// </summary>
public sealed class MagicBox : Behaviour
{
    public string title = "";

    /// <summary>Sideways offsets of the dotted line from the box's top to its bottom.</summary>
    public float[] line = [0f, 0f];

    public float band = 0.35f;

    public float sway;

    public float swayPeriod = 4f;

    /// <summary>Where the magician stands to saw (a child of the box, so it glides too).</summary>
    public Transform? sawPoint;

    /// <summary>The lines drawn on the box and the panel they are drawn on; set by the stage.</summary>
    [RuntimeState]
    public LineRenderer? ink;

    [RuntimeState]
    public LineRenderer? ink2;

    [RuntimeState]
    public Transform? panel;

    /// <summary>What waits on the lid (the saw) glides along too.</summary>
    [RuntimeState]
    public Transform? rider;

    private Vector3 home;
    private Vector3 last;
    private float gliding = -1f;

    /// <summary>Whether the box is gliding now.</summary>
    public bool Gliding => gliding >= 0f;

    protected override void Start()
    {
        home = Transform.Position;
        last = home;
    }

    /// <summary>Starts the glide (a box that does not sway stays where it is).</summary>
    public void StartGlide()
    {
        if (sway > 0f) gliding = 0f;
    }

    /// <summary>Stops the box where it is, for the saw.</summary>
    public void Stop() => gliding = -1f;

    /// <summary>The dotted line's point at a height above the box's middle, in world space on the box's front plane.</summary>
    public Vector3 LinePoint(float y) => Transform.Position + new Vector3(TrickLayout.OffsetAt(line, y), y, -ShowGeometry.BoxSize.Z * 0.5f);

    protected override void Update()
    {
        if (gliding < 0f) return;
        gliding += Time.DeltaTime;
        float x = sway * MathF.Sin(gliding * MathF.Tau / MathF.Max(1f, swayPeriod));
        Transform.Position = home + new Vector3(x, 0f, 0f);
    }

    protected override void LateUpdate()
    {
        var now = Transform.Position;
        var delta = now - last;
        last = now;
        if (delta == Vector3.Zero) return;
        Carry(ink, delta);
        Carry(ink2, delta);
        if (panel != null) panel.Position += delta;
        if (rider != null) rider.Position += delta;
    }

    private static void Carry(LineRenderer? target, Vector3 delta)
    {
        if (target == null) return;
        int n = target.PositionCount;
        for (int i = 0; i < n; i++) target.SetPosition(i, target.GetPosition(i) + delta);
    }
}
