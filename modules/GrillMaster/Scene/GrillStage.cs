using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.GrillMaster;

/// <summary>
/// The scene's rules around the grill: customers come up to the plates one after another, raw food waits on the
/// board (a new piece comes when one leaves, of a kind someone still waits for), food dropped on a waiting customer's
/// plate is served when it is their food and both faces are within their band, and refused otherwise (it costs
/// patience); food dropped in the bin is thrown away. Serving every customer wins; a face burnt past the overcooked
/// time, or a customer whose patience runs out, loses. The first level walks the player through the first serve.
/// </summary>
public sealed partial class GrillStage : KitStage
{
    public const string BurntReason = "The food burnt on the grill";
    public const string PatienceReason = "A customer ran out of patience";
    public const string TooRaw = "Too raw!";
    public const string Overdone = "Overdone!";
    public const string WrongFood = "Not my order!";

    public const float EatTime = 1.2f;
    public const float RefusalCost = 0.2f;
    public const int ServePoints = 100;
    public const int PatienceBonus = 50;

    public DragAndDrop? drag;
    public Grill? grill;
    public Transform? spatula;
    public UIText? served;
    public Slider? patience;
    public UIText? hint;
    public ParticleSystem? confetti;
    public ParticleSystem? puff;
    public ParticleSystem? smoke;
    public HintArrow? arrow;

    private readonly List<FoodPiece> pieces = new();
    private readonly int[] kindCounts = new int[3];
    private ShiftInfo? info;
    private Transform? level;
    private Customer[] customers = [];
    private int[] plateCustomer = [];
    private string[] servedTexts = [];
    private int servedCount;
    private int hintStep = -1;

    public ShiftInfo? Info => info;

    public int Served => servedCount;

    public IReadOnlyList<Customer> Customers => customers;

    /// <summary>The food in play: on the board, the grill, a plate not yet eaten from, or in the hand.</summary>
    public IReadOnlyList<FoodPiece> Pieces => pieces;

    protected override void OnLevelCreated()
    {
        info = FindFirstObjectOfType<ShiftInfo>();
        if (info == null) return;
        level = info.Transform;
        int plates = info.plates;
        for (int p = 0; p < plates; p++) Plate(GrillLayout.PlateAt(p, plates));
        customers = new Customer[info.orders.Length];
        for (int i = 0; i < customers.Length; i++)
        {
            var order = info.orders[i];
            customers[i] = CustomerBuilder.Build(level, i, order, i % plates, plates, info.patience, info.band, FoodBuilder.GradientFor(order.Food));
        }
        plateCustomer = new int[plates];
        for (int p = 0; p < plates; p++) plateCustomer[p] = p < customers.Length ? p : -1;
        servedTexts = new string[customers.Length + 1];
        for (int i = 0; i < servedTexts.Length; i++) servedTexts[i] = i + "/" + customers.Length;
        for (int i = 0; i < info.foodAtOnce; i++) TrySpawn();
        if (drag != null)
        {
            drag.onGrabMeat.AddListener(OnGrab);
            drag.onReleaseMeat.AddListener(OnRelease);
            drag.Enabled = false;
        }
        ShowServed();
        ShowPatience(1f);
    }

    protected override void OnLevelStarted()
    {
        for (int p = 0; p < plateCustomer.Length; p++)
            if (plateCustomer[p] >= 0) customers[plateCustomer[p]].Come(p * 0.7f);
        if (ServiceContainer.Instance.GetSingle<LevelService>().CurrentLevel == 1) ShowHint(0);
    }

    protected override void OnStateChanged(GameState state)
    {
        if (drag != null) drag.Enabled = state == GameState.PLAYING;
        if (grill != null) grill.Enabled = state is GameState.PLAYING or GameState.PAUSED;
    }

    protected override void OnWon()
    {
        SetResult(ServedLine(), servedCount);
        arrow?.Hide();
        Haptics.Success();
    }

    protected override void OnLost(string reason)
    {
        SetResult(ServedLine(), servedCount);
        arrow?.Hide();
        Haptics.Failure();
    }

    protected override void Update()
    {
        if (!Playing || info == null) return;
        float dt = Time.DeltaTime;
        float least = 1f;
        for (int i = 0; i < customers.Length; i++)
        {
            var c = customers[i];
            if (c.State != CustomerState.Waiting) continue;
            if (c.Wait(dt))
            {
                Lose(PatienceReason);
                return;
            }
            least = MathF.Min(least, c.PatienceShare);
        }
        ShowPatience(least);
        // A new piece waits until its board slot is clear; checking a few times a second is plenty.
        if (Time.FrameCount % 10 == 0 && pieces.Count < info.foodAtOnce) TrySpawn();
    }

    private string ServedLine() => servedCount + " of " + customers.Length + " customers served";

    private void OnGrab(RigidBody body)
    {
        Sound.Play(KitSounds.Tap);
        Haptics.Light();
        spatula?.TweenPunchScale(new Vector3(0.25f), 0.25f, 6, 0.5f);
        if (hintStep == 0) ShowHint(1);
    }

    private void OnRelease(RigidBody body)
    {
        // A piece let go because the level ended or paused is only dropped.
        var food = body.GetComponent<FoodPiece>();
        if (!Playing || food == null || !pieces.Contains(food)) return;
        var at = food.Transform.Position;
        if (Flat(at - GrillLayout.BinAt).Length() < GrillLayout.BinRadius + 0.2f)
        {
            Toss(food);
            return;
        }
        for (int p = 0; p < plateCustomer.Length; p++)
        {
            if (Flat(at - GrillLayout.PlateAt(p, plateCustomer.Length)).Length() >= GrillLayout.ServeRadius) continue;
            int c = plateCustomer[p];
            if (c >= 0 && customers[c].State == CustomerState.Waiting) Offer(customers[c], c, food);
            return;
        }
    }

