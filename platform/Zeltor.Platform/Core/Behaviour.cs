using System.Collections;

namespace Zeltor.Platform;

/// <summary>A component with an enabled flag and the full lifecycle: created, enabled, started, per-frame and per-step callbacks, notifications, disabled, destroyed.</summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    /// <summary>OnEnable has run without a matching OnDisable.</summary>
    internal bool Live;

    internal bool Started;

    internal bool StartQueued;

    /// <summary>Bits of the frame lists this behaviour is on (see <see cref="FrameList"/>).</summary>
    internal int ListMask;

    internal readonly CallbackMask Callbacks;

    protected Behaviour()
    {
        Callbacks = CallbackMaskCache.For(GetType());
    }

    /// <summary>Enabled behaviours receive callbacks while their object is active in the hierarchy.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (OwnerOrNull != null) Engine.Require().Lifecycle.Refresh(this);
        }
    }

    internal void SetEnabledSilently(bool value) => enabled = value;

    /// <summary>Enabled, object active in the hierarchy, and not destroyed.</summary>
    public bool IsActiveAndEnabled => Live && !IsDestroyed;

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Runs once, before the first update or physics step of this behaviour.</summary>
    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    /// <summary>Runs once per physics step, before the step.</summary>
    protected internal virtual void FixedUpdate()
    {
    }

    /// <summary>Runs each frame after all updates, routines and tweens.</summary>
    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    protected internal virtual void OnTriggerStay(Collider other)
    {
    }

    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    protected internal virtual void OnCollisionEnter(Collision collision)
    {
    }

    protected internal virtual void OnCollisionStay(Collision collision)
    {
    }

    protected internal virtual void OnCollisionExit(Collision collision)
    {
    }

    protected internal virtual void OnControllerColliderHit(ControllerColliderHit hit)
    {
    }

    /// <summary>A fixed joint on this object broke under <paramref name="force"/>.</summary>
    protected internal virtual void OnJointBreak(float force)
    {
    }

    /// <summary>The pointer went down over one of this object's colliders.</summary>
    protected internal virtual void OnPointerDown()
    {
    }

    /// <summary>The pointer was released after a press that began on this object.</summary>
    protected internal virtual void OnPointerUp()
    {
    }

    /// <summary>The pointer was released over this object after a press that began on it.</summary>
    protected internal virtual void OnPointerUpAsButton()
    {
    }

    /// <summary>Each frame while the pointer is held after a press on this object.</summary>
    protected internal virtual void OnPointerDrag()
    {
    }

    protected internal virtual void OnPointerEnter()
    {
    }

    protected internal virtual void OnPointerExit()
    {
    }

    /// <summary>A renderer on this object came into a camera's view.</summary>
    protected internal virtual void OnBecameVisible()
    {
    }

    protected internal virtual void OnBecameInvisible()
    {
    }

    /// <summary>Starts a routine; it runs at once to its first wait. It stops when this object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator routine) => Engine.Require().Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Engine.Require().Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delaySeconds"/> of game time.</summary>
    public void Invoke(Action action, float delaySeconds) => Engine.Require().TimedCalls.Add(this, action, delaySeconds, -1f, false);

    /// <summary>Calls <paramref name="action"/> after a delay and then every <paramref name="intervalSeconds"/>.</summary>
    public void InvokeRepeating(Action action, float delaySeconds, float intervalSeconds) =>
        Engine.Require().TimedCalls.Add(this, action, delaySeconds, MathF.Max(intervalSeconds, 1e-4f), false);

    /// <summary>Cancels this behaviour's pending calls of <paramref name="action"/>, or all of them when null.</summary>
    public void CancelInvoke(Action? action = null) => Engine.Require().TimedCalls.Cancel(this, action);

    public bool IsInvoking(Action? action = null) => Engine.Require().TimedCalls.IsPending(this, action);
}
