using System.Collections;
using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.TruckHeist;

/// <summary>
/// The single-robber heist on the moving rig. Holding brings the trucks together (the rig's "Heisting" animation);
/// once they meet, the robber walks over, jumps onto the target truck and fetches its crates one by one, throwing
/// each into the player's truck, then jumps back when the target truck is empty. Releasing pulls the trucks apart
/// and stops the robber after its current step. A traffic hit on the player's truck loses the level.
/// </summary>
public sealed partial class HeistControllerV2 : Behaviour
{
    public const string HeistingParameter = "Heisting";

    /// <summary>Thrown crates land this far behind the reference bag, on the truck's centre line.</summary>
    public const float ThrowShortfall = 2f;

    /// <summary>Fetching one crate is three timed steps: walk to it, walk back, turn to throw.</summary>
    public const float FetchSteps = 3f;

    public static readonly Quaternion FacingBack = MathX.Euler(0f, 180f, 0f);

    public Truck otherTruck = null!;
    public Truck playerTruck = null!;
    public HeistCharacter character = null!;
    public Transform[] playerTruckPoints = [];
    public Transform[] otherTruckPoints = [];

    /// <summary>A reference bag on the player's truck; its local position says where thrown crates land.</summary>
    public Transform bag = null!;

    public float totalLoopTime = 2f;
    public float bagFlyTime = 1f;
    public float timeDoGetBag = 1f;
    public float forwardSpeed = 10f;

    /// <summary>Raised for every crate counted into the player's truck.</summary>
    public SceneEvent onBagStoled = new();
    public SceneEvent onDie = new();

    public Animator? animator;
    public int heistingTriggerHash;
    public HeistSet[] heists = [];
    public bool heisting;
    public HeistSet? nextHeist;
    public bool heistStarted;
    public Vector3 initialMainBagPosition;
    public Tween throwBag;

    private Routine? crateRoutine;
    private bool readyToThrow;
    private Transform? fetchedCrate;
    private Func<bool>? isReadyToThrow;
    private Action? grabCrate;
    private Action? markReadyToThrow;

    /// <summary>Tells whether a set's current leg may play.</summary>
    public delegate bool PlayCondition();

    /// <summary>True while the crate routine is under way.</summary>
    public bool IsFetching => crateRoutine is { IsRunning: true };

    protected override void OnCreate()
    {
        animator = GetComponent<Animator>();
        heistingTriggerHash = Animator.StringToHash(HeistingParameter);
        isReadyToThrow = () => readyToThrow;
        grabCrate = GrabCrate;
        markReadyToThrow = () => readyToThrow = true;
        CreateHeistAnimation();
        for (int i = 0; i < heists.Length; i++)
        {
            int index = i;
            heists[i].OnHesit += () => OnSetLanded(index);
        }
        nextHeist = heists[0];
        playerTruck.OnBreak += Die;
        character.OnThrow += HeistCrate;
        initialMainBagPosition = bag.LocalPosition;
    }

    protected override void OnDestroy()
    {
        playerTruck.OnBreak -= Die;
        character.OnThrow -= HeistCrate;
    }

    protected override void Update()
    {
        if (Input.GetPointerDown())
        {
            animator?.SetBool(heistingTriggerHash, true);
        }
        else if (Input.GetPointerUp())
        {
            StopHeist();
            animator?.SetBool(heistingTriggerHash, false);
        }
        // A crate thrown before a release finishes its flight at double speed.
        Tween.ManualUpdate(Time.DeltaTime * 2f, Time.UnscaledDeltaTime);
    }

    protected override void FixedUpdate() => Transform.Position += MathX.Forward * (forwardSpeed * Time.FixedDeltaTime);

    /// <summary>Called by the rig's animation when the trucks are together.</summary>
    public void OnReadyToHeist()
    {
        if (heisting) return;
        heisting = true;
        if (heistStarted)
        {
            StartCrateRoutine();
            return;
        }
        for (int i = 0; i < heists.Length; i++)
            if (heists[i].PlayTimes > 0) heists[i].Play();
        nextHeist?.Play();
    }

    /// <summary>Called by the rig's animation when it is back at rest; play does not depend on it.</summary>
    public void OnReturnToIdle()
    {
    }

    public void StartHeist()
    {
        heistStarted = true;
        StartCrateRoutine();
    }

    public void StopHeist()
    {
        if (throwBag.IsActive && !throwBag.IsComplete) throwBag.SetUpdate(UpdateType.Manual);
        heisting = false;
    }

    /// <summary>Starts the crate routine unless it is already under way: two at once would fetch two crates with one robber.</summary>
    private void StartCrateRoutine()
    {
        if (IsFetching) return;
        crateRoutine = StartRoutine(Heist());
    }

