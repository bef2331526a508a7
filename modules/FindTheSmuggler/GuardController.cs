using System.Numerics;
using RopeCreator;
using Zeltor.Platform;

namespace Zeltor.FindTheSmuggler;

/// <summary>
/// The guard: walks where the joystick points while the screen is held, turning smoothly, and stops dead on release.
/// Holds the dog on a rope leash tied to the hand and to the dog's collar.
/// </summary>
public sealed class GuardController : Behaviour
{
    public const string NoSelfLayer = "NoSelf";
    public const string SpeedParameter = "Speed";

    /// <summary>Where the leash meets the dog, up from the dog's origin in its own space.</summary>
    public static readonly Vector3 CollarAnchor = new(0f, 0.35f, 0f);

    public Joystick? joystick;
    public float movementSpeed = 2f;
    public float rotationSpeed = 2f;
    public Transform? dogPoint;
    public RigidBody? dog;
    public RigidBody? hand;

    /// <summary>The floor the guard may walk on (x and z, world); an empty area leaves him free.</summary>
    public Vector2 areaMin;
    public Vector2 areaMax;

    private RopeExample? ropeCreator;
    private AnimatorController? animatorController;
    private RigidBody? rb;
    private Vector3 direction;
    private RopeObject? rope;
    private bool leashed;

    public Vector3 Direction => direction;

    /// <summary>The leash, once the guard was first enabled.</summary>
    public RopeObject? Rope => rope;

    protected override void OnCreate()
    {
        ropeCreator = GetComponent<RopeExample>();
        animatorController = GetComponent<AnimatorController>();
        rb = GetComponent<RigidBody>();
    }

    protected override void OnEnable()
    {
        if (leashed) return;
        leashed = true;
        CreateRope();
        var own = GetComponent<Collider>();
        var dogCollider = dog?.GetComponentInChildren<Collider>();
        if (own != null && dogCollider != null) Physics.IgnoreCollision(own, dogCollider);
    }

    private void CreateRope()
    {
        if (ropeCreator == null) return;
        rope = ropeCreator.Create();
        var nodes = rope.nodes;
        if (nodes.Count == 0) return;
        int noSelf = LayerMask.NameToLayer(NoSelfLayer);
        for (int i = 0; i < nodes.Count; i++) nodes[i].SceneObject.Layer = noSelf;

        var last = nodes[^1];
        if (hand != null)
        {
            var fixedJoint = hand.SceneObject.AddComponent<FixedJoint>();
            var endJoint = last.GetComponent<Joint>();
            if (endJoint != null) Destroy(endJoint);
            fixedJoint.ConnectedBody = last;
            fixedJoint.EnablePreprocessing = false;
        }

        var first = nodes[0];
        if (dog != null)
        {
            var collar = first.SceneObject.AddComponent<HingeJoint>();
            collar.EnablePreprocessing = false;
            collar.ConnectedBody = dog;
            collar.AutoConfigureConnectedAnchor = false;
            collar.ConnectedAnchor = CollarAnchor;
        }
        first.IsKinematic = false;
        last.IsKinematic = false;
    }

    protected override void Update()
    {
        var stick = joystick != null ? joystick.Direction : Input.JoystickDirection;
        // A thumb resting inside the stick's dead zone (a tap) is no walk.
        bool resting = joystick != null ? joystick.IsInDeadZone : stick == Vector2.Zero;
        direction = Input.GetPointer(PointerButton.Primary) && !resting ? MathX.SafeNormalize(new Vector3(stick.X, 0f, stick.Y)) : Vector3.Zero;
    }

    protected override void FixedUpdate()
    {
        float amount = direction.LengthSquared();
        if (rb != null && amount > 0f)
        {
            float dt = Time.FixedDeltaTime;
            var turned = Quaternion.Slerp(rb.Rotation, MathX.LookRotation(direction), Math.Clamp(dt * rotationSpeed, 0f, 1f));
            rb.MoveRotation(turned);
            rb.MovePosition(Keep(Transform.Position + Transform.Forward * (movementSpeed * amount * dt)));
        }
        animatorController?.Animator?.SetFloat(SpeedParameter, amount);
    }

    /// <summary>Stops a walk at the edge of the floor.</summary>
    private Vector3 Keep(Vector3 p)
    {
        if (areaMax.X <= areaMin.X || areaMax.Y <= areaMin.Y) return p;
        return new Vector3(Math.Clamp(p.X, areaMin.X, areaMax.X), p.Y, Math.Clamp(p.Z, areaMin.Y, areaMax.Y));
    }
}
