using Zeltor.Platform;

namespace Zeltor.ZipLines;

/// <summary>Runs the level: each cleared slice sends the player along the next rail; the last one raises <see cref="onAllCleared"/>, which the scene wins on.</summary>
public sealed class GameController : Behaviour
{
    public PlayerController? playerController;
    public RailsController? railsController;
    public GameStateManager? gameStateManager;
    public SceneEvent onAllCleared = new();

    protected override void OnCreate() => FriendsSliceController.OnClear += SliceCleared;

    protected override void OnDestroy() => FriendsSliceController.OnClear -= SliceCleared;

    private void SliceCleared(FriendsSliceController slice)
    {
        // A shot still in flight when the player fell may clear a slice later: the level is already decided.
        if (gameStateManager != null && gameStateManager.GameState != GameState.PLAYING) return;
        if (railsController != null && railsController.HasNext) NextRail();
        else onAllCleared.Invoke();
    }

    public void NextRail()
    {
        var player = playerController?.Player;
        if (player == null || railsController == null) return;
        player.MoveOn(railsController.Next());
    }
}
