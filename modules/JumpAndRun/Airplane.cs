using Zeltor.Platform;

namespace Zeltor.JumpAndRun;

/// <summary>Flies straight ahead at a constant speed, carrying the runners that still hang below it.</summary>
public sealed class Airplane : Behaviour
{
    public float speed = 10f;

    // Forward is already a world direction: it moves the plane in world space, once.
    protected override void FixedUpdate() => Transform.Position += Transform.Forward * (speed * Time.FixedDeltaTime);
}
