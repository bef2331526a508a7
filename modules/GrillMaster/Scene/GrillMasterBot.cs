using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.GrillMaster;

/// <summary>
/// Plays the barbecue through the pointer only, reading the grill as a player reads it: for each customer waiting at
/// a plate it carries a piece of their food from the board onto a clear spot of the grill, taps it over when the
/// face on the grill reaches the middle of the customer's band, and once both faces are there carries it onto the
/// customer's plate.
/// </summary>
public sealed class GrillMasterBot : KitBot
{
    /// <summary>Frames a press is held still before moving: past the dead zone, so the piece comes along.</summary>
    private const int HoldFrames = 32;
    private const int CarryFrames = 12;
    private const int LandFrames = 14;
    private const int FlipFrames = 4;

    /// <summary>How long a carry keeps the finger busy, with a little to spare.</summary>
    private const float CarrySeconds = (HoldFrames + CarryFrames + LandFrames + 6) / 60f;

    private static readonly Vector2[] GrillSpots =
    [
        new(-0.95f, -0.42f), new(0.95f, -0.42f), new(0f, -0.42f), new(-0.95f, 0.42f), new(0.95f, 0.42f), new(0f, 0.42f),
    ];

    private readonly List<FoodPiece> pieces = new();
    private readonly List<Customer> customers = new();
    private readonly Dictionary<FoodPiece, Customer> meantFor = new();
    private Grill? grill;
    private ShiftInfo? shift;
    private DragAndDrop? drag;

    protected override void OnSceneLoaded()
    {
        pieces.Clear();
        customers.Clear();
        meantFor.Clear();
        grill = null;
        shift = null;
        drag = null;
    }

    protected override void Play(ref InputFrame frame, in InputFrame previous, InputState input)
    {
        frame.SetButton(PointerButton.Primary, false);
        if (!Look()) return;
        EngineObject.FindObjectsOfType(pieces);
        Forget();
        // Food on the grill first: the face that is due soonest cannot wait, and nothing else starts that would
        // keep the finger busy past the moment a face is due.
        FoodPiece? due = null;
        float dueIn = float.MaxValue, slack = float.MaxValue;
        for (int i = 0; i < pieces.Count; i++)
        {
            var food = pieces[i];
            if (!grill!.Contains(food) || food.Held) continue;
            if (!meantFor.TryGetValue(food, out var customer))
            {
                // Nobody waits for it any more: it would only burn.
                Carry(food.Transform.Position, GrillLayout.BinAt + new Vector3(0f, GrillLayout.BinHeight, 0f));
                return;
            }
            if (food.IsFlipping) continue;
            float t = SecondsToAct(food, customer);
            slack = MathF.Min(slack, t);
            if (t <= 0f && t < dueIn)
            {
                due = food;
                dueIn = t;
            }
        }
        if (due != null)
        {
            var customer = meantFor[due];
            float target = Donenesses.Centre(customer.order.Doneness);
            if (due.OtherSide.cookTime / due.overcookedTime < target)
            {
                if (ScreenOf(due.Transform.Position) is { } at) Script.Tap(at).Wait(FlipFrames);
            }
            else if (customer.State == CustomerState.Waiting) Carry(due.Transform.Position, GrillLayout.PlateAt(customer.plate, shift!.plates));
            return;
        }
        // A piece the customer refused (it lies on their plate) goes to the bin; they get another.
        for (int i = 0; i < pieces.Count; i++)
        {
            var food = pieces[i];
            if (grill!.Contains(food) || food.Held || !meantFor.TryGetValue(food, out var customer)) continue;
            if (MathF.Abs(food.Transform.Position.Z - GrillLayout.CounterZ) > 0.8f || customer.State != CustomerState.Waiting) continue;
            if (slack < CarrySeconds) return;
            meantFor.Remove(food);
            Carry(food.Transform.Position, GrillLayout.BinAt + new Vector3(0f, GrillLayout.BinHeight, 0f));
            return;
        }
        if (slack < CarrySeconds) return;
        // Then a piece for a waiting customer who has none.
        for (int c = 0; c < customers.Count; c++)
        {
            var customer = customers[c];
            if (customer.State != CustomerState.Waiting || HasPiece(customer)) continue;
            var food = OnBoard(customer.order.Food);
            if (food == null || FreeGrillSpot() is not { } spot) continue;
            meantFor[food] = customer;
            Carry(food.Transform.Position, spot);
            return;
        }
    }

