using System.Numerics;

namespace Zeltor.BeachBallRacer;

/// <summary>A runner's movement back end: it applies displacements and says whether the runner stands and how fast it goes.</summary>
public interface IRunnerMover
{
    void Move(Vector3 to);

    bool IsGrounded { get; }

    Vector3 Velocity { get; }
}
