using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.GrillMaster;

// The raw food on the board and the plates on the counter.
public sealed partial class GrillStage
{
    public const float PlateHeight = 0.04f;
    public const float SpawnDrop = 0.25f;

    /// <summary>Puts a new raw piece on a clear board slot when someone still waits for a kind no piece in play serves.</summary>
    private void TrySpawn()
    {
        if (info == null || level == null || NeededKind() is not { } kind || FreeSlot() is not { } slot) return;
        var at = GrillLayout.BoardSlot(slot) + new Vector3(0f, FoodBuilder.HalfHeight(kind) + SpawnDrop, 0f);
        var food = FoodBuilder.Build(kind, level, at, info.overcookedTime);
        food.onOvercooked.AddListener(() => OnBurnt(food));
        food.onFliped.AddListener(OnFlipped);
        food.onStartCooking.AddListener(() => OnStartCooking(food));
        pieces.Add(food);
        CookMeter.Build(level, food);
        Burst(puff, at, 6);
        if (Playing) Sound.Play(KitSounds.Pop, 1.3f, 0.5f);
    }

    /// <summary>
    /// The kind of the first customer, in the order they come, whom the pieces in play do not cover yet (each piece
    /// covers one customer of its kind); null when every customer still to be served has a piece.
    /// </summary>
    public FoodKind? NeededKind()
    {
        Array.Clear(kindCounts);
        for (int i = 0; i < pieces.Count; i++)
            if (pieces[i].GetComponent<FoodTag>() is { } tag) kindCounts[(int)tag.kind]++;
        for (int i = 0; i < customers.Length; i++)
        {
            var c = customers[i];
            if (c.State is CustomerState.Eating or CustomerState.Leaving or CustomerState.Gone) continue;
            int k = (int)c.order.Food;
            if (kindCounts[k] > 0) kindCounts[k]--;
            else return c.order.Food;
        }
        return null;
    }

    private int? FreeSlot()
    {
        if (info == null) return null;
        int slots = Math.Min(info.foodAtOnce, GrillLayout.BoardSlotsX.Length);
        int first = (GrillLayout.BoardSlotsX.Length - slots) / 2;
        for (int s = first; s < first + slots; s++)
        {
            var at = GrillLayout.BoardSlot(s);
            bool clear = true;
            for (int i = 0; i < pieces.Count && clear; i++)
            {
                var d = pieces[i].Transform.Position - at;
                if (d.X * d.X + d.Z * d.Z < 0.5f * 0.5f) clear = false;
            }
            if (clear) return s;
        }
        return null;
    }

    private void Plate(Vector3 at)
    {
        var plate = KitShapes.Cylinder(level, "Plate", at + new Vector3(0f, PlateHeight * 0.5f, 0f), GrillLayout.PlateRadius * 2f, PlateHeight, Color.White);
        KitShapes.Cylinder(plate.Transform.Parent, "Plate rim", at + new Vector3(0f, PlateHeight + 0.002f, 0f), GrillLayout.PlateRadius * 1.5f, 0.004f, Color.FromHex("#E5E7EB"));
        KitShapes.AddBoxCollider(plate.SceneObject, new Vector3(1f, 2f, 1f), Vector3.Zero);
    }
}
