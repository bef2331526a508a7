namespace Zeltor.ConnectDuel;

/// <summary>The chain as it was announced: the chained elements and their count at that moment.</summary>
public readonly struct ElementStack
{
    public readonly List<Element>? elements;

    /// <summary>How many elements the chain held when this stack was made.</summary>
    public readonly int Length;

    public ElementStack(List<Element> elements)
    {
        this.elements = elements;
        Length = elements.Count;
    }

    public bool IsEmpty => elements == null || Length == 0;

    public Element this[int index] => elements![index];
}
