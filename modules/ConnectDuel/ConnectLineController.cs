using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.ConnectDuel;

/// <summary>
/// Draws the chain: one line segment from each chained element to the next, and from the last one to the pointer.
/// The segments are copies of <see cref="line"/>; a chain longer than the segments made so far gets more.
/// </summary>
public sealed class ConnectLineController : Behaviour
{
    /// <summary>Segments made when the component is created; enough for the usual chain.</summary>
    public const int InitialSegments = 5;

    /// <summary>Template of one segment.</summary>
    public LineRenderer? line;

    /// <summary>The camera that places the line's free end under the pointer.</summary>
    public Camera? camera;

    [RuntimeState]
    public ElementStack elements;

    [RuntimeState]
    public LineRenderer[] lines = [];

    private Action<ElementEventListener, ElementStack>? added;
    private Action? released;

    protected override void OnCreate()
    {
        if (line != null)
        {
            lines = new LineRenderer[InitialSegments];
            for (int i = 0; i < lines.Length; i++) lines[i] = MakeSegment(line, i);
        }
        added = OnAddElement;
        released = OnRelease;
        ElementEventListener.OnAddElement += added;
        ElementEventListener.OnRelease += released;
    }

    protected override void OnDestroy()
    {
        ElementEventListener.OnAddElement -= added;
        ElementEventListener.OnRelease -= released;
    }

    protected override void LateUpdate()
    {
        if (elements.IsEmpty) return;
        int count = Math.Min(elements.Length, elements.elements!.Count);
        if (count == 0) return;
        EnsureSegments(count);
        Clear();
        if (count > lines.Length) return;
        for (int i = 0; i < count; i++)
        {
            var segment = lines[i];
            segment.PositionCount = 2;
            var from = elements[i].Transform.Position;
            segment.SetPosition(0, from);
            segment.SetPosition(1, i + 1 < count ? elements[i + 1].Transform.Position : from);
        }
        lines[count - 1].SetPosition(1, PointerOnBoard());
    }

    private void OnAddElement(ElementEventListener sender, ElementStack stack) => elements = stack;

    private void OnRelease()
    {
        elements = default;
        Clear();
    }

    private void Clear()
    {
        for (int i = 0; i < lines.Length; i++) lines[i].PositionCount = 0;
    }

    /// <summary>Grows the segment pool (doubling) so every chained element has its own segment.</summary>
    private void EnsureSegments(int count)
    {
        if (count <= lines.Length || line == null) return;
        int old = lines.Length;
        var grown = new LineRenderer[Math.Max(count, old * 2)];
        Array.Copy(lines, grown, old);
        for (int i = old; i < grown.Length; i++) grown[i] = MakeSegment(line, i);
        lines = grown;
    }

    private LineRenderer MakeSegment(LineRenderer template, int index)
    {
        var copy = Instantiate(template, Transform);
        copy.SceneObject.Name = "segment" + index;
        copy.SceneObject.SetActive(true);
        copy.PositionCount = 0;
        return copy;
    }

    /// <summary>Where the pointer's ray meets the board's plane (world z = 0).</summary>
    private Vector3 PointerOnBoard()
    {
        var cam = camera ?? Camera.Main;
        if (cam == null) return elements[elements.Length - 1].Transform.Position;
        var ray = cam.ScreenPointToRay(Input.PointerPosition);
        if (MathF.Abs(ray.Direction.Z) > 1e-5f)
        {
            float t = -ray.Origin.Z / ray.Direction.Z;
            if (t > 0f) return ray.Origin + ray.Direction * t;
        }
        var p = cam.ScreenToWorldPoint(new Vector3(Input.PointerPosition, cam.NearClipPlane));
        return p with { Z = 0f };
    }
}
