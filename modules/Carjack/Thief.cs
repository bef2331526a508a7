using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.Carjack;

/// <summary>
/// The ragdoll thief on the car roofs: both hands jointed to the car he holds; a jump lets go and throws him forward,
/// and the first car his spine touches in the air (not the one he left) is grabbed.
/// </summary>
public sealed partial class Thief : Behaviour
{
    public const string BadObjectTag = "BadObject";
    public const string PlayerTag = "Player";

    public Animator? animator;
    public CharacterRagdollController? ragdollController;
    public SceneObject? leftHand;
    public SceneObject? rightHand;

    /// <summary>Where each hand grips, in its own object's space.</summary>
    public Vector3 leftHandAnchor;
    public Vector3 rightHandAnchor;

    public FixedJoint? leftHandJoint;
    public FixedJoint? rigthHandJoint;
    public Vehicle? currentVehicle;
    public bool grabed;

    private bool dead;
    private bool leaping;

    /// <summary>The thief died.</summary>
    public event Action? OnDie;

    /// <summary>The thief took hold of a car.</summary>
    public event Action<Vehicle>? OnGrab;

    public CharacterRagdollController? Ragdoll => ragdollController;

    public bool Dead => dead;

    /// <summary>Between a jump and the next grab: only then does a car his spine touches become his.</summary>
    public bool Leaping => leaping;

    protected override void OnCreate()
    {
        var spine = ragdollController?.Spine;
        if (spine == null) return;
        var handler = spine.SceneObject.AddComponent<CollisionHandler>();
        handler.thief = this;
    }

    protected override void Start()
    {
        var spine = ragdollController?.Spine;
        if (spine != null) spine.SceneObject.Tag = PlayerTag;
    }

    public void Jump(float jumpForce)
    {
        var ragdoll = ragdollController;
        if (ragdoll == null) return;
        ragdoll.Enable();
        ragdoll.Sleep();
        Transform.SetParent(null, true);
        if (animator != null) animator.Enabled = false;
        if (leftHandJoint != null && !leftHandJoint.IsDestroyed) leftHandJoint.BreakForce = 0f;
        if (rigthHandJoint != null && !rigthHandJoint.IsDestroyed) rigthHandJoint.BreakForce = 0f;
        var direction = currentVehicle == null ? MathX.Forward : currentVehicle.Transform.Forward;
        direction.Y = 0.5f;
        ragdoll.AddForce(direction * jumpForce, ForceMode.VelocityChange);
        grabed = false;
        leaping = true;
    }

    public void Grab(Vehicle car)
    {
        var ragdoll = ragdollController;
        // A dead thief holds on to nothing.
        if (ragdoll == null || dead) return;
        Transform.SetParent(car.RoofPoint ?? car.Transform, false);
        ragdoll.Sleep();
        ragdoll.ResetRagdoll();
        ragdoll.Disable();
        ragdoll.Enable();
        leftHandJoint = Hold(leftHand, leftHandAnchor, car.LeftGraber ?? car.Body);
        rigthHandJoint = Hold(rightHand, rightHandAnchor, car.RightGraber ?? car.Body);
        if (ragdoll.Head != null) ragdoll.Head.Constraints = RigidBodyConstraints.FreezeRotation;
        NoCollisions(ragdoll.LeftArm);
        NoCollisions(ragdoll.RightArm);
        NoCollisions(ragdoll.LeftShoulder);
        NoCollisions(ragdoll.RightShoulder);
        NoCollisions(ragdoll.Chest);
        NoCollisions(ragdoll.Head);
        NoCollisions(ragdoll.Spine);
        car.Grab();
        currentVehicle = car;
        Transform.SetParent(null, true);
        grabed = true;
        leaping = false;
        OnGrab?.Invoke(car);
    }

    /// <summary>Raises <see cref="OnDie"/>, once: after that the thief grabs nothing.</summary>
    public void Die()
    {
        if (dead) return;
        dead = true;
        OnDie?.Invoke();
    }

    private static FixedJoint? Hold(SceneObject? hand, Vector3 anchor, RigidBody? handle)
    {
        if (hand == null) return null;
        var joint = hand.AddComponent<FixedJoint>();
        joint.Anchor = anchor;
        joint.ConnectedBody = handle;
        return joint;
    }

    private static void NoCollisions(RigidBody? body)
    {
        if (body != null) body.DetectCollisions = false;
    }
}
