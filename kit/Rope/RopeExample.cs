using Zeltor.Platform;

namespace RopeCreator;

/// <summary>The settings of one rope between two points of the scene; <see cref="Create"/> builds it from where the points are at that moment.</summary>
public sealed class RopeExample : Behaviour
{
    public float radius = 0.5f;
    public Transform? start;
    public Transform? end;
    public float distanceBetweenNodes = 1f;
    public float drag;
    /// <summary>How much each piece's turning is damped, per second.</summary>
    public float damper = 1f;
    public bool hasCollision;
    public int resolution = 10;
    public Material? material;

    /// <summary>Builds the rope; the caller owns what comes back.</summary>
    public RopeObject Create()
    {
        if (start == null || end == null)
            throw new InvalidOperationException($"rope '{SceneObject.Name}' needs both a start and an end point");
        return RopeGenerator.Create(start.Position, end.Position, resolution, radius, material, distanceBetweenNodes, drag, damper, hasCollision);
    }
}
