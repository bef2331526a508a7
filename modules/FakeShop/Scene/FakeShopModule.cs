/*
 * Registers the workshop with the platform through the assembly attribute and offers it as one
 * scene. The platform gets a build function and a bot factory rather than ready objects, so the
 * workshop and its player come into being when those are called.
 */
using Zeltor.FakeShop;
using Zeltor.Platform;

[assembly: GameModule(typeof(FakeShopModule))]

namespace Zeltor.FakeShop;

/// <summary>The module's entry: one scene, the counterfeit workshop, with its bot.</summary>
public sealed class FakeShopModule : IGameModule
{
    public const string SceneName = "FakeShop";

    public const string ControlsText =
        "Hold the red spray can and move it over the dashed logo patch on the bag to paint it.\n" +
        "Tweezers: drag the gold badge onto its ring (right button turns it, the wheel sizes it).\n" +
        "Pencil: draw on the label to sign it. The customer checks the work when he reaches the counter.";

    public string Name => "FakeShop";

    /// <summary>
    /// Each call of the factory returns a new FakeShopBot, so the step counter of one bot is not
    /// shared with another. The empty Keys list fits controls that are pointer only.
    /// </summary>
    public IReadOnlyList<ModuleScene> Scenes { get; } =
    [
        new ModuleScene(
            SceneName,
            FakeShopScene.Title,
            "Touch up a fake bag before the customer checks it.",
            ControlsText,
            FakeShopScene.Build,
            static () => new FakeShopBot(),
            Keys: [],
            Group: GameGroups.Story),
    ];
}
