/*
 * Registers the battle with the platform through the assembly attribute and describes its single
 * scene: CanonBattleScene.Build fills the scene, and the factory makes a new CanonBattleBot on
 * each call.
 */
using System.Text.Json.Serialization.Metadata;
using Zeltor.CanonBattle;
using Zeltor.Platform;

[assembly: GameModule(typeof(CanonBattleModule))]

namespace Zeltor.CanonBattle;

/// <summary>The module's entry: one scene, the cannon on its rail facing the enemy towers, with its bot.</summary>
public sealed class CanonBattleModule : IGameModule
{
    public const string SceneName = "CanonBattle";

    public const string ControlsText =
        "Drag left or right to roll the cannon along its rail; a finger at rest holds it still.\n" +
        "Lift the finger (or release Space) to fire a cannonball at the towers.\n" +
        "Knock every red flag down before the shots run out.";

    public string Name => "CanonBattle";

    /// <summary>
    /// Supplies the generated metadata for FieldLayout, the type listed on CanonBattleJson; another
    /// content type read this way needs its own JsonSerializable entry there.
    /// </summary>
    public IJsonTypeInfoResolver? Json => CanonBattleJson.Default;

    public IReadOnlyList<ModuleScene> Scenes { get; } =
    [
        new ModuleScene(
            SceneName,
            CanonBattleScene.Title,
            "Roll the cannon along its rail and topple every enemy tower.",
            ControlsText,
            CanonBattleScene.Build,
            static () => new CanonBattleBot(),
            Keys: [Key.Space],
            Group: GameGroups.Action),
    ];
}