    /// <summary>The share of the overcooked time each face has cooked, lower and higher.</summary>
    public static (float Low, float High) Shares(FoodPiece food)
    {
        float t = food.overcookedTime > 0f ? food.overcookedTime : 1f;
        float a = food.upSide.cookTime / t, b = food.downSide.cookTime / t;
        return (MathF.Min(a, b), MathF.Max(a, b));
    }

    /// <summary>Why a customer would refuse the food, or null when it is what they ordered.</summary>
    public string? Verdict(Customer customer, FoodPiece food)
    {
        var tag = food.GetComponent<FoodTag>();
        if (tag == null || tag.kind != customer.order.Food) return WrongFood;
        float centre = Donenesses.Centre(customer.order.Doneness), band = info?.band ?? 0f;
        var (low, high) = Shares(food);
        if (low < centre - band) return TooRaw;
        if (high > centre + band) return Overdone;
        return null;
    }

    private void Offer(Customer customer, int index, FoodPiece food)
    {
        var refusal = Verdict(customer, food);
        if (refusal != null)
        {
            customer.Refuse(refusal, RefusalCost);
            Sound.Play(KitSounds.Fail);
            Haptics.Failure();
            return;
        }
        Serve(customer, index, food);
    }

    private void Serve(Customer customer, int index, FoodPiece food)
    {
        pieces.Remove(food);
        servedCount++;
        var plate = GrillLayout.PlateAt(customer.plate, plateCustomer.Length);
        // Off the grill's and the finger's reach: it is on the plate now, to be eaten.
        SetLayer(food.SceneObject, 0);
        if (food.Body != null) food.Body.IsKinematic = true;
        food.Transform.TweenMove(plate + new Vector3(0f, 0.16f, 0f), 0.2f);
        Destroy(food.SceneObject, EatTime);
        float share = customer.PatienceShare;
        customer.Eat(EatTime);
        Score.Add(ServePoints + (int)MathF.Round(PatienceBonus * share));
        Sound.Play(KitSounds.Coin);
        Haptics.Success();
        Burst(confetti, plate + new Vector3(0f, 0.4f, 0f), 30);
        served?.Transform.TweenPunchScale(new Vector3(0.3f), 0.4f, 6, 0.5f);
        ShowServed();
        if (hintStep >= 0) ShowHint(-1);
        if (servedCount >= customers.Length)
        {
            Win();
            return;
        }
        int next = index + plateCustomer.Length;
        if (next < customers.Length)
        {
            plateCustomer[customer.plate] = next;
            customers[next].Come(EatTime + (info?.arrivalGap ?? 0f));
        }
    }

    private void Toss(FoodPiece food)
    {
        pieces.Remove(food);
        SetLayer(food.SceneObject, 0);
        Burst(puff, GrillLayout.BinAt + new Vector3(0f, GrillLayout.BinHeight + 0.2f, 0f), 16);
        Sound.Play(KitSounds.Pop);
        Haptics.Medium();
        Destroy(food.SceneObject);
    }

    private void OnBurnt(FoodPiece food)
    {
        Burst(smoke, food.Transform.Position + new Vector3(0f, 0.2f, 0f), 40);
        Sound.Play(KitSounds.Hit, 0.6f, 1f);
        if (Playing) Lose(BurntReason);
    }

    private void OnFlipped()
    {
        Sound.Play(KitSounds.Jump);
        Haptics.Light();
        if (hintStep == 2) ShowHint(3);
    }

    private void OnStartCooking(FoodPiece food)
    {
        Sound.Play(KitSounds.Pop, 0.6f, 0.5f);
        if (hintStep == 1) ShowHint(2, food.Transform);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    private static void SetLayer(SceneObject o, int layer)
    {
        o.Layer = layer;
        foreach (var child in o.Transform.Children) SetLayer(child.SceneObject, layer);
    }

    private static void Burst(ParticleSystem? p, Vector3 at, int count)
    {
        if (p == null) return;
        p.Transform.Position = at;
        p.Emit(count);
    }

    /// <summary>Where the first level's arrow points for each hint: the first raw piece, the grill, the piece to flip, the plate.</summary>
    private void Point(int step, Transform? piece)
    {
        if (arrow == null) return;
        switch (step)
        {
            case 0 when pieces.Count > 0:
                arrow.Show(pieces[0].Transform, Vector3.Zero);
                break;
            case 1:
                arrow.Show(null, GrillLayout.GrillCentre);
                break;
            case 2:
                arrow.Show(piece, GrillLayout.GrillCentre);
                break;
            case 3 when plateCustomer.Length > 0:
                arrow.Show(null, GrillLayout.PlateAt(0, plateCustomer.Length));
                break;
            default:
                arrow.Hide();
                break;
        }
    }

    private void ShowServed()
    {
        if (served != null && servedTexts.Length > 0) served.Text = servedTexts[Math.Min(servedCount, servedTexts.Length - 1)];
    }

    private void ShowPatience(float share)
    {
        if (patience == null) return;
        patience.Value = share;
        patience.FillColor = share > 0.5f ? Customer.Calm : share > 0.25f ? Customer.Restless : Customer.Angry;
    }

    private void ShowHint(int step, Transform? piece = null)
    {
        hintStep = step;
        Point(step, piece);
        if (hint == null) return;
        hint.Text = step switch
        {
            0 => "Hold a raw piece, then drag it onto the grill",
            1 => "Let go over the grill",
            2 => "Tap it to flip when the flame bar is in the band",
            3 => "Both bars in the band? Drag it to the plate",
            _ => "",
        };
    }
}
