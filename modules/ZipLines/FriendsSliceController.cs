using Zeltor.Platform;

namespace Zeltor.ZipLines;

/// <summary>A group of friends; when all of them have fallen it tells the level, once.</summary>
public sealed class FriendsSliceController : Behaviour
{
    private Friend[] friends = [];
    private int falleds;

    /// <summary>Raised by any slice of the scene when its last friend falls.</summary>
    public static event Action<FriendsSliceController>? OnClear;

    public IReadOnlyList<Friend> Friends => friends;

    public int Falleds => falleds;

    protected override void OnCreate()
    {
        friends = GetComponentsInChildren<Friend>();
        for (int i = 0; i < friends.Length; i++) friends[i].OnFall += FriendFell;
    }

    protected override void OnDestroy()
    {
        for (int i = 0; i < friends.Length; i++) friends[i].OnFall -= FriendFell;
    }

    private void FriendFell(Friend friend)
    {
        falleds++;
        if (falleds == friends.Length) OnClear?.Invoke(this);
    }
}
