namespace Zeltor.FindTheSmuggler;

/// <summary>One bag of an authored shift: its colour by name and whether it hides contraband.</summary>
public sealed class ShiftBag
{
    public string color = "red";
    public bool smuggler;
}
