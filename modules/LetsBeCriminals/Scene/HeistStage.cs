using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.LetsBeCriminals;

/// <summary>
/// The scene's wiring around the heist. The lookout works only while the level is played (from the moment the
/// start tap is let go); the people start their day when play starts. Tagging the boss sends the police out to
/// block the road ahead of the getaway car and wins once the camera has flown down to him; tagging a crook or a
/// bystander loses then, and the car getting to the end of its route before anyone was tagged loses at once.
/// </summary>
public sealed class HeistStage : KitStage
{
    public const string GotAway = "The getaway car got away";
    public const string WrongCrook = "Wrong crook: the boss got away";
    public const string Innocent = "You tagged an innocent passer-by";
    public const string RaiseHint = "Tap to raise your binoculars";
    public const string LookHint = "Drag to look around: find the boss";
    public const string TagHint = "Hat and $ bag? Then tap TAG!";
    public const string GetawayText = "GO!";

    /// <summary>How far behind (toward the roof) and how high over the person tagged the camera stops, over the road.</summary>
    public const float VantageBack = 8f;

    public const float VantageHeight = 5f;

    private static readonly int Shooting = Animator.StringToHash("Shooting");

    public Watcher? watcher;
    public Transform? vantage;
    public PoliceCar[] police = [];
    public HeistHud? hud;
    public SceneObject? binocularView;
    public ParticleSystem? burst;

    private readonly List<Person> people = new();
    private HeistInfo? info;
    private Car? car;
    private Person? tagged;
    private string[] aboardTexts = [];
    private int shownAboard = -1;
    private bool armed;
    private bool firstLevel;
    private int hintStep;

    public Person? Tagged => tagged;

    public HeistInfo? Info => info;

    protected override void OnLevelCreated()
    {
        info = FindFirstObjectOfType<HeistInfo>();
        car = info?.car;
        if (watcher != null)
        {
            watcher.Enabled = false;
            watcher.criminalsCar = car?.Transform;
        }
        if (car == null) return;
        aboardTexts = new string[car.amountOfPassengers + 1];
        for (int i = 0; i < aboardTexts.Length; i++) aboardTexts[i] = i + "/" + car.amountOfPassengers;
        var criminals = car.GetComponent<Criminals>();
        if (criminals != null) criminals.criminalsCamera = Flow.Camera;
        car.onRun.AddListener(OnCarRun);
        car.onStoped.AddListener(OnCarStopped);
        car.GetComponent<WalkByWayPoints>()?.onCompleted.AddListener(OnGotAway);
        info!.cast?.Transform.GetComponentsInChildren(people, includeInactive: true);
        for (int i = 0; i < people.Count; i++)
        {
            var p = people[i];
            p.onOutOfCar.AddListener(() => OnOutOfCar(p));
        }
        ShowAboard();
    }

    protected override void OnLevelStarted()
    {
        info?.cast?.SetActive(true);
        firstLevel = ServiceContainer.Instance.GetSingle<LevelService>().CurrentLevel == 1;
        SetHint(firstLevel ? RaiseHint : "");
        hintStep = firstLevel ? 1 : 0;
    }

    protected override void OnStateChanged(GameState state)
    {
        if (state != GameState.PLAYING)
        {
            if (watcher != null && !watcher.IsTagged) watcher.Enabled = false;
            armed = false;
        }
        if (binocularView != null) binocularView.SetActive(state == GameState.PLAYING && watcher != null && watcher.ZoomCompleted && !watcher.IsTagged);
    }

    protected override void OnWon()
    {
        SetResult("The boss is caught", 1);
        SetHint("");
        Sound.Play(KitSounds.Win);
        Haptics.Success();
    }

    protected override void OnLost(string reason)
    {
        if (watcher != null) watcher.Enabled = false;
        SetHint("");
        SetResult(reason == GotAway ? "The gang got away" : "The boss got away", 0);
        Haptics.Failure();
    }

    protected override void Update()
    {
        if (!Playing || watcher == null) return;
        // The lookout wakes once the start tap is let go, so that tap is not also the one that raises the binoculars.
        if (!armed)
        {
            if (Input.GetPointer()) return;
            armed = true;
            if (!watcher.IsTagged) watcher.Enabled = true;
        }
        if (car != null && car.Passengers != shownAboard && !car.Departed) ShowAboard();
        bool zoomed = watcher.ZoomCompleted && !watcher.IsTagged;
        if (binocularView != null && binocularView.ActiveSelf != zoomed)
        {
            binocularView.SetActive(zoomed);
            if (zoomed) Sound.Play(KitSounds.Whoosh, 1.3f, 0.6f);
        }
        hud?.ShowTagReady(watcher.Selected != null && !watcher.IsTagged);
        Hints();
    }

    /// <summary>Wired to the lookout's selection: a blip and a light pulse when someone is in the cross-hairs.</summary>
    public void OnSelect()
    {
        Sound.Play(KitSounds.Tap, 1.4f, 0.7f);
        Haptics.Light();
    }

