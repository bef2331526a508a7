namespace Zeltor.MergePush;

/// <summary>A board cell: column along the board's local x, row along its local y.</summary>
public readonly record struct Cell(int Column, int Row)
{
    public static Cell operator +(Cell a, Cell b) => new(a.Column + b.Column, a.Row + b.Row);
}
