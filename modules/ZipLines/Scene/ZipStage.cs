using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.ZipLines;

/// <summary>The scene's feedback around play: a whoosh on each throw, a pop when a balloon bursts, a splash when a friend is soaked, a heavy pulse when a friend reaches the player, and the friends soaked on the result window.</summary>
public sealed class ZipStage : KitStage
{
    /// <summary>Why the level is lost, on the result window.</summary>
    public const string CaughtReason = "A friend caught you";

    public PlayerController? controller;
    public FriendsController? friends;

    private Action? thrown;
    private Action<WatterBalloon>? burst;
    private Action<Friend>? soaked;

    protected override void OnLevelCreated()
    {
        thrown = Thrown;
        if (controller != null) controller.OnThrow += thrown;
        burst = Burst;
        WatterBalloon.OnExplodes += burst;
        soaked = Soaked;
    }

    // The friends are loaded once the ready window shows.
    protected override void OnLevelStarted()
    {
        if (friends == null) return;
        for (int i = 0; i < friends.Friends.Count; i++)
        {
            friends.Friends[i].OnFall -= soaked;
            friends.Friends[i].OnFall += soaked;
        }
    }

    protected override void OnDestroy()
    {
        if (controller != null && thrown != null) controller.OnThrow -= thrown;
        if (burst != null) WatterBalloon.OnExplodes -= burst;
        if (friends == null) return;
        for (int i = 0; i < friends.Friends.Count; i++) friends.Friends[i].OnFall -= soaked;
    }

    protected override void OnLost(string reason)
    {
        Haptics.Heavy();
        ShowSoaked();
    }

    protected override void OnWon() => ShowSoaked();

    private void ShowSoaked()
    {
        if (friends == null) return;
        // Counted here: the last friend's fall ends the level before the friends' own count hears it.
        int soaked = 0, all = friends.AmountOfFriends;
        for (int i = 0; i < all; i++)
            if (friends.Friends[i].Falled) soaked++;
        SetResult($"{soaked} of {all} {(all == 1 ? "friend" : "friends")} soaked", soaked);
    }

    private void Burst(WatterBalloon balloon) => Sound.Play(KitSounds.Pop);

    private void Soaked(Friend friend)
    {
        friend.OnFall -= soaked;
        Sound.Play(KitSounds.Hit);
    }

    private void Thrown()
    {
        Sound.Play(KitSounds.Whoosh);
        Haptics.Light();
    }
}
