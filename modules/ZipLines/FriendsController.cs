/*
 * Gathers the scene's friends when the game state becomes READY, subscribes to their falls and
 * counts them. The fall that brings the count up to the number of friends turns on the close-ups
 * aimed at that friend through CamerasController, starts the slow motion and raises
 * OnAllFriendsFall.
 */
using Zeltor.Platform;

namespace Zeltor.ZipLines;

/// <summary>Watches every friend of the scene: at the last fall it shows that friend's close-up and plays the slow motion.</summary>
public sealed class FriendsController : Behaviour
{
    public GameStateManager? gameStateManager;
    public CamerasController? camerasController;

    private Friend[] friends = [];
    private int falleds;
    private SlowMotionAction? slowAction;

    public event Action<FriendsController>? OnLoad;

    public event Action? OnAllFriendsFall;

    public int AmountOfFriends => friends.Length;

    public int Falleds => falleds;

    public IReadOnlyList<Friend> Friends => friends;

    protected override void OnCreate()
    {
        slowAction = GetComponent<SlowMotionAction>();
        gameStateManager?.onChangeGameState.AddListener(OnGameState);
    }

    protected override void OnDestroy()
    {
        gameStateManager?.onChangeGameState.RemoveListener(OnGameState);
        for (int i = 0; i < friends.Length; i++) friends[i].OnFall -= FriendFell;
    }

    private void OnGameState(GameState state)
    {
        if (state != GameState.READY) return;
        LoadFriends();
        for (int i = 0; i < friends.Length; i++) friends[i].OnFall += FriendFell;
    }

    public void LoadFriends()
    {
        friends = FindObjectsOfType<Friend>().ToArray();
        // Listeners can already read Friends and AmountOfFriends here, but on READY the fall
        // handlers are attached only after they return.
        OnLoad?.Invoke(this);
    }

    private void FriendFell(Friend friend)
    {
        friend.OnFall -= FriendFell;
        falleds++;
        // With three friends the first two falls stop here and the third goes on.
        if (falleds < friends.Length) return;
        camerasController?.Close(friend.SceneObject);
        slowAction?.StartSlowMotion();
        OnAllFriendsFall?.Invoke();
    }
}
