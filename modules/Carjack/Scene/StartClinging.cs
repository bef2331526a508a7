using Zeltor.Platform;

namespace Zeltor.Carjack;

/// <summary>Once the thief's ragdoll has recorded its pose on the starting car, he takes hold of that car with both hands.</summary>
public sealed class StartClinging : Behaviour
{
    protected override void Start()
    {
        var thief = GetComponent<Thief>();
        var car = GetComponentInParent<Vehicle>();
        if (thief != null && car != null) thief.Grab(car);
    }
}
