using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.ZombieCrowdEscape;

/// <summary>A shot zombie falls where it stood and stays down until it is cleared away; the street hears of it.</summary>
public sealed class ZombieCorpse : Behaviour, IPoolable
{
    public const string FallState = "Fall";

    /// <summary>Seconds a corpse lies before it sinks out of sight.</summary>
    public const float LieTime = 1.2f;

    public Enemy? enemy;
    public CharacterMover? mover;
    public BodyFacing? facing;
    public AnimatorController? animatorController;
    public ZombieStage? stage;
    public Transform? model;

    protected override void OnCreate() => enemy?.onDie.AddPersistentListener(this, static c => c.Fall());

    void IPoolable.OnRent() => Stand();

    void IPoolable.OnReturn() => Stand();

    private void Stand()
    {
        if (mover != null) mover.Enabled = true;
        if (facing != null) facing.Enabled = true;
    }

    private void Fall()
    {
        if (mover != null) mover.Enabled = false;
        if (facing != null) facing.Enabled = false;
        animatorController?.SetState(FallState);
        // Sinks away before it is cleared, instead of vanishing.
        model?.TweenLocalMoveY(-CharacterBuilder.OriginHeight - 0.9f, 0.6f).SetDelay(LieTime);
        stage?.Killed(this);
    }
}
