using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.ZipLines;

/// <summary>The scene's feedback around play: a whoosh on each throw, a heavy pulse when a friend reaches the player, and the friends soaked on the result window.</summary>
public sealed class ZipStage : KitStage
{
    /// <summary>Why the level is lost, on the result window.</summary>
    public const string CaughtReason = "A friend caught you";

    public PlayerController? controller;
    public FriendsController? friends;

    private Action? thrown;

    protected override void OnLevelCreated()
    {
        thrown = Thrown;
        if (controller != null) controller.OnThrow += thrown;
    }

    protected override void OnDestroy()
    {
        if (controller != null && thrown != null) controller.OnThrow -= thrown;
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

    private void Thrown()
    {
        Sound.Play(KitSounds.Whoosh);
        Haptics.Light();
    }
}
