using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.ZipLines;

/// <summary>The row of balloons left: one per friend plus a few extra that shrink as levels go up, used one at a time.</summary>
public sealed class BalloonsController : Behaviour
{
    public SceneObject? objectPrefab;
    public Transform? parent;
    public int maxExtraBalloons = 3;
    public int minExtraBalloons = 1;
    public int levelPlateau = 3;
    public Transform? target;
    public FriendsController? friendsController;

    private readonly List<SceneObject> objects = new();
    private bool loaded;
    private bool allExplodedRaised;

    public event Action? OnAllBalloonHasExploded;

    public int TotalBallons { get; set; }

    public int Explodedes { get; set; }

    public int Remaining => objects.Count;

    public bool Loaded => loaded;

    protected override void OnCreate()
    {
        if (friendsController != null) friendsController.OnLoad += FriendsLoaded;
        WatterBalloon.OnExplodes += BalloonExploded;
    }

    protected override void OnDestroy()
    {
        if (friendsController != null) friendsController.OnLoad -= FriendsLoaded;
        WatterBalloon.OnExplodes -= BalloonExploded;
    }

    private void FriendsLoaded(FriendsController friends)
    {
        friends.OnLoad -= FriendsLoaded;
        Load(friends.AmountOfFriends + GetExtraBalloons());
    }

    /// <summary>From <see cref="maxExtraBalloons"/> at level 1 down to <see cref="minExtraBalloons"/> at level 1 + <see cref="levelPlateau"/>, halves to even.</summary>
    public int GetExtraBalloons()
    {
        int level = ServiceContainer.Instance.GetSingle<LevelService>().CurrentLevel;
        float t = levelPlateau <= 0 ? 1f : (level - 1) / (float)levelPlateau;
        return (int)MathF.Round(MathX.Lerp(maxExtraBalloons, minExtraBalloons, t), MidpointRounding.ToEven);
    }

    public void Load(int amount)
    {
        if (loaded) return;
        loaded = true;
        TotalBallons = amount;
        if (objectPrefab == null) return;
        for (int i = 0; i < amount; i++)
        {
            var item = Instantiate(objectPrefab, parent);
            item.Transform.LocalPosition = new Vector3(2f * i, 0f, 0f);
            objects.Add(item);
        }
    }

    /// <summary>Takes the first balloon of the row: it flies to the target and the rest close up.</summary>
    public void Get()
    {
        if (objects.Count == 0) return;
        var item = objects[0];
        objects.RemoveAt(0);
        item.Transform.SetParent(target, keepWorld: true);
        item.Transform.TweenLocalMove(new Vector3(0f, 1f, 0f), 0.1f).SetEase(Ease.Linear).OnComplete(() => item.SetActive(false));
        for (int i = 0; i < objects.Count; i++)
            objects[i].Transform.TweenLocalMoveX(-2f, 0.1f).SetEase(Ease.Linear).SetRelative();
    }

    // Counting starts once the row is loaded, and the event is told once: the last balloon bursting is one moment.
    private void BalloonExploded(WatterBalloon balloon)
    {
        Explodedes++;
        if (!loaded || allExplodedRaised || Explodedes < TotalBallons) return;
        allExplodedRaised = true;
        OnAllBalloonHasExploded?.Invoke();
    }
}
