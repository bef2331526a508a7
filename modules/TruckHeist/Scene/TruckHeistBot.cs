using System.Numerics;
using Zeltor.Kit;
using Zeltor.Platform;

namespace Zeltor.TruckHeist;

/// <summary>
/// Plays a heist through the pointer only: holds while the middle lane ahead of the player's
/// truck is clear and lets go while a car is coming through it, as a player watching the road would.
/// </summary>
public sealed class TruckHeistBot : KitBot
{
    /// <summary>How far ahead of the truck's nose a car makes the bot let go: the truck needs its slide time to get clear.</summary>
    public const float LookAhead = 8f;

    /// <summary>Cars this close to the middle of the road are in the lane the truck crosses.</summary>
    public const float LaneHalfWidth = 2f;

    private readonly List<Vehicle> traffic = new();
    private Truck? playerTruck;

    protected override Vector2 ReadyTap => new(0.5f, 0.4f);

    protected override void OnSceneLoaded()
    {
        playerTruck = null;
        traffic.Clear();
    }

    protected override void Play(ref InputFrame frame, in InputFrame previous, InputState input)
    {
        frame.Pointer = new Vector2(input.ScreenWidth * 0.5f, input.ScreenHeight * 0.4f);
        frame.SetButton(PointerButton.Primary, !TrafficAhead());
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
