/*
 * Turns each authored shift into a scene template whose ShiftInfo carries its rules and orders,
 * which GrillStage looks up when a level is created.
 */
using Zeltor.Platform;

namespace Zeltor.GrillMaster;

/// <summary>The start pieces the level recipes name, one per authored shift ("Shift.&lt;name&gt;"), and the empty end piece "Shift.End".</summary>
internal static class ShiftTemplates
{
    public const string Prefix = "Shift.";
    public const string End = "Shift.End";

    public static void Register(Scene scene, IReadOnlyList<ShiftLayout> shifts)
    {
        scene.CreateTemplate(End).AddComponent<LevelSlice>();
        for (int i = 0; i < shifts.Count; i++)
        {
            var shift = shifts[i];
            // The name must match the recipe's start piece; a shift with AssetName "End" would
            // take the end piece's name.
            var root = scene.CreateTemplate(Prefix + shift.AssetName);
            root.AddComponent<LevelSlice>();
            var info = root.AddComponent<ShiftInfo>();
            info.overcookedTime = shift.overcookedTime;
            info.band = shift.band;
            info.patience = shift.patience;
            info.plates = shift.plates;
            info.foodAtOnce = shift.foodAtOnce;
            info.arrivalGap = shift.arrivalGap;
            // Orders() ignores failed parses, so the layout must have passed Validate first.
            info.orders = shift.Orders();
        }
    }
}
