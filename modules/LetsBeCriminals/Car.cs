using Zeltor.Platform;

namespace Zeltor.LetsBeCriminals;

/// <summary>
/// The getaway car. It leaves along its path <see cref="delayToRun"/> seconds (real time) after the passenger that
/// completes <see cref="amountOfPassengers"/> got in, and while it drives it looks ahead for an obstacle on
/// <see cref="stopLayer"/>: the first one stops it for good, and one on the "Player" layer is an ambush.
/// </summary>
public sealed class Car : Behaviour
{
    // The layers the engine names "Player" and "HidePlayer" from the start, by number: names are shared by every
    // game in the process and a game may give a layer a name of its own.
    public const int PlayerLayer = 6;
    public const int HidePlayerLayer = 8;

    public int amountOfPassengers = 1;
    public float delayToRun;
    public float stopDistance = 5f;
    public Transform? carFront;
    public int stopLayer;

    public SceneEvent onStoped = new();
    public SceneEvent onRun = new();

    private readonly Dictionary<Person, Door> personDoors = new();
    private WalkByWayPoints? walkByWayPoints;
    private Action? depart;
    private bool departed;
    private bool stopped;

    /// <summary>The obstacle that stopped the car and whether it was an ambush (the obstacle is on the "Player" layer).</summary>
    public event Action<Transform, bool>? OnStoped;

    public int Passengers => personDoors.Count;

    public bool Departed => departed;

    public bool Stopped => stopped;

    public bool IsAboard(Person person) => personDoors.ContainsKey(person);

    protected override void OnCreate()
    {
        walkByWayPoints = GetComponent<WalkByWayPoints>();
        depart = Depart;
        // The probe looks ahead only while the car drives.
        Enabled = false;
    }

    /// <summary>Seats the person at its door's seat and remembers which door it used.</summary>
    public void Entry(Person person, Door door)
    {
        person.Transform.SetParent(Transform, true);
        if (door.entry != null)
        {
            person.Transform.LocalPosition = door.entry.LocalPosition;
            person.Transform.LocalRotation = door.entry.LocalRotation;
        }
        personDoors[person] = door;
    }

    /// <summary>With enough passengers aboard, schedules the departure after <see cref="delayToRun"/> seconds of real time; otherwise nothing.</summary>
    public void Run()
    {
        if (personDoors.Count < amountOfPassengers || walkByWayPoints == null) return;
        Tween.DelayedCall(delayToRun, depart!, ignoreTimeScale: true).SetOwner(SceneObject);
    }

    /// <summary>Puts the person out at its door's exit; a person who never got in is left where it is.</summary>
    public void Out(Person person)
    {
        if (!personDoors.TryGetValue(person, out var door)) return;
        person.Transform.SetParent(Transform.Parent, true);
        if (door.exit != null) person.Transform.Position = door.exit.Position;
        personDoors.Remove(person);
    }

    protected override void Update()
    {
        if (carFront == null) return;
        if (!Physics.Raycast(carFront.Position, Transform.Forward, out var hit, stopDistance, stopLayer) || hit.Collider == null) return;
        stopped = true;
        walkByWayPoints?.Stop();
        Enabled = false;
        SceneObject.Layer = HidePlayerLayer;
        onStoped.Invoke();
        OnStoped?.Invoke(hit.Collider.Transform, hit.Collider.SceneObject.Layer == PlayerLayer);
    }

    // Every full-count entry schedules a departure, but the car leaves once: a later one would start the path over
    // from where it is, and one after a stop would drive it on through the obstacle.
    private void Depart()
    {
        if (departed || stopped || walkByWayPoints == null) return;
        departed = true;
        walkByWayPoints.Play();
        Enabled = true;
        onRun.Invoke();
    }
}
