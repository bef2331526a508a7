using Zeltor.Platform;

namespace Zeltor.TruckHeist;

/// <summary>
/// The crew heist on the moving rig: while the player holds and the trucks are together, each robber of the crew
/// loops between the trucks carrying one crate per trip, and each landing on the target truck sends the next robber
/// on its way. Releasing lets every running leg finish and starts no further leg.
/// </summary>
public sealed partial class HeistController : Behaviour
{
    public Truck otherTruck = null!;
    public Truck playerTruck = null!;
    public Transform[] playerTruckPoints = [];
    public Transform[] otherTruckPoints = [];
    public HeistCharacter[] chars = [];

    public float totalLoopTime = 2f;
    public float forwardSpeed = 10f;

    public SceneEvent onDie = new();

    public Animator? animator;
    public int heistingTriggerHash;
    public HeistSet[] heists = [];
    public bool heisting;
    public HeistSet? nextHeist;

    protected override void OnCreate()
    {
        animator = GetComponent<Animator>();
        heistingTriggerHash = Animator.StringToHash(HeistControllerV2.HeistingParameter);
        heists = new HeistSet[chars.Length];
        for (int i = 0; i < chars.Length; i++) heists[i] = BuildSet(chars[i], i);
        nextHeist = heists.Length > 0 ? heists[0] : null;
        playerTruck.OnBreak += Die;
    }

    protected override void OnDestroy() => playerTruck.OnBreak -= Die;

    protected override void Update()
    {
        if (Input.GetPointerDown())
        {
            animator?.SetBool(heistingTriggerHash, true);
        }
        else if (Input.GetPointerUp())
        {
            heisting = false;
            animator?.SetBool(heistingTriggerHash, false);
        }
    }

    protected override void FixedUpdate() => Transform.Position += MathX.Forward * (forwardSpeed * Time.FixedDeltaTime);

    /// <summary>Called by the rig's animation when the trucks are together: every robber that had started goes on, then the next one.</summary>
    public void OnReadyToHeist()
    {
        if (heisting) return;
        heisting = true;
        for (int i = 0; i < heists.Length; i++)
            if (heists[i].PlayTimes > 0) heists[i].Play();
        nextHeist?.Play();
    }

    /// <summary>Called by the rig's animation when it is back at rest; play does not depend on it.</summary>
    public void OnReturnToIdle()
    {
    }

    public void StopHeist() => heisting = false;

    public void Die()
    {
        playerTruck.OnBreak -= Die;
        heisting = false;
        for (int i = 0; i < heists.Length; i++) heists[i].Pause();
        for (int i = 0; i < chars.Length; i++)
        {
            var member = chars[i].Transform;
            if (member.Parent != playerTruck.Transform) continue;
            member.SetParent(null, true);
            chars[i].AddComponent<RigidBody>();
        }
        if (animator != null) animator.Enabled = false;
        onDie.Invoke();
    }

    private HeistSet BuildSet(HeistCharacter member, int index)
    {
        var robber = member.Transform;
        var legs = HeistTrip.BuildLegs(robber, playerTruck, otherTruck, playerTruckPoints, otherTruckPoints, totalLoopTime, out var ends);
        var set = new HeistSet(robber, legs, this, ends);
        set.WhenLegStarts(HeistSetBase.JumpBackLeg, () => robber.SetParent(playerTruck.Transform, true));
        // Only a crate actually carried over is counted into the player's truck.
        set.WhenLegCompletes(HeistSetBase.JumpBackLeg, () =>
        {
            if (member.IsCarrying && playerTruck.Load()) member.Unload();
        });
        set.WhenLegStarts(HeistSetBase.JumpOverLeg, () => robber.SetParent(otherTruck.Transform, true));
        set.WhenLegCompletes(HeistSetBase.JumpOverLeg, () =>
        {
            // A robber still holding a crate takes no second one.
            if (!member.IsCarrying && otherTruck.Unload(out _)) member.Load();
            set.FireHeist();
        });
        set.OnHesit += () => OnSetLanded(index);
        return set;
    }

    private void OnSetLanded(int index)
    {
        nextHeist = heists[index];
        if (heisting) heists[(index + 1) % heists.Length].Play();
    }
}
