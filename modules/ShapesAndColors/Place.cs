using Zeltor.Platform;

namespace Zeltor.ShapesAndColors;

/// <summary>
/// A drop spot on the board (a trigger on the same object): the piece lying on it is <see cref="Current"/>. A piece
/// passing over the place while another lies on it takes the place only while it is there: when it leaves, the piece
/// still lying on the place is current again, so a drag across the board never empties a filled place.
/// </summary>
public sealed class Place : Behaviour
{
    public SceneEvent onAddShape = new();
    public SceneEvent onRemoveShape = new();

    // Every piece inside the trigger, in the order they came; the last one is current.
    private readonly List<Shape> inside = new();

    public Shape? Current { get; set; }

    public void AddShape(Shape shape)
    {
        Current = shape;
        onAddShape.Invoke();
    }

    public void RemoveShape()
    {
        Current = null;
        onRemoveShape.Invoke();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var shape = other.GetComponent<Shape>();
        if (shape == null) return;
        inside.Remove(shape);
        inside.Add(shape);
        AddShape(shape);
    }

    protected override void OnTriggerExit(Collider other)
    {
        var shape = other.GetComponent<Shape>();
        if (shape == null) return;
        inside.Remove(shape);
        if (shape != Current) return;
        if (inside.Count > 0) AddShape(inside[^1]);
        else RemoveShape();
    }
}