    /// <summary>Seconds until a piece on the grill is due: its flip when the face on the grill reaches the middle of the band, its serve when both will be there by the end of the hold.</summary>
    private float SecondsToAct(FoodPiece food, Customer customer)
    {
        float target = Donenesses.Centre(customer.order.Doneness);
        float down = food.CurrentSide.cookTime / food.overcookedTime, up = food.OtherSide.cookTime / food.overcookedTime;
        float aim = up < target ? target : target - DeadZoneShare(food);
        return (aim - down) * food.overcookedTime;
    }

    /// <summary>The share of the overcooked time a face cooks while the finger holds the piece still before it moves.</summary>
    private float DeadZoneShare(FoodPiece food) => drag == null ? 0f : (HoldFrames / 60f) / food.overcookedTime;

    private bool Look()
    {
        if (grill != null && shift != null) return true;
        grill = EngineObject.FindFirstObjectOfType<Grill>();
        shift = EngineObject.FindFirstObjectOfType<ShiftInfo>();
        drag = EngineObject.FindFirstObjectOfType<DragAndDrop>();
        if (grill == null || shift == null) return false;
        EngineObject.FindObjectsOfType(customers, includeInactive: true);
        return true;
    }

    private void Forget()
    {
        if (meantFor.Count == 0) return;
        FoodPiece? gone = null;
        foreach (var (food, customer) in meantFor)
            if (food.IsDestroyed || customer.State is CustomerState.Eating or CustomerState.Leaving or CustomerState.Gone) gone = food;
        if (gone != null) meantFor.Remove(gone);
    }

    private bool HasPiece(Customer customer)
    {
        foreach (var (food, c) in meantFor)
            if (c == customer && !food.IsDestroyed) return true;
        return false;
    }

    private FoodPiece? OnBoard(FoodKind kind)
    {
        for (int i = 0; i < pieces.Count; i++)
        {
            var food = pieces[i];
            if (meantFor.ContainsKey(food) || food.Held || food.GetComponent<FoodTag>()?.kind != kind) continue;
            if (food.SceneObject.Layer != GrillLayout.FoodLayer) continue;
            if (MathF.Abs(food.Transform.Position.Z - GrillLayout.BoardZ) < 0.8f) return food;
        }
        return null;
    }

    private Vector3? FreeGrillSpot()
    {
        for (int s = 0; s < GrillSpots.Length; s++)
        {
            var spot = new Vector3(GrillSpots[s].X, GrillLayout.TopHeight, GrillSpots[s].Y);
            bool clear = true;
            for (int i = 0; i < pieces.Count && clear; i++)
            {
                var d = pieces[i].Transform.Position - spot;
                if (d.X * d.X + d.Z * d.Z < 0.8f * 0.8f) clear = false;
            }
            if (clear) return spot;
        }
        return null;
    }

    /// <summary>Press on the piece, hold it past the dead zone, carry it over the target on the carry plane and let go.</summary>
    private void Carry(Vector3 from, Vector3 to)
    {
        if (ScreenOf(from) is not { } start || ScreenOf(new Vector3(to.X, GrillLayout.CarryHeight, to.Z)) is not { } end) return;
        Script.Press(start)
            .Do(HoldFrames, (ref InputFrame f, int _) =>
            {
                f.Pointer = start;
                f.SetButton(PointerButton.Primary, true);
            })
            .Do(CarryFrames, (ref InputFrame f, int i) =>
            {
                f.Pointer = Vector2.Lerp(start, end, (i + 1) / (float)CarryFrames);
                f.SetButton(PointerButton.Primary, true);
            })
            .Release()
            .Wait(LandFrames);
    }
}
