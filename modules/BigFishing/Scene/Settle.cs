using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.BigFishing;

/// <summary>
/// Lets a caught fish tumble back into the belly of the net. Its collider is part of the net's body from the catch on,
/// and a body keeps its parts where they joined it, so once the fish has settled its collider is seated again there.
/// </summary>
public sealed class Settle : Behaviour
{
    public const float Duration = 0.35f;

    private Collider? part;
    private Action? settled;

    protected override void OnCreate()
    {
        part = GetComponent<Collider>();
        settled = Seat;
    }

    public void Into(Vector3 localPosition) => Transform.TweenLocalMove(localPosition, Duration).OnComplete(settled!);

    /// <summary>Moves the collider's shape to where its object now is within the body.</summary>
    public void Seat()
    {
        if (part != null && part.Enabled) part.Center = part.Center;
    }
}
