namespace Zeltor.FindTheContraband;

/// <summary>One object of a search: its kind ("bag", "box", "tyre", "suitcase", "backpack"), its place in the car, and whether contraband hides in it.</summary>
public sealed class SearchObject
{
    public string kind = "";
    public string slot = "";
    public bool contraband;
}
