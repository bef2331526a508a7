using System.Numerics;
using Zeltor.Platform;

namespace Zeltor;

/// <summary>Steers sideways with the horizontal drag of the pointer, within a limit either side of x = 0.</summary>
public class PhysicHorizontalMovement : MovementComposition
{
    public float velocity = 10f;
    public float sensibility = 10f;
    public float horizontalLimit = 5f;

    private TouchInputManager? inputManager;

    public bool CanMove { get; set; } = true;

    protected override void Start() => inputManager = ServiceContainer.Instance.GetFromScene<TouchInputManager>();

    /// <summary>A step that would reach or cross the limit is dropped whole, not shortened.</summary>
    public override Vector3 Process(float deltaTime, Vector3 currentPosition)
    {
        if (!CanMove || inputManager == null) return Vector3.Zero;
        var m = MathX.Right * (inputManager.Delta.X * sensibility * velocity * deltaTime);
        return MathF.Abs(currentPosition.X + m.X) < horizontalLimit ? m : Vector3.Zero;
    }
}
