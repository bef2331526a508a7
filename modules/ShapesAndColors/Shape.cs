using Zeltor.Platform;

namespace Zeltor.ShapesAndColors;

/// <summary>A draggable piece: what it is (its shape) and what colour it has; only equality of the two numbers matters.</summary>
public sealed class Shape : Behaviour
{
    public int shape;
    public int color;
}
