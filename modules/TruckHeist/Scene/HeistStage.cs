using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.TruckHeist;

/// <summary>
/// The scene's wiring around the rig the level built: the rig and the traffic wait for the level start, the camera
/// rides with the rig until the player's truck breaks (then it stays to watch the spill), the count follows the
/// player's truck, the level is lost when the player's truck breaks, and traffic leaves the road once the heist is won.
/// </summary>
public sealed class HeistStage : KitStage
{
    /// <summary>Why the level is lost, on the result window.</summary>
    public const string BrokenReason = "A car hit your truck";

    public ChaseCamera? chase;
    public RoadScroller? road;
    public HeistTally? tally;

    private readonly List<Vehicle> traffic = new();
    private readonly List<HeistCharacter> robbers = new();
    private Transform? rig;
    private HeistControllerV2? single;
    private HeistController? crew;
    private float rigSpeed;

    public Transform? Rig => rig;

    /// <summary>Find the rig, hold it and the traffic until the level starts.</summary>
    protected override void OnLevelCreated()
    {
        single = FindFirstObjectOfType<HeistControllerV2>();
        crew = FindFirstObjectOfType<HeistController>();
        Truck? other = null, player = null;
        if (single != null)
        {
            rig = single.Transform;
            rigSpeed = single.forwardSpeed;
            single.forwardSpeed = 0f;
            other = single.otherTruck;
            player = single.playerTruck;
            single.onBagStoled.AddListener(OnCrateStolen);
            single.onDie.AddListener(OnTruckBroken);
        }
        else if (crew != null)
        {
            rig = crew.Transform;
            rigSpeed = crew.forwardSpeed;
            crew.forwardSpeed = 0f;
            other = crew.otherTruck;
            player = crew.playerTruck;
            crew.onDie.AddListener(OnTruckBroken);
        }
        if (rig == null || other == null || player == null) return;
        FindObjectsOfType(traffic);
        rig.GetComponentsInChildren(robbers, includeInactive: true);
        if (chase != null) chase.target = rig;
        tally?.Begin(other, player);
    }

    /// <summary>The rig and the traffic set off.</summary>
    protected override void OnLevelStarted()
    {
        if (single != null) single.forwardSpeed = rigSpeed;
        if (crew != null) crew.forwardSpeed = rigSpeed;
        for (int i = 0; i < traffic.Count; i++) traffic[i].canMove = true;
    }

    private void OnCrateStolen()
    {
        Sound.Play(KitSounds.Pop);
        Haptics.Light();
    }

    private void OnTruckBroken()
    {
        Sound.Play(KitSounds.Hit);
        Haptics.Heavy();
        Lose(BrokenReason);
        if (chase != null) chase.target = null;
        // A robber thrown off with the truck gets a body; give it something to land with.
        for (int i = 0; i < robbers.Count; i++)
        {
            var robber = robbers[i];
            if (robber.GetComponent<RigidBody>() == null || robber.GetComponent<CapsuleCollider>() != null) continue;
            var capsule = robber.AddComponent<CapsuleCollider>();
            capsule.Center = new System.Numerics.Vector3(0f, 0.9f, 0f);
            capsule.Radius = 0.3f;
            capsule.Height = 1.8f;
        }
    }

    protected override void OnLost(string reason) => ShowStolen();

    private void ShowStolen()
    {
        if (tally == null) return;
        int stolen = Math.Min(tally.Stolen, tally.StartLoad);
        SetResult($"{stolen} of {tally.StartLoad} {(tally.StartLoad == 1 ? "crate" : "crates")} stolen", stolen);
    }

    protected override void OnWon()
    {
        ShowStolen();
        // The heist is over: the road ahead clears so nothing can end a won level.
        for (int i = 0; i < traffic.Count; i++)
        {
            traffic[i].canMove = false;
            traffic[i].SceneObject.SetActive(false);
        }
    }

}
