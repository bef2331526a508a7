using Zeltor.Platform;

namespace Zeltor.CanonBattle;

/// <summary>
/// An enemy tower: a stack of loose blocks with the enemy's crown block (flag and guard) on top. It is down once the
/// crown has fallen to the height of a single block or lower, whatever became of the rest of the stack.
/// </summary>
public sealed class Tower : Behaviour
{
    /// <summary>A block moving slower than this is settled.</summary>
    public const float SettledSpeed = 0.3f;

    public RigidBody[] blocks = [];

    /// <summary>The top block, carrying the flag and the guard.</summary>
    public RigidBody? crown;

    /// <summary>The crown's centre below this height means the tower is down.</summary>
    public float downHeight = 1.2f;

    /// <summary>A block that falls this far below the field has gone over its edge: it is taken out of play.</summary>
    public float lostDepth = -3f;

    /// <summary>The guard on the crown: stands on watch, falls with the tower.</summary>
    public AnimatorController? guard;

    /// <summary>How many blocks the tower stands on, crown included (what the level asked for).</summary>
    public int floors;

    public bool IsDown => crown == null || crown.IsDestroyed || crown.Position.Y < downHeight;

    /// <summary>True while any of its blocks on the field still tumbles or slides.</summary>
    public bool Moving
    {
        get
        {
            for (int i = 0; i < blocks.Length; i++)
            {
                var b = blocks[i];
                if (b.SceneObject.ActiveSelf && b.Velocity.LengthSquared() > SettledSpeed * SettledSpeed) return true;
            }
            return false;
        }
    }

    protected override void FixedUpdate()
    {
        for (int i = 0; i < blocks.Length; i++)
        {
            var b = blocks[i];
            if (b.SceneObject.ActiveSelf && b.Position.Y < lostDepth) b.SceneObject.SetActive(false);
        }
    }
}
