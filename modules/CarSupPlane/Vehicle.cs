using Zeltor.Platform;

namespace Zeltor.CarSupPlane;

/// <summary>One form of a racer (car, submarine or airplane); the racer's controller tells it whether the button is held.</summary>
public abstract class Vehicle : Behaviour
{
    /// <summary>The one-button input this form reacts to: accelerate (car) or climb (submarine, airplane) while true.</summary>
    public bool Accelerating { get; set; }
}
