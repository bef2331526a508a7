namespace Zeltor.CarSupPlane;

/// <summary>
/// The opponent: it replays a recorded button track, one value per physics step, on its form in use. It sits out while
/// the player records, and every load replays its track from the first step.
/// </summary>
public sealed class IAController : RacerController
{
    public AIData? data;

    protected override void OnCreate()
    {
        base.OnCreate();
        // The track outlives the scene; each race replays it from its start.
        data?.Rewind();
    }

    protected override void Start() => SceneObject.SetActive(data == null || !data.CanEdit);

    protected override void FixedUpdate()
    {
        bool held = data != null && data.Read();
        if (currentVehicle != null) currentVehicle.Accelerating = held;
    }
}
