using Zeltor.Platform;

namespace Zeltor.GrillMaster;

/// <summary>
/// The trigger volume over the grill: a piece of food that comes in starts cooking, cooks by the length of every
/// physics step it stays, and stops when it leaves. A piece counts as in while any of its colliders is in, and cooks
/// once per step however many of them are.
/// </summary>
public sealed class Grill : Behaviour
{
    private readonly Dictionary<FoodPiece, int> inside = new();
    private readonly List<FoodPiece> pieces = new();
    private int step;

    /// <summary>The pieces lying in the grill now, in the order they came.</summary>
    public IReadOnlyList<FoodPiece> Pieces => pieces;

    public bool Contains(FoodPiece piece) => inside.ContainsKey(piece);

    protected override void FixedUpdate() => step++;

    protected override void OnTriggerEnter(Collider other)
    {
        if (FoodOf(other) is not { } food) return;
        inside.TryGetValue(food, out int n);
        inside[food] = n + 1;
        if (n > 0) return;
        pieces.Add(food);
        food.FireStartCooking();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (FoodOf(other) is { IsDestroyed: false } food) food.CookOnce(step, Time.FixedDeltaTime);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (FoodOf(other) is not { } food || !inside.TryGetValue(food, out int n)) return;
        if (n > 1)
        {
            inside[food] = n - 1;
            return;
        }
        inside.Remove(food);
        pieces.Remove(food);
        if (!food.IsDestroyed) food.FireStopCooking();
    }

    private static FoodPiece? FoodOf(Collider other)
    {
        var body = other.AttachedRigidBody;
        var food = body != null ? body.GetComponent<FoodPiece>() : other.GetComponentInParent<FoodPiece>();
        return food;
    }
}
