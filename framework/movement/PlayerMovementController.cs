using System.Numerics;
using Zeltor.Platform;

namespace Zeltor;

/// <summary>Sums the movement compositions on its object each physics step and hands the sum to the movement controller, while turned on.</summary>
public class PlayerMovementController : Behaviour
{
    [Setting] private bool turnOn;

    private readonly List<MovementComposition> movements = new();
    private MovementController? movementController;

    /// <summary>Switches this controller and every composition on or off together.</summary>
    public bool TurnOn
    {
        get => turnOn;
        set
        {
            turnOn = value;
            Enabled = value;
            for (int i = 0; i < movements.Count; i++) movements[i].Enabled = value;
        }
    }

    public IReadOnlyList<MovementComposition> Movements => movements;

    protected override void OnCreate()
    {
        SceneObject.GetComponents(movements);
        movementController = GetComponent<MovementController>();
        TurnOn = turnOn;
    }

    protected override void FixedUpdate()
    {
        var sum = Vector3.Zero;
        var position = Transform.Position;
        float dt = Time.FixedDeltaTime;
        for (int i = 0; i < movements.Count; i++) sum += movements[i].Process(dt, position);
        movementController?.Move(sum);
    }
}
