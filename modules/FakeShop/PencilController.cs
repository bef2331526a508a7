using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.FakeShop;

/// <summary>
/// The workshop pencil: a press on a writable surface picks it up (held still, tipped to the writing angle) and
/// starts a new line there; while held it moves with the finger over the surface and draws a vertex a frame; let go,
/// it drops.
/// </summary>
public sealed class PencilController : Behaviour
{
    public const int LineCapacity = 1024;
    public const float Lift = 0.01f;

    public static readonly Vector3 WritingAngle = new(62.1f, -40f, 0f);

    public RigidBody? pencil;
    public int writeLayer = LayerMask.AllLayers;
    public LineRenderer? linePrefab;
    public Vector3 offset;

    private Camera? mainCamera;
    private Transform? selected;
    private LineRenderer? currentLine;

    public Transform? Selected => selected;

    public LineRenderer? CurrentLine => currentLine;

    protected override void OnCreate() => mainCamera = Camera.Main;

    protected override void Update()
    {
        mainCamera ??= Camera.Main;
        if (Input.GetPointerDown())
        {
            if (!Utils.TryGetPoint(out var hit, Input.PointerPosition, writeLayer, mainCamera) || hit.Transform == null || linePrefab == null) return;
            currentLine = EngineObject.Instantiate(linePrefab, hit.Transform);
            currentLine.PositionCount = LineCapacity;
            currentLine.PositionCount = 0;
            currentLine.SceneObject.SetActive(true);
            selected = hit.Transform;
            if (pencil != null)
            {
                pencil.IsKinematic = true;
                pencil.Transform.Rotation = MathX.Euler(WritingAngle.X, WritingAngle.Y, WritingAngle.Z);
            }
            return;
        }
        bool found = Utils.TryGetPoint(out var point, Input.PointerPosition, writeLayer, mainCamera);
        if (selected != null && Input.GetPointer() && found)
        {
            var at = point.Point + offset;
            if (pencil != null) pencil.Transform.Position = at;
            if (currentLine == null) return;
            int n = currentLine.PositionCount;
            currentLine.PositionCount = n + 1;
            currentLine.SetPosition(n, at + Lift * Vector3.UnitY);
        }
        else if (Input.GetPointerUp())
        {
            if (pencil != null) pencil.IsKinematic = false;
            selected = null;
        }
    }
}
