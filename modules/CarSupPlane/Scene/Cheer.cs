using Zeltor.Platform;

namespace Zeltor.CarSupPlane;

/// <summary>A spectator by the finish, cheering the racers in from the start.</summary>
public sealed class Cheer : Behaviour
{
    public Animator? animator;

    protected override void Start() => animator?.Play("Victory");
}
