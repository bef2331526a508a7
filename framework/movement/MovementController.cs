using System.Numerics;
using Zeltor.Platform;

namespace Zeltor;

/// <summary>Moves a body by the displacement the movement compositions summed for this physics step.</summary>
public abstract class MovementController : Behaviour
{
    public abstract Vector3 Postion { get; }

    public abstract Quaternion Rotation { get; }

    public abstract void Move(Vector3 movement);

    public abstract void Rotate(Quaternion rotation);
}
