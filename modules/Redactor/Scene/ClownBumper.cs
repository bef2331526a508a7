using Zeltor.Platform;

namespace Zeltor.Redactor;

/// <summary>Tells when the walking clown runs into a piece of wall that still stands: the wall has stopped him.</summary>
public sealed class ClownBumper : Behaviour
{
    /// <summary>Raised once, on the first standing piece the clown walks into.</summary>
    public SceneEvent onBlocked = new();

    public bool Blocked { get; private set; }

    protected override void OnControllerColliderHit(ControllerColliderHit hit)
    {
        if (Blocked || hit.Collider == null || hit.SceneObject?.Layer != RedactorLayers.Wall) return;
        if (hit.RigidBody is not { IsKinematic: true }) return;
        Blocked = true;
        onBlocked.Invoke();
    }
}
