using System.Numerics;
using Zeltor.Platform;

namespace RopeCreator;

/// <summary>
/// Builds a physical rope: light pieces, each joined to the next by a ball-and-socket joint whose bodies do not
/// collide, and one tube mesh skinned to the pieces so it bends as they move. A piece turns freely about its joint:
/// pieces that could not turn would hold each other at fixed offsets, a stiff rod the solver can only bend by error
/// (pushed in at one end, such a rod buckles and throws itself about).
/// </summary>
public static class RopeGenerator
{
    public const string RopeName = "Rope";
    public const string PieceName = "Rope Piece";
    public const float PieceMass = 0.01f;

    /// <summary>
    /// Pieces stand every 2 × <paramref name="radius"/> × <paramref name="distanceBetweenNodes"/> from
    /// <paramref name="start"/> while <paramref name="end"/> still lies ahead, then one more stands on the end. The first
    /// piece is kinematic; only the pieces of the run get colliders, the end piece never does. The end piece's joint has no
    /// connected body, so it holds that piece to its place in the world until the caller replaces it.
    /// </summary>
    /// <param name="damper">How much each piece's turning is damped, per second.</param>
    public static RopeObject Create(Vector3 start, Vector3 end, int resolution, float radius, Material? material,
        float distanceBetweenNodes, float drag, float damper, bool hasCollision)
    {
        // A step of zero would never leave the start: the loop below could not end.
        if (!(radius > 0f) || !float.IsFinite(radius))
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "the rope's radius must be a positive number");
        if (!(distanceBetweenNodes > 0f) || !float.IsFinite(distanceBetweenNodes))
            throw new ArgumentOutOfRangeException(nameof(distanceBetweenNodes), distanceBetweenNodes, "the spacing between rope pieces must be a positive number");
        if (resolution < 3)
            throw new ArgumentOutOfRangeException(nameof(resolution), resolution, "a rope's tube needs at least 3 vertices around");
        if (!MathX.IsFinite(start) || !MathX.IsFinite(end))
            throw new ArgumentException($"the rope's ends must be finite points, got {start} and {end}");

        var rope = new SceneObject(RopeName);
        var direction = MathX.SafeNormalize(end - start);
        float spacingFactor = 2f * distanceBetweenNodes;
        float step = radius * spacingFactor;
        // Float rounding may leave the position a hair short of the end after the last full step: that is the end.
        float tolerance = step * 1e-4f;
        var position = start;
        var pieces = new List<Transform>();
        var bodies = new List<RigidBody>();
        CharacterJoint? lastJoint = null;

        lastJoint = CreatePiece(kinematic: true, collider: hasCollision);
        while (Vector3.Dot(end - position, direction) > tolerance)
            lastJoint = CreatePiece(kinematic: false, collider: hasCollision);
        position = end;
        CreatePiece(kinematic: false, collider: false);

        var renderer = rope.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMaterial = material;
        renderer.UpdateWhenOffscreen = true;
        renderer.Bones = pieces.ToArray();
        renderer.SharedMesh = RopeMeshGenerator.Generate(pieces, resolution, radius);
        return new RopeObject(rope, bodies);

        CharacterJoint CreatePiece(bool kinematic, bool collider)
        {
            var piece = new SceneObject(PieceName, rope.Transform);
            piece.Transform.LocalPosition = position;
            position += direction * radius * spacingFactor;
            pieces.Add(piece.Transform);

            var body = piece.AddComponent<RigidBody>();
            bodies.Add(body);
            body.Mass = PieceMass;
            body.Drag = drag;
            body.IsKinematic = kinematic;

            body.AngularDrag = damper;

            // The joint sits on this piece's centre; its connected end is set when the next piece is built.
            var joint = piece.AddComponent<CharacterJoint>();
            joint.EnableCollision = false;
            joint.EnablePreprocessing = false;
            joint.Axis = Vector3.UnitZ;
            joint.SwingLimit = 180f;
            joint.LowTwistLimit = -180f;
            joint.HighTwistLimit = 180f;

            if (collider)
            {
                var sphere = piece.AddComponent<SphereCollider>();
                sphere.Radius = radius;
                sphere.Center = new Vector3(0f, 0f, radius);
            }

            if (lastJoint != null)
            {
                lastJoint.ConnectedBody = body;
                // Each piece's forward axis points at its successor, so its collider lies along the rope.
                lastJoint.Transform.LookAt(piece.Transform.Position);
            }
            return joint;
        }
    }
}
