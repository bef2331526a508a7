using System.Numerics;

namespace Zeltor.GrillMaster.Tests;

/// <summary>Drives the real barbecue scene headless on a shift of the test's choosing, through the pointer as a player would.</summary>
public abstract class GrillTest : SceneTest<GrillMasterModule>
{
    /// <summary>Frames a hold lasts: past the half-second dead zone.</summary>
    protected const int HoldFrames = 32;

    protected GrillStage Stage => Find<GrillStage>();

    protected DragAndDrop Drag => Find<DragAndDrop>();

    protected Grill Grill => Find<Grill>();

    protected static object Guest(string food = "steak", string doneness = "medium") => new { food, doneness };

    /// <summary>Opens the scene on one shift and taps to play.</summary>
    protected void OpenShift(object[] customers, float overcookedTime = 10f, float band = 0.15f, float patience = 60f, int plates = 1, int foodAtOnce = 2)
    {
        WriteContent(Path.Combine("Shifts", "Test.json"), new { overcookedTime, band, patience, plates, foodAtOnce, arrivalGap = 0.5f, customers });
        WriteRecipe("Shift.Test", "Shift.End");
        Open();
        TapToPlay();
    }

    protected FoodPiece Piece(FoodKind kind) => Stage.Pieces.First(p => p.GetComponent<FoodTag>()!.kind == kind);

    protected Vector2 ScreenOnCarryPlane(Vector3 world) => ScreenOf(world with { Y = GrillLayout.CarryHeight });

    /// <summary>Holds the piece past the dead zone, carries it over <paramref name="to"/> and lets go; then lets it settle.</summary>
    protected void Carry(FoodPiece food, Vector3 to, int settle = 40)
    {
        var from = ScreenOf(food.Transform.Position);
        var end = ScreenOnCarryPlane(to);
        Script.Press(from)
            .Do(HoldFrames - 1, (ref InputFrame f, int _) => f.Pointer = from)
            .Do(10, (ref InputFrame f, int i) => f.Pointer = Vector2.Lerp(from, end, (i + 1) / 10f))
            .Release();
        RunScript(settle);
    }

    /// <summary>A quick tap on a piece: a flip.</summary>
    protected void TapPiece(FoodPiece food) => Tap(ScreenOf(food.Transform.Position));

    /// <summary>Carries the piece onto a spot of the grill and waits until it lies there.</summary>
    protected void OntoGrill(FoodPiece food, float x = 0f, float z = 0f)
    {
        Carry(food, new Vector3(x, GrillLayout.TopHeight, z));
        Assert.True(Grill.Contains(food), $"the {food.SceneObject.Name} lies on the grill");
    }

    protected static int Seconds(float s) => (int)MathF.Round(s * 60f);

    /// <summary>Steps until the first customer stands at the counter.</summary>
    protected void StepUntilWaiting(int customer = 0)
    {
        if (!StepUntil(() => Stage.Customers[customer].State == CustomerState.Waiting, Seconds(20f)))
            Assert.Fail($"customer {customer} did not reach the counter");
    }
}
