using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.BigFishing;

/// <summary>
/// One column anchor of the net. How far it sags with the catch depends on where it sits: the middle of the net is
/// pulled back most, the sides hardly at all.
/// </summary>
public sealed class NetPiece : Behaviour
{
    public Transform? center;
    public Transform? edge;
    public Transform? connect;

    private Vector3 startPosition;
    private float finalPositionX;
    private float finalPositionZ;
    private float xRelevance;
    private float zRelevance;

    public Vector3 StartPosition => startPosition;

    public float FinalPositionZ => finalPositionZ;

    /// <summary>0 at the middle of the net, 1 at its side.</summary>
    public float XRelevance => xRelevance;

    /// <summary>1 at the middle of the net, 0 at its side.</summary>
    public float ZRelevance => zRelevance;

    protected override void OnCreate()
    {
        startPosition = Transform.LocalPosition;
        if (center == null || edge == null) return;
        var c = center.LocalPosition;
        var e = edge.LocalPosition;
        finalPositionZ = -2f * e.Z;
        float d = Vector3.Distance(startPosition, c);
        // Equal ends (a piece set up on the centre line's x) give 0, not a division by zero.
        xRelevance = MathX.Clamp01(MathX.InverseLerp(c.X, MathF.Abs(e.X), d));
        zRelevance = MathX.Clamp01(1f - xRelevance * xRelevance);
        // The side the piece is on, at its share of the net's half width: the sag keeps the net's shape even.
        finalPositionX = MathF.Sign(startPosition.X - c.X) * MathF.Abs(e.X - c.X) * xRelevance + c.X;
    }

    /// <summary>Moves the piece toward its sagged place by <paramref name="currentWieght"/> (0 = at rest).</summary>
    public void UpdateWeigts(float currentWieght)
    {
        var p = Transform.LocalPosition;
        p.X = MathX.Lerp(startPosition.X, finalPositionX, currentWieght);
        p.Z = MathX.Lerp(startPosition.Z, finalPositionZ * zRelevance, currentWieght);
        Transform.LocalPosition = p;
    }
}
