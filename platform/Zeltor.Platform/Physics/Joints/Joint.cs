using System.Numerics;
using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Zeltor.Platform;

/// <summary>
/// Ties the body on this object to <see cref="ConnectedBody"/> (or to the world when that is null). It is built at the
/// next physics step from the poses the two bodies then have, and rebuilt whenever either body or a setting changes.
/// </summary>
public abstract class Joint : Behaviour, IStepHook
{
    [Setting]
    private RigidBody? connectedBody;
    [Setting]
    private Vector3 anchor;
    [Setting]
    private Vector3 connectedAnchor;
    [Setting]
    private bool autoConfigureConnectedAnchor = true;
    [Setting]
    private bool enableCollision;
    [Setting]
    private float breakForce = float.PositiveInfinity;
    [Setting]
    private float breakTorque = float.PositiveInfinity;

    private PhysicsWorld? world;
    private PhysicsBody? builtOwn;
    private PhysicsBody? builtConnected;
    private bool built;
    private bool dirty = true;
    private bool broken;

    /// <summary>The other body, or null for a joint to the world.</summary>
    public RigidBody? ConnectedBody
    {
        get => connectedBody;
        set
        {
            connectedBody = value;
            dirty = true;
        }
    }

    /// <summary>Where the joint sits, in this object's local space.</summary>
    public Vector3 Anchor
    {
        get => anchor;
        set
        {
            anchor = value;
            dirty = true;
        }
    }

    /// <summary>Where the joint sits on the connected body, in its local space (the world's, without one); set it yourself by turning off <see cref="AutoConfigureConnectedAnchor"/>.</summary>
    public Vector3 ConnectedAnchor
    {
        get => connectedAnchor;
        set
        {
            connectedAnchor = value;
            dirty = true;
        }
    }

    /// <summary>When on, the connected anchor is wherever the anchor is when the joint is built.</summary>
    public bool AutoConfigureConnectedAnchor
    {
        get => autoConfigureConnectedAnchor;
        set
        {
            autoConfigureConnectedAnchor = value;
            dirty = true;
        }
    }

    /// <summary>Whether the two joined bodies still collide with each other (default false).</summary>
    public bool EnableCollision
    {
        get => enableCollision;
        set
        {
            enableCollision = value;
            dirty = true;
        }
    }

    /// <summary>Kept for scene content; the solver needs no preprocessing switch.</summary>
    public bool EnablePreprocessing { get; set; } = true;

    /// <summary>Force above which the joint breaks (default: never). A break force of 0 breaks it at the next step.</summary>
    public float BreakForce
    {
        get => breakForce;
        set => breakForce = float.IsNaN(value) ? float.PositiveInfinity : MathF.Max(0f, value);
    }

    public float BreakTorque
    {
        get => breakTorque;
        set => breakTorque = float.IsNaN(value) ? float.PositiveInfinity : MathF.Max(0f, value);
    }

    /// <summary>Force the joint applied in the last step.</summary>
    public float CurrentForce { get; private set; }

    public float CurrentTorque { get; private set; }

    internal PhysicsWorld? World => world;

    /// <summary>Builds the library's constraints between the two bodies; anchors are in world space.</summary>
    private protected abstract void Build(PhysicsWorld world, JBody own, JBody other, Vector3 anchorWorld, Vector3 connectedWorld);

    /// <summary>Removes the library's constraints.</summary>
    private protected abstract void Teardown();

    /// <summary>Linear and angular impulses the joint applied in the last step.</summary>
    private protected abstract (float Linear, float Angular) LastImpulses();

    /// <summary>Per-step work of a built joint (springs), before the step.</summary>
    private protected virtual void Drive(float dt)
    {
    }

    /// <summary>Marks the joint for rebuilding at the next step.</summary>
    private protected void Changed() => dirty = true;

    private protected static void Remove(Constraint? c)
    {
        if (c is { IsValid: true }) c.Body1.World.Remove(c);
    }

    protected internal override void OnEnable()
    {
        world = Engine.Require().Physics;
        world.AddStepHook(this);
        dirty = true;
    }

    protected internal override void OnDisable()
    {
        Release();
        world?.RemoveStepHook(this);
    }

    void IStepHook.BeforeStep(float dt)
    {
        if (broken || world == null) return;
        var own = GetComponent<RigidBody>()?.Physics;
        var other = connectedBody?.Physics;
        if (own == null || (connectedBody != null && other == null))
        {
            Release();
            return;
        }
        if (dirty || !built || own != builtOwn || other != builtConnected)
        {
            Release();
            var a = own.Body;
            var b = other?.Body ?? world.Jitter.NullBody;
            var anchorWorld = Transform.TransformPoint(anchor);
            var connectedWorld = autoConfigureConnectedAnchor ? anchorWorld
                : connectedBody != null ? connectedBody.Transform.TransformPoint(connectedAnchor) : connectedAnchor;
            if (a == b) return;
            Build(world, a, b, anchorWorld, connectedWorld);
            builtOwn = own;
            builtConnected = other;
            built = true;
            dirty = false;
            if (!enableCollision && other != null) world.IgnoreBodies(own, other, true);
            a.SetActivationState(true);
            if (other != null) b.SetActivationState(true);
        }
        Drive(dt);
    }

    void IStepHook.AfterStep(float dt)
    {
        if (!built || broken) return;
        var (linear, angular) = LastImpulses();
        CurrentForce = linear / dt;
        CurrentTorque = angular / dt;
        if (CurrentForce > breakForce || CurrentTorque > breakTorque || breakForce <= 0f) Break();
    }

    private void Break()
    {
        broken = true;
        float force = CurrentForce;
        Release();
        Notifier.JointBreak(SceneObject, force);
        Destroy(this);
    }

    private void Release()
    {
        if (!built) return;
        built = false;
        Teardown();
        if (!enableCollision && builtOwn != null && builtConnected != null) world?.IgnoreBodies(builtOwn, builtConnected, false);
        builtOwn = null;
        builtConnected = null;
    }
}