    /// <summary>Wired to the lookout's tag: the police go for the boss; the camera flies down to whoever was tagged.</summary>
    public void OnPersonTagged()
    {
        tagged = watcher?.Selected;
        Sound.Play(KitSounds.Hit);
        Haptics.Heavy();
        hud?.ShowTagReady(false);
        hud?.ShowTagged();
        SetHint("");
        if (binocularView != null) binocularView.SetActive(false);
        // The lookout's flight has the camera now: a car getting away meanwhile does not pull it to the criminals' end view.
        var criminals = car?.GetComponent<Criminals>();
        if (criminals != null) criminals.criminalsCamera = null;
        if (tagged == null) return;
        if (vantage != null) vantage.Position = VantageFor(tagged.Transform.Position);
        Burst(tagged.Transform.Position + new Vector3(0f, 1.2f, 0f), 30);
        tagged.Transform.TweenPunchScale(new Vector3(0.25f), 0.4f, 6, 0.5f);
        if (tagged.GetComponent<PersonRole>() is not { IsBoss: true }) return;
        SendPolice();
        if (!tagged.InsideCar && !tagged.Stoped) GiveUp(tagged);
    }

    /// <summary>Wired to the end of the lookout's flight: the tag decides the level.</summary>
    public void OnCameraMovementCompleted()
    {
        var role = tagged?.GetComponent<PersonRole>();
        if (role == null) return;
        if (role.IsBoss) Win();
        else Lose(role.IsCriminal ? WrongCrook : Innocent);
    }

    private void OnCarRun()
    {
        Sound.Play(KitSounds.Whoosh, 0.7f, 1f);
        Haptics.Medium();
        if (hud?.aboard != null) hud.aboard.Text = GetawayText;
        if (hud?.aboardCaption != null) hud.aboardCaption.Text = "GETAWAY";
        if (hud?.aboard != null) hud.aboard.Color = HeistHud.TagColor;
        hud?.Punch(hud.statusPill);
    }

    private void OnCarStopped()
    {
        Sound.Play(KitSounds.Hit, 0.8f, 1f);
        Haptics.Heavy();
        if (car?.carFront != null) Burst(car.carFront.Position, 24);
        car?.Transform.Find("model")?.TweenPunchPosition(new Vector3(0f, 0.15f, 0.3f), 0.4f, 6, 0.5f);
    }

    private void OnGotAway()
    {
        if (watcher != null && watcher.IsTagged) return;
        Sound.Play(KitSounds.Fail);
        Lose(GotAway);
    }

    private void Burst(Vector3 at, int count)
    {
        if (burst == null) return;
        burst.Transform.Position = at;
        burst.Emit(count);
    }

    private void OnOutOfCar(Person person)
    {
        if (!person.withWeapon) return;
        person.GetComponentInChildren<Animator>()?.SetFloat(Shooting, 1f);
    }

    /// <summary>A boss tagged on foot is caught where he stands: he stops, puts his hands up and never reaches the car.</summary>
    private static void GiveUp(Person boss)
    {
        boss.GetComponent<WalkByWayPoints>()?.Stop();
        var animator = boss.GetComponentInChildren<Animator>();
        animator?.SetBool(Person.IsWalking, false);
        animator?.SetTrigger(Person.IsAmbushed);
        if (boss.Rig != null) boss.Rig.Weight = 1f;
    }

    /// <summary>Two police cars race out of the cross street and stop across the road far enough ahead of the getaway car for it to run into them.</summary>
    private void SendPolice()
    {
        if (car == null || police.Length == 0) return;
        var at = car.Transform.Position;
        var forward = car.Transform.Forward with { Y = 0f };
        float speed = car.Departed && !car.Stopped && info != null ? RouteLength(car) / info.timeToDrive : 0f;
        var block = at + MathX.SafeNormalize(forward) * (car.stopDistance + 3f + speed * (PoliceCar.RespondTime + 0.4f));
        for (int i = 0; i < police.Length; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            var p = police[i];
            var stop = new Vector3(side * 1.7f, 0f, block.Z + i * 0.8f);
            p.Respond(stop, new Vector3(side * (Street.RoadHalfWidth + 1f), 0f, Street.CrossStreetZ));
        }
        Sound.Play(KitSounds.Whoosh, 1.6f, 0.8f);
    }

    /// <summary>Over the road, behind the person and above, so that no building stands between the camera and them.</summary>
    public static Vector3 VantageFor(Vector3 person) =>
        new(Math.Clamp(person.X * 0.5f, -Street.RoadHalfWidth + 1f, Street.RoadHalfWidth - 1f), VantageHeight, MathF.Max(-1f, person.Z - VantageBack));

    private static float RouteLength(Car car)
    {
        var walk = car.GetComponent<WalkByWayPoints>();
        if (walk == null) return 0f;
        var points = walk.Points;
        float length = 0f;
        var from = car.Transform.Position;
        for (int i = 0; i < points.Length; i++)
        {
            length += Vector3.Distance(from, points[i]);
            from = points[i];
        }
        return length;
    }

    private void ShowAboard()
    {
        if (car == null || hud?.aboard == null || aboardTexts.Length == 0) return;
        int n = Math.Min(car.Passengers, aboardTexts.Length - 1);
        if (shownAboard >= 0 && n != shownAboard)
        {
            hud.Punch(hud.statusPill);
            Sound.Play(KitSounds.Pop, 0.8f, 0.8f);
        }
        shownAboard = n;
        hud.aboard.Text = aboardTexts[n];
    }

    private void Hints()
    {
        if (hintStep == 0 || watcher == null) return;
        if (hintStep == 1 && watcher.ZoomCompleted)
        {
            hintStep = 2;
            SetHint(LookHint);
        }
        else if (hintStep == 2 && Flow.Touch.Delta != Vector2.Zero)
        {
            hintStep = 3;
            SetHint("");
        }
        else if (hintStep == 3 && watcher.Selected != null)
        {
            hintStep = 0;
            SetHint(TagHint);
        }
    }

    private void SetHint(string text)
    {
        if (hud?.hint != null) hud.hint.Text = text;
    }
}
