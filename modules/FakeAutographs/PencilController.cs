using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.FakeAutographs;

/// <summary>
/// The pencil over the signing paper: it hovers under the finger wherever the pointer is over a writable surface,
/// pressed or not; a press on the surface starts a new line there and holding draws one vertex per frame into it.
/// Letting go ends the line, so each stroke stays a stroke of its own.
/// </summary>
public sealed class PencilController : Behaviour
{
    /// <summary>Vertices a line is made ready for, so drawing does not grow its buffer frame by frame.</summary>
    public const int LineCapacity = 1024;

    public const float Lift = 0.005f;

    public Transform? pencil;
    public int writeLayer = LayerMask.AllLayers;
    public LineRenderer? linePrefab;
    public Vector3 offset;

    private Camera? mainCamera;
    private Transform? selected;
    private LineRenderer? currentLine;

    public Transform? Selected => selected;

    public LineRenderer? CurrentLine => currentLine;

    /// <summary>Raised with each line as it starts.</summary>
    public event Action<LineRenderer>? LineStarted;

    protected override void OnCreate() => mainCamera = Camera.Main;

    protected override void Update()
    {
        mainCamera ??= Camera.Main;
        if (Input.GetPointerDown())
        {
            if (Utils.TryGetPoint(out var hit, Input.PointerPosition, writeLayer, mainCamera) && hit.Transform != null && linePrefab != null)
            {
                currentLine = EngineObject.Instantiate(linePrefab, hit.Transform);
                currentLine.PositionCount = LineCapacity;
                currentLine.PositionCount = 0;
                currentLine.SceneObject.SetActive(true);
                selected = hit.Transform;
                LineStarted?.Invoke(currentLine);
            }
            return;
        }
        if (Input.GetPointerUp())
        {
            // The stroke is over: a later hold that did not start on the paper extends nothing.
            currentLine = null;
            selected = null;
            return;
        }
        if (!Utils.TryGetPoint(out var point, Input.PointerPosition, writeLayer, mainCamera)) return;
        var at = point.Point + offset;
        if (pencil != null) pencil.Position = at;
        if (selected == null || currentLine == null || !Input.GetPointer()) return;
        int n = currentLine.PositionCount;
        currentLine.PositionCount = n + 1;
        currentLine.SetPosition(n, at + Lift * Vector3.UnitY);
    }
}
