namespace Zeltor;

/// <summary>The state names as texts, made once (the host hears them on every change).</summary>
internal static class GameStateNames
{
    private static readonly string[] Names = Enum.GetNames<GameState>();

    public static string Of(GameState state) => (uint)state < (uint)Names.Length ? Names[(int)state] : state.ToString();
}
