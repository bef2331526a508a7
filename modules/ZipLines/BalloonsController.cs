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

    /// <summary>The widest the row may be, in its parent's parent's units (the camera view's width at the row).</summary>
    public float maxRowWidth = 2.1f;

    /// <summary>Distance between two balloons of the row, in the row's own units.</summary>
    public const float Spacing = 2f;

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
        // A long row shrinks to stay on the screen (later levels carry a dozen balloons and more).
        if (parent != null && amount > 1)
        {
            float scale = parent.LocalScale.X;
            float fits = maxRowWidth / (Spacing * (amount - 1) + 1.4f);
            if (fits < scale) parent.LocalScale = new Vector3(fits);
        }
        for (int i = 0; i < amount; i++)
        {
            var item = Instantiate(objectPrefab, parent);
            item.Transform.LocalPosition = new Vector3(Spacing * i, 0f, 0f);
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
            objects[i].Transform.TweenLocalMoveX(-Spacing, 0.1f).SetEase(Ease.Linear).SetRelative();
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