    /// <summary>The crate routine: fetch, carry and throw crates until the target truck is empty or the player lets go.</summary>
    public IEnumerator Heist()
    {
        var robber = character.Transform;
        var throwTarget = bag.LocalPosition;
        throwTarget.X = 0f;
        throwTarget.Z -= ThrowShortfall;
        bag.LocalPosition = initialMainBagPosition;
        var bagPosition = bag.LocalPosition;
        var home = robber.LocalPosition;
        float t = timeDoGetBag / FetchSteps;
        while (true)
        {
            heistStarted = otherTruck.Unload(out var crate);
            if (!heistStarted || crate == null)
            {
                // Nothing left to fetch: the robber may head home if the player still holds.
                nextHeist?.Play();
                yield break;
            }
            crate.SceneObject.SetActive(true);
            if (!heisting)
            {
                // Let go before the robber reached for it: the crate stays on the target truck.
                otherTruck.Load();
                yield break;
            }

            readyToThrow = false;
            fetchedCrate = crate;
            var reach = crate.LocalPosition;
            reach.Y = home.Y;
            var sequence = Tween.Sequence();
            sequence.Append(robber.TweenLocalMove(reach, t).SetEase(Ease.Linear).OnComplete(grabCrate));
            sequence.Join(robber.TweenLocalRotate(FlatLook(reach - robber.LocalPosition, robber.LocalRotation), t));
            sequence.Append(robber.TweenLocalMove(home, t).SetEase(Ease.Linear));
            var towardPlayer = otherTruck.Transform.InverseTransformPoint(playerTruck.Transform.Position) - home;
            sequence.Append(robber.TweenLocalRotate(FlatLook(towardPlayer, robber.LocalRotation), t).OnStart(markReadyToThrow));
            yield return new WaitUntil(isReadyToThrow!);

            if (!heisting)
            {
                // Let go with the crate in hand: it counts as delivered.
                crate.SceneObject.SetActive(false);
                character.Unload();
                Deliver();
                yield break;
            }
            character.Unload();
            crate.SceneObject.SetActive(true);
            // Into the player's truck before the jump reads its start, so the flight runs in that truck's space.
            crate.SetParent(playerTruck.Transform, true);
            var flying = crate;
            throwBag = crate.TweenLocalJump(throwTarget, HeistTrip.JumpPower, 1, bagFlyTime).SetEase(Ease.Linear)
                .OnComplete(() =>
                {
                    flying.SceneObject.SetActive(false);
                    Deliver();
                });
            nextHeist?.Play();
            bag.LocalPosition = bagPosition;
        }
    }

    /// <summary>Throws the reference bag from the robber's hands (the throw clip's release), when it carries a crate.</summary>
    public void HeistCrate()
    {
        var bagPosition = bag.LocalPosition;
        if (!heisting || !character.IsCarrying) return;
        character.Unload();
        bag.SceneObject.SetActive(true);
        var landing = bagPosition;
        landing.X = 0f;
        bag.TweenLocalJump(landing, HeistTrip.JumpPower, 1, bagFlyTime).SetEase(Ease.Linear).OnComplete(() =>
        {
            nextHeist?.Play();
            Deliver();
            bag.SceneObject.SetActive(false);
            bag.LocalPosition = bagPosition;
        });
    }

    /// <summary>Builds the robber's trip and its set.</summary>
    public void CreateHeistAnimation()
    {
        var robber = character.Transform;
        var legs = HeistTrip.BuildLegs(robber, playerTruck, otherTruck, playerTruckPoints, otherTruckPoints, totalLoopTime, out var ends);
        var set = new HeistSet(robber, legs, () => heistStarted ? otherTruck.loadIndex < 0 : heisting, ends);
        set.WhenLegStarts(HeistSetBase.JumpBackLeg, () => robber.SetParent(playerTruck.Transform, true));
        set.WhenLegCompletes(HeistSetBase.JumpBackLeg, () =>
        {
            robber.Rotation = FacingBack;
            if (character.IsCarrying && playerTruck.Load())
            {
                character.Unload();
                onBagStoled.Invoke();
            }
        });
        set.WhenLegStarts(HeistSetBase.JumpOverLeg, () => robber.SetParent(otherTruck.Transform, true));
        set.WhenLegCompletes(HeistSetBase.JumpOverLeg, () =>
        {
            StartHeist();
            set.FireHeist();
        });
        heists = [set];
    }

    public void Die()
    {
        playerTruck.OnBreak -= Die;
        heisting = false;
        for (int i = 0; i < heists.Length; i++) heists[i].Pause();
        var robber = character.Transform;
        if (robber.Parent == playerTruck.Transform)
        {
            robber.SetParent(null, true);
            character.AddComponent<RigidBody>();
        }
        if (animator != null) animator.Enabled = false;
        onDie.Invoke();
    }

    private void OnSetLanded(int index)
    {
        nextHeist = heists[index];
        if (heisting) heists[(index + 1) % heists.Length].Play();
    }

    private void GrabCrate()
    {
        character.Load();
        if (fetchedCrate == null) return;
        fetchedCrate.SetParent(character.Transform, false);
        fetchedCrate.LocalPosition = Vector3.Zero;
        fetchedCrate.SceneObject.SetActive(false);
    }

    private void Deliver()
    {
        if (playerTruck.Load()) onBagStoled.Invoke();
    }

    /// <summary>A level turn toward <paramref name="direction"/>; the current turn when there is no level direction.</summary>
    private static Quaternion FlatLook(Vector3 direction, Quaternion current)
    {
        direction.Y = 0f;
        return direction.LengthSquared() < 1e-6f ? current : MathX.LookRotation(direction);
    }
}
