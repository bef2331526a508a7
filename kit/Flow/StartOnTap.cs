using Zeltor.Platform;

namespace Zeltor.Kit;

/// <summary>The player's start input: on the ready screen a tap anywhere (or Space / Enter) starts the level.</summary>
public sealed class StartOnTap : Behaviour
{
    private GameStateManager? states;
    private LevelStartAction? startAction;

    protected override void OnCreate() => startAction = GetComponent<LevelStartAction>() ?? AddComponent<LevelStartAction>();

    protected override void Start() => states = ServiceContainer.Instance.GetFromScene<GameStateManager>();

    protected override void Update()
    {
        if (states == null || states.GameState != GameState.READY) return;
        if (Input.GetPointerDown() || Input.GetKeyDown(Key.Space) || Input.GetKeyDown(Key.Enter))
            startAction!.Execute();
    }
}
