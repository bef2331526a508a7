using System.Numerics;
using Zeltor.Platform;

namespace Zeltor;

/// <summary>One piece of ground; <see cref="edge"/> marks where the next piece begins.</summary>
public class LevelSlice : Behaviour
{
    public Transform? edge;

    /// <summary>World position of the edge (the piece's own origin when no edge is set).</summary>
    public Vector3 Edge => (edge ?? Transform).Position;

    /// <summary>World z of the edge: how far along the track this piece reaches.</summary>
    public float Witdh => Edge.Z;
}
