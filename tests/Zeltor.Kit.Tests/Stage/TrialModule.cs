using Zeltor.Kit.Tests.Stage;

[assembly: GameModule(typeof(TrialModule))]

namespace Zeltor.Kit.Tests.Stage;

/// <summary>
/// A one-scene module for the kit's bases: the kit's flow, a stage that wins on its target's hit and loses on its
/// miss, and a bot. Levels 1 and 2 are won by pressing Space; from level 3 on, Space misses.
/// </summary>
public sealed class TrialModule : IGameModule
{
    public const string SceneName = "Trial";

    public const string MissReason = "Out of taps";

    public string Name => "Trial";

    public IReadOnlyList<ModuleScene> Scenes { get; } =
    [
        new ModuleScene(SceneName, "Trial", "A trial of the kit's bases.", "Space", Build, static () => new TrialBot()),
    ];

    public static void Build(Scene scene)
    {
        var flow = LevelFlowKit.Build(scene, new LevelFlowOptions { Title = "Trial" });
        flow.AddStage<TrialStage>();
        var target = new SceneObject("Target").AddComponent<TrialTarget>();
        target.states = flow.States;
        flow.WinOn(target.onHit);
        flow.LoseOn(target.onMiss, MissReason);
        new SceneObject("Trouble").AddComponent<Trouble>();
    }
}
