using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.MagicShow;

/// <summary>
/// The surface the player draws the cut on: while enabled, one stroke of the finger lays points on <see cref="line"/>
/// (and the same points pushed back in depth on <see cref="line2"/>) wherever the finger's ray meets the surface; the
/// stroke's end disables the panel and raises <see cref="onStrokeEnded"/>, so the scene can start the saw.
/// </summary>
public sealed class DrawPanel : Behaviour
{
    /// <summary>How far the finger's ray reaches.</summary>
    public const float RayLength = 100f;

    /// <summary>Points the lines can hold before they grow; a long stroke across the box fits.</summary>
    public const int PointCapacity = 512;

    /// <summary>Layers the finger ray may hit.</summary>
    public int layerMask = LayerMask.AllLayers;

    /// <summary>The drawn line.</summary>
    public LineRenderer? line;

    /// <summary>A second line shown offset in depth (on the box, behind the panel).</summary>
    public LineRenderer? line2;

    /// <summary>Points closer than this to the previous one are skipped.</summary>
    public float minDeltaMovement = 0.2f;

    /// <summary>How far along world z <see cref="line2"/> lies behind <see cref="line"/>.</summary>
    public float zLine2Offset = 2f;

    /// <summary>Raised once when the finger lifts at the end of a stroke (the panel is disabled by then).</summary>
    public readonly SceneEvent onStrokeEnded = new();

    [RuntimeState]
    public Camera? mainCamera;

    [RuntimeState]
    public Vector3 lastPosition;

    private bool stroking;
    private int enabledFrame = -1;

    /// <summary>A copy of the drawn line's points.</summary>
    public Vector3[] Points => line == null ? [] : line.Positions.ToArray();

    /// <summary>Whether a stroke is being drawn right now.</summary>
    public bool Stroking => stroking;

    protected override void OnCreate()
    {
        mainCamera = Camera.Main;
        Reserve(line);
        Reserve(line2);
    }

    protected override void OnEnable()
    {
        // The press that enabled the panel (the start tap) is not a stroke: a stroke begins with a press of its own.
        enabledFrame = Time.FrameCount;
        stroking = false;
    }

    protected override void OnDisable() => stroking = false;

    protected override void Update()
    {
        if (Input.GetPointerDown() && !stroking) TryBegin();
        if (!stroking) return;
        if (Input.GetPointer()) Draw();
        else
        {
            // One stroke per enable: the lift ends it.
            stroking = false;
            Enabled = false;
            onStrokeEnded.Invoke();
        }
    }

    /// <summary>Adds the point under the finger to both lines when it lies far enough from the last one.</summary>
    public void Draw()
    {
        var camera = Camera;
        if (camera == null || line == null || line2 == null) return;
        if (!Physics.Raycast(camera.ScreenPointToRay(Input.PointerPosition), out var hit, RayLength, layerMask)) return;
        if (Vector3.Distance(hit.Point, lastPosition) <= minDeltaMovement) return;
        lastPosition = hit.Point;
        Append(line, hit.Point);
        Append(line2, hit.Point + new Vector3(0f, 0f, zLine2Offset));
    }

    // A stroke starts with a press on the panel, not over the HUD, after the panel was enabled: a tap elsewhere
    // (the start tap, the pause button, the assistant's wave) does not spend the one cut. Each stroke starts clean.
    private void TryBegin()
    {
        if (Time.FrameCount <= enabledFrame || Input.PointerOverUI) return;
        var camera = Camera;
        if (camera == null || !Physics.Raycast(camera.ScreenPointToRay(Input.PointerPosition), out _, RayLength, layerMask)) return;
        stroking = true;
        lastPosition = Vector3.Zero;
        if (line != null) line.PositionCount = 0;
        if (line2 != null) line2.PositionCount = 0;
    }

    private Camera? Camera => mainCamera ??= Camera.Main;

    private static void Append(LineRenderer target, Vector3 point)
    {
        int n = target.PositionCount;
        target.PositionCount = n + 1;
        target.SetPosition(n, point);
    }

    // Grows the line's point store once while loading, so drawing a stroke never allocates.
    private static void Reserve(LineRenderer? target)
    {
        if (target == null) return;
        target.PositionCount = PointCapacity;
        target.PositionCount = 0;
    }
}
