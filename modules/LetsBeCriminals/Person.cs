using Zeltor.Platform;

namespace Zeltor.LetsBeCriminals;

/// <summary>
/// A person on the street: it starts walking its path <see cref="delayToWalk"/> seconds (real time) after it was
/// created, gets into its car through a door it stands in once its walk is over, and when the car stops it drops its
/// money bag; on an ambush it gets out and either turns to face the ambush (armed) or raises its hands.
/// </summary>
public sealed class Person : Behaviour
{
    public const string DoorTag = "Door";

    public static readonly int IsWalking = Animator.StringToHash("isWalking");
    public static readonly int IsDriving = Animator.StringToHash("isDriving");
    public static readonly int IsAmbushed = Animator.StringToHash("isAmbushed");

    public float delayToWalk;
    public Car? car;
    public SceneObject? moneyBag;
    public bool withWeapon;
    public float ambushedYRotationOffset;

    public SceneEvent onTagged = new();
    public SceneEvent onSelected = new();
    public SceneEvent onUnselected = new();
    public SceneEvent onOutOfCar = new();

    private WalkByWayPoints? wayPoints;
    private Rig? rig;
    private Animator? animator;
    private Action<Transform, bool>? carStoped;
    private bool walking;
    private bool stoped;
    private bool insideCar;

    public bool Walking => walking;

    public bool Stoped => stoped;

    public bool InsideCar => insideCar;

    public Rig? Rig => rig;

    protected override void OnCreate()
    {
        rig = GetComponentInChildren<Rig>(true);
        if (rig != null) rig.Weight = 0f;
        animator = GetComponentInChildren<Animator>();
        wayPoints = GetComponent<WalkByWayPoints>();
        if (wayPoints != null)
        {
            wayPoints.onStarted.AddListener(WalkStarted);
            wayPoints.onCompleted.AddListener(WalkCompleted);
        }
        if (car != null)
        {
            carStoped = CarStoped;
            car.OnStoped += carStoped;
        }
        Tween.DelayedCall(delayToWalk, Walk, ignoreTimeScale: true).SetOwner(SceneObject);
    }

    protected override void OnDestroy()
    {
        if (car != null && carStoped != null) car.OnStoped -= carStoped;
    }

    public void Walk() => wayPoints?.Play();

    /// <summary>Raises <see cref="onTagged"/>; it hides the component's tag text, which stays on <see cref="SceneObject"/>.</summary>
    public new void Tag() => onTagged.Invoke();

    public void Select() => onSelected.Invoke();

    public void Unselect() => onUnselected.Invoke();

    protected override void OnTriggerStay(Collider other)
    {
        if (insideCar || stoped || walking || car == null || !other.SceneObject.CompareTag(DoorTag)) return;
        var door = other.GetComponent<Door>();
        if (door == null) return;
        insideCar = true;
        car.Entry(this, door);
        car.Run();
    }

    private void WalkStarted()
    {
        walking = true;
        animator?.SetBool(IsWalking, true);
    }

    private void WalkCompleted()
    {
        walking = false;
        animator?.SetBool(IsWalking, false);
        animator?.SetBool(IsDriving, true);
    }

    private void CarStoped(Transform hit, bool ambushed)
    {
        moneyBag?.SetActive(false);
        insideCar = false;
        stoped = true;
        if (ambushed)
        {
            car?.Out(this);
            if (withWeapon) Transform.Rotation *= MathX.AngleAxis(ambushedYRotationOffset, MathX.Up);
            else if (rig != null) rig.Weight = 1f;
            animator?.SetBool(IsDriving, false);
            animator?.SetTrigger(IsAmbushed);
        }
        onOutOfCar.Invoke();
    }
}
