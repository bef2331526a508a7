using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.FindTheSmuggler;

/// <summary>
/// The start pieces the level recipes name, one per authored shift ("Shift.&lt;name&gt;"): the belt's moving carrier
/// with the shift's bags lying on it; and the empty end piece "Shift.End".
/// </summary>
internal static class ShiftTemplates
{
    public const string Prefix = "Shift.";
    public const string End = "Shift.End";
    public const string ShiftsFolder = "Shifts";
    public const string CarrierName = "Belt carrier";

    public static void Register(Scene scene, IReadOnlyList<ShiftLayout> shifts, SceneObject checkUI)
    {
        scene.CreateTemplate(End).AddComponent<LevelSlice>();
        foreach (var shift in shifts) Build(scene, shift, checkUI);
    }

    /// <summary>Pieces with the shifts' names and nothing in them, for a scene that runs the level flow without the belt.</summary>
    public static void RegisterEmpty(Scene scene)
    {
        scene.CreateTemplate(End).AddComponent<LevelSlice>();
        foreach (var shift in Engine.Require().Content.LoadAll<ShiftLayout>(ShiftsFolder))
            scene.CreateTemplate(Prefix + shift.AssetName).AddComponent<LevelSlice>();
    }

    private static void Build(Scene scene, ShiftLayout shift, SceneObject checkUI)
    {
        var root = scene.CreateTemplate(Prefix + shift.AssetName);
        root.AddComponent<LevelSlice>();
        var info = root.AddComponent<ShiftInfo>();
        info.beltSpeed = shift.beltSpeed;
        info.sniffTime = shift.sniffTime;
        info.stayDelay = shift.stayDelay;
        info.smugglers = shift.Smugglers;
        info.bags = shift.bags.Length;

        var carrier = new SceneObject(CarrierName, root.Transform);
        carrier.Transform.LocalPosition = new Vector3(HallLayout.BeltX, HallLayout.BeltTop, 0f);
        var belt = carrier.AddComponent<RollConveyour>();
        belt.direction = -Vector3.UnitZ;
        belt.speed = shift.beltSpeed;
        info.belt = belt;
        for (int i = 0; i < shift.bags.Length; i++)
        {
            var b = shift.bags[i];
            var bag = BagBuilder.Build(carrier.Transform, "Bag " + (i + 1), BagBuilder.ColorOf(b.color), b.smuggler, i);
            bag.Transform.LocalPosition = new Vector3(0f, BagBuilder.Height * 0.5f, HallLayout.FirstBagZ + i * shift.spacing);
            // A little turn on the belt, as bags lie when they are put down.
            bag.Transform.LocalRotation = MathX.Euler(0f, ((i * 37) % 17) - 8f, 0f);
            bag.checkUI = checkUI;
        }
    }
}
