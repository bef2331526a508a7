using System.Numerics;
using Zeltor.Platform;

namespace Zeltor;

/// <summary>One contribution to the player's movement (a forward run, a sideways steer), asked once per physics step.</summary>
public abstract class MovementComposition : Behaviour
{
    /// <summary>This step's displacement; every composition gets the same position, taken before any of them moved.</summary>
    public abstract Vector3 Process(float deltaTime, Vector3 currentPosition);
}
