using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.TruckHeist;

/// <summary>
/// Plays a heist through the pointer only: taps to start, then holds while the middle lane ahead of the player's
/// truck is clear and lets go while a car is coming through it, as a player watching the road would.
/// </summary>
public sealed class TruckHeistBot : IBot
{
    /// <summary>How far ahead of the truck's nose a car makes the bot let go: the truck needs its slide time to get clear.</summary>
    public const float LookAhead = 8f;

    /// <summary>Cars this close to the middle of the road are in the lane the truck crosses.</summary>
    public const float LaneHalfWidth = 2f;

    private readonly List<Vehicle> traffic = new();
    private Truck? playerTruck;
    private int loadSeen = -1;
    private int frame;

    public void Fill(ref InputFrame f, in InputFrame previous, InputState state)
    {
        frame++;
        var engine = Engine.Current;
        if (engine == null) return;
        if (engine.Scenes.LoadCount != loadSeen)
        {
            loadSeen = engine.Scenes.LoadCount;
            playerTruck = null;
            traffic.Clear();
        }
        f.Pointer = new Vector2(f.ScreenWidth * 0.5f, f.ScreenHeight * 0.4f);
        switch (engine.Report.State)
        {
            case "READY":
                f.SetButton(PointerButton.Primary, frame % 2 == 0);
                break;
            case "PLAYING":
                f.SetButton(PointerButton.Primary, !TrafficAhead());
                break;
            default:
                f.SetButton(PointerButton.Primary, false);
                break;
        }
    }

    private bool TrafficAhead()
    {
        if (playerTruck == null)
        {
            playerTruck = EngineObject.FindFirstObjectOfType<HeistControllerV2>()?.playerTruck
                          ?? EngineObject.FindFirstObjectOfType<HeistController>()?.playerTruck;
            EngineObject.FindObjectsOfType(traffic);
            if (playerTruck == null) return true;
        }
        float z = playerTruck.Transform.Position.Z;
        float rear = z - TruckBuilder.Length / 2f - TrafficTemplates.CarLength / 2f - 0.5f;
        float front = z + TruckBuilder.Length / 2f + TrafficTemplates.CarLength / 2f + LookAhead;
        for (int i = 0; i < traffic.Count; i++)
        {
            var car = traffic[i];
            if (car.IsDestroyed || !car.SceneObject.ActiveInHierarchy) continue;
            var p = car.Transform.Position;
            if (MathF.Abs(p.X - TrafficTemplates.LaneX) < LaneHalfWidth && p.Z > rear && p.Z < front) return true;
        }
        return false;
    }
}
