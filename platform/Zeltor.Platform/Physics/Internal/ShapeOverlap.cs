using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Zeltor.Platform;

/// <summary>
/// A shape as placed in the world, reduced to what the closed-form overlap tests need: spheres, capsules and boxes
/// (plain or set off their body's centre). Other shapes keep their library shape for the general test.
/// </summary>
internal struct PlacedShape
{
    public enum Form : byte { General, Sphere, Capsule, Box }

    public Form Kind;
    public RigidBodyShape Shape;
    public JBody Body;

    /// <summary>World centre of the primitive.</summary>
    public JVector Center;

    /// <summary>Sphere and capsule radius.</summary>
    public float Radius;

    /// <summary>Capsule: world direction of its core segment and half that segment's length.</summary>
    public JVector Axis;
    public float HalfLength;

    /// <summary>Box: half extents, and the turn of its own frame within the body (identity for a plain box).</summary>
    public JVector HalfSize;
    public JMatrix Local;

    public static PlacedShape Of(RigidBodyShape shape, JBody body)
    {
        var placed = new PlacedShape { Shape = shape, Body = body, Kind = Form.General };
        ref readonly var data = ref body.Data;
        var inner = shape;
        var offset = JVector.Zero;
        var local = JMatrix.Identity;
        if (shape is TransformedShape t)
        {
            inner = t.OriginalShape;
            offset = t.Translation;
            local = t.Transformation;
            // Only pure turns keep the primitive a primitive; a scaled or sheared frame takes the general test.
            if (!IsTurn(local)) return placed;
        }
        placed.Center = data.Position + JVector.Transform(offset, data.Orientation);
        placed.Local = local;
        switch (inner)
        {
            case SphereShape sphere:
                placed.Kind = Form.Sphere;
                placed.Radius = sphere.Radius;
                break;
            case CapsuleShape capsule:
                placed.Kind = Form.Capsule;
                placed.Radius = capsule.Radius;
                placed.HalfLength = capsule.Length * 0.5f;
                placed.Axis = JVector.Transform(JVector.Transform(JVector.UnitY, local), data.Orientation);
                break;
            case BoxShape box:
                placed.Kind = Form.Box;
                placed.HalfSize = box.Size * 0.5f;
                break;
        }
        return placed;
    }

    private static bool IsTurn(in JMatrix m)
    {
        const float eps = 1e-4f;
        var x = new JVector(m.M11, m.M21, m.M31);
        var y = new JVector(m.M12, m.M22, m.M32);
        var z = new JVector(m.M13, m.M23, m.M33);
        return MathF.Abs(x.LengthSquared() - 1f) < eps && MathF.Abs(y.LengthSquared() - 1f) < eps && MathF.Abs(z.LengthSquared() - 1f) < eps &&
               MathF.Abs(JVector.Dot(x, y)) < eps && MathF.Abs(JVector.Dot(y, z)) < eps && MathF.Abs(JVector.Dot(x, z)) < eps;
    }
}

/// <summary>Exact overlap of two placed shapes: closed forms for sphere, capsule and sphere-box pairs, the library's general test otherwise.</summary>
internal static class ShapeOverlap
{
    public static bool Test(in PlacedShape a, in PlacedShape b)
    {
        switch (a.Kind, b.Kind)
        {
            case (PlacedShape.Form.Sphere, PlacedShape.Form.Sphere):
                return Within((a.Center - b.Center).LengthSquared(), a.Radius + b.Radius);
            case (PlacedShape.Form.Sphere, PlacedShape.Form.Capsule):
                return Within(PointSegmentSq(a.Center, b), a.Radius + b.Radius);
            case (PlacedShape.Form.Capsule, PlacedShape.Form.Sphere):
                return Within(PointSegmentSq(b.Center, a), a.Radius + b.Radius);
            case (PlacedShape.Form.Capsule, PlacedShape.Form.Capsule):
                return Within(SegmentSegmentSq(a, b), a.Radius + b.Radius);
            case (PlacedShape.Form.Sphere, PlacedShape.Form.Box):
                return SphereBox(a, b);
            case (PlacedShape.Form.Box, PlacedShape.Form.Sphere):
                return SphereBox(b, a);
            default:
                ref readonly var da = ref a.Body.Data;
                ref readonly var db = ref b.Body.Data;
                return NarrowPhase.Overlap(a.Shape, b.Shape, da.Orientation, db.Orientation, da.Position, db.Position);
        }
    }

    private static bool Within(float distanceSq, float reach) => distanceSq <= reach * reach;

    private static float PointSegmentSq(in JVector p, in PlacedShape capsule)
    {
        float t = Math.Clamp(JVector.Dot(p - capsule.Center, capsule.Axis), -capsule.HalfLength, capsule.HalfLength);
        return (p - (capsule.Center + t * capsule.Axis)).LengthSquared();
    }

    /// <summary>Squared distance between the core segments of two capsules (closest points of two segments).</summary>
    private static float SegmentSegmentSq(in PlacedShape a, in PlacedShape b)
    {
        var p1 = a.Center - a.HalfLength * a.Axis;
        var p2 = b.Center - b.HalfLength * b.Axis;
        var d1 = 2f * a.HalfLength * a.Axis;
        var d2 = 2f * b.HalfLength * b.Axis;
        var r = p1 - p2;
        float aa = JVector.Dot(d1, d1), ee = JVector.Dot(d2, d2), f = JVector.Dot(d2, r);
        float s, t;
        const float tiny = 1e-12f;
        if (aa <= tiny && ee <= tiny) return r.LengthSquared();
        if (aa <= tiny)
        {
            s = 0f;
            t = Math.Clamp(f / ee, 0f, 1f);
        }
        else
        {
            float c = JVector.Dot(d1, r);
            if (ee <= tiny)
            {
                t = 0f;
                s = Math.Clamp(-c / aa, 0f, 1f);
            }
            else
            {
                float bb = JVector.Dot(d1, d2);
                float denom = aa * ee - bb * bb;
                s = denom > tiny ? Math.Clamp((bb * f - c * ee) / denom, 0f, 1f) : 0f;
                t = (bb * s + f) / ee;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / aa, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((bb - c) / aa, 0f, 1f);
                }
            }
        }
        return (p1 + s * d1 - (p2 + t * d2)).LengthSquared();
    }

    private static bool SphereBox(in PlacedShape sphere, in PlacedShape box)
    {
        // The sphere's centre in the box's own frame, then its distance to the nearest point of the box.
        var inBody = JVector.ConjugatedTransform(sphere.Center - box.Center, box.Body.Data.Orientation);
        var p = JVector.TransposedTransform(inBody, box.Local);
        var h = box.HalfSize;
        float dx = MathF.Max(MathF.Abs(p.X) - h.X, 0f);
        float dy = MathF.Max(MathF.Abs(p.Y) - h.Y, 0f);
        float dz = MathF.Max(MathF.Abs(p.Z) - h.Z, 0f);
        return Within(dx * dx + dy * dy + dz * dz, sphere.Radius);
    }
}
