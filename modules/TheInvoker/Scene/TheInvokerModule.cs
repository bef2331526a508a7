/*
 * Registers the game with the platform through the assembly attribute and describes its single
 * scene: its texts, the method that builds it and a factory for its bot.
 */
using Zeltor.Platform;
using Zeltor.TheInvoker;

[assembly: GameModule(typeof(TheInvokerModule))]

namespace Zeltor.TheInvoker;

/// <summary>The module's entry: the summoner who throws minions at the brutes on its street, with its bot.</summary>
public sealed class TheInvokerModule : IGameModule
{
    public const string SceneName = "TheInvoker";

    public const string ControlsText =
        "Tap the street (or an enemy) ahead: the summoner throws a minion there.\n" +
        "A minion that lands on an enemy knocks it out; one that lands near enemies gets up, runs to the nearest and fights it.\n" +
        "Enemies that reach the summoner hold it; held for a second, it dies. Walk through the gate at the end of the street to win.";

    public string Name => "TheInvoker";

    /// <summary>
    /// Build and the bot lambda are handed over as delegates and do not run here. Each call of the
    /// lambda makes a new bot with its own frame counters.
    /// </summary>
    public IReadOnlyList<ModuleScene> Scenes { get; } =
    [
        new ModuleScene(
            SceneName,
            "The Invoker",
            "Walk the street and throw minions that get up and fight.",
            ControlsText,
            TheInvokerScene.Build,
            static () => new TheInvokerBot()),
    ];
}
