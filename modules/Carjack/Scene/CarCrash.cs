using Zeltor.Platform;

namespace Zeltor.Carjack;

/// <summary>On every car: the player's car running into an obstacle kills the thief riding it and throws him off.</summary>
public sealed class CarCrash : Behaviour
{
    /// <summary>How hard the crash throws the thief off the roof.</summary>
    public const float ThrowForce = 9f;

    public bool selected;
    public Thief? thief;

    protected override void OnCollisionEnter(Collision collision)
    {
        var t = thief;
        if (!selected || t == null || t.Dead || collision.Collider == null || !collision.Collider.CompareTag(Thief.BadObjectTag)) return;
        t.Die();
        t.Jump(ThrowForce);
    }
}
