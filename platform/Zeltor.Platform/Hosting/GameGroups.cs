namespace Zeltor.Platform;

/// <summary>The groups the hub sorts its game cards into, in the order it shows them.</summary>
public static class GameGroups
{
    public const string Action = "Action";
    public const string Racing = "Racing";
    public const string Puzzle = "Puzzle";
    public const string Story = "Story";

    /// <summary>Demos and samples of the framework: shown last, apart from the games.</summary>
    public const string Extras = "Extras";

    public static readonly IReadOnlyList<string> Order = [Action, Racing, Puzzle, Story, Extras];
}
