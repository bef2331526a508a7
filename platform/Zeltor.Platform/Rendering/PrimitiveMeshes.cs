/*
 * Generates the geometry of the built-in shapes on first request and hands the same mesh to later
 * callers. Get looks in the cache and, on a miss, has Build fill a Builder through Box, Revolve,
 * Cap or Quad, then turns its lists into a read-only Mesh. The helpers append vertices, normals
 * and texture coordinates in step, and only then add triangles, since Triangle reads positions and
 * normals by index to choose the winding.
 */
using System.Numerics;

namespace Zeltor.Platform;

/// <summary>Builds the built-in shapes once per process.</summary>
internal static class PrimitiveMeshes
{
    private const int Segments = 24;
    /// <summary>
    /// Indexed by the enum's number, so a shape numbered outside 0..6 throws; adding a shape may
    /// mean enlarging this.
    /// </summary>
    private static readonly Mesh?[] Cache = new Mesh?[7];
    private static readonly Lock Gate = new();

    public static Mesh Get(PrimitiveShape shape)
    {
        // Shapes already built are returned without taking the lock.
        var m = Volatile.Read(ref Cache[(int)shape]);
        if (m != null) return m;
        lock (Gate)
        {
            // Checked again under the lock, since another thread may have built the shape after
            // the first read; without this, two callers could hold different meshes.
            m = Cache[(int)shape] ??= Build(shape);
            return m;
        }
    }

    private static Mesh Build(PrimitiveShape shape)
    {
        var b = new Builder();
        switch (shape)
        {
            case PrimitiveShape.Box:
                Box(b);
                break;
            case PrimitiveShape.Sphere:
                Revolve(b, 16, t =>
                {
                    // The angle runs from -90 to 90 degrees: t = 0 is the bottom pole (radius 0, y
                    // = -0.5), t = 0.5 the equator (radius 0.5, y = 0).
                    float a = MathF.PI * (t - 0.5f);
                    return (0.5f * MathF.Cos(a), 0.5f * MathF.Sin(a), new Vector2(MathF.Cos(a), MathF.Sin(a)));
                });
                break;
            case PrimitiveShape.Capsule:
                Revolve(b, 18, t =>
                {
                    // Lower half-sphere, then upper half-sphere, joined by the straight side between y = -0.5 and 0.5.
                    float a = MathF.PI * (t - 0.5f);
                    float y = 0.5f * MathF.Sin(a) + (t < 0.5f ? -0.5f : 0.5f);
                    return (0.5f * MathF.Cos(a), y, new Vector2(MathF.Cos(a), MathF.Sin(a)));
                });
                break;
            case PrimitiveShape.Cylinder:
                // One ring gives a side of radius 0.5 from y = -1 to 1 with purely radial normals.
                // The caps add their own rim vertices, so the edge stays hard.
                Revolve(b, 1, t => (0.5f, t * 2f - 1f, Vector2.UnitX));
                Cap(b, 1f, Vector3.UnitY, 0.5f);
                Cap(b, -1f, -Vector3.UnitY, 0.5f);
                break;
            case PrimitiveShape.Cone:
                float slope = 0.5f / MathF.Sqrt(1.25f);
                Revolve(b, 1, t => (0.5f * (1f - t), t - 0.5f, Vector2.Normalize(new Vector2(1f, slope * 2f))));
                Cap(b, -0.5f, -Vector3.UnitY, 0.5f);
                break;
            case PrimitiveShape.Plane:
                b.Quad(new Vector3(-5, 0, -5), new Vector3(10, 0, 0), new Vector3(0, 0, 10), Vector3.UnitY);
                break;
            case PrimitiveShape.Quad:
                b.Quad(new Vector3(-0.5f, -0.5f, 0), Vector3.UnitX, Vector3.UnitY, -Vector3.UnitZ);
                break;
        }
        // A shape without a case above arrives here with empty lists and becomes an empty mesh.
        return Mesh.CreatePrimitive(shape, b.V.ToArray(), b.N.ToArray(), b.Uv.ToArray(), b.T.ToArray());
    }

    private static void Box(Builder b)
    {
        // Each face has four vertices of its own (24 in all), so normals aren't shared across
        // edges. Here Z x Y points to -X, against the +X normal, and Triangle swaps the winding.
        b.Quad(new Vector3(0.5f, -0.5f, -0.5f), Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX);
        b.Quad(new Vector3(-0.5f, -0.5f, 0.5f), -Vector3.UnitZ, Vector3.UnitY, -Vector3.UnitX);
        b.Quad(new Vector3(-0.5f, 0.5f, -0.5f), Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        b.Quad(new Vector3(-0.5f, -0.5f, 0.5f), Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitY);
        b.Quad(new Vector3(-0.5f, -0.5f, 0.5f), Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
        b.Quad(new Vector3(0.5f, -0.5f, -0.5f), -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitZ);
    }

    /// <summary>Turns a profile (radius, height, normal in the radius/height plane) for t in 0..1 about the Y axis.</summary>
    private static void Revolve(Builder b, int rings, Func<float, (float R, float Y, Vector2 N)> profile)
    {
        // Indices are offset by the vertices already present, so a shape can be put together from
        // several parts.
        int start = b.V.Count;
        for (int i = 0; i <= rings; i++)
        {
            float t = i / (float)rings;
            var (r, y, pn) = profile(t);
            // The last column repeats the first one's positions with U = 1 instead of 0; otherwise
            // the final segment would run the texture backwards from 23/24 to 0.
            for (int s = 0; s <= Segments; s++)
            {
                float a = s / (float)Segments * MathF.Tau;
                float sin = MathF.Sin(a), cos = MathF.Cos(a);
                b.V.Add(new Vector3(r * sin, y, r * cos));
                b.N.Add(MathX.SafeNormalize(new Vector3(pn.X * sin, pn.Y, pn.X * cos)));
                b.Uv.Add(new Vector2(s / (float)Segments, t));
            }
        }
        int row = Segments + 1;
        for (int i = 0; i < rings; i++)
            for (int s = 0; s < Segments; s++)
            {
                // Here a is a corner on the lower ring and c the one above it. With start = 0, i =
                // 1, s = 2 and 25 vertices per row, a = 27 and c = 52, giving triangles 27, 28, 53
                // and 27, 53, 52.
                int a = start + i * row + s, c = a + row;
                b.Triangle(a, a + 1, c + 1);
                b.Triangle(a, c + 1, c);
            }
    }

    private static void Cap(Builder b, float y, Vector3 normal, float radius)
    {
        int centre = b.V.Count;
        b.V.Add(new Vector3(0, y, 0));
        b.N.Add(normal);
        b.Uv.Add(new Vector2(0.5f, 0.5f));
        for (int s = 0; s <= Segments; s++)
        {
            float a = s / (float)Segments * MathF.Tau;
            b.V.Add(new Vector3(radius * MathF.Sin(a), y, radius * MathF.Cos(a)));
            b.N.Add(normal);
            b.Uv.Add(new Vector2(0.5f + 0.5f * MathF.Sin(a), 0.5f + 0.5f * MathF.Cos(a)));
        }
        // The repeated rim vertex closes the fan without a modulo: the last triangle uses centre +
        // 24 and centre + 25. Both caps use this order, and Triangle turns the downward one.
        for (int s = 0; s < Segments; s++) b.Triangle(centre, centre + 1 + s, centre + 2 + s);
    }

    private sealed class Builder
    {
        public readonly List<Vector3> V = new();
        public readonly List<Vector3> N = new();
        public readonly List<Vector2> Uv = new();
        public readonly List<int> T = new();

        /// <summary>
        /// The corners are origin, +u, +v and +u+v, so the two triangles share the diagonal from i
        /// to i + 3.
        /// </summary>
        public void Quad(Vector3 origin, Vector3 u, Vector3 v, Vector3 normal)
        {
            int i = V.Count;
            V.Add(origin);
            V.Add(origin + u);
            V.Add(origin + v);
            V.Add(origin + u + v);
            for (int k = 0; k < 4; k++) N.Add(normal);
            Uv.Add(Vector2.Zero);
            Uv.Add(Vector2.UnitX);
            Uv.Add(Vector2.UnitY);
            Uv.Add(Vector2.One);
            Triangle(i, i + 1, i + 3);
            Triangle(i, i + 3, i + 2);
        }

        /// <summary>Adds a triangle, turned so that its front faces along its vertices' normals.</summary>
        public void Triangle(int a, int b, int c)
        {
            var face = Vector3.Cross(V[b] - V[a], V[c] - V[a]);
            // Drops triangles with no real area, such as those at a sphere's poles or a cone's
            // tip, where a whole ring shrinks to one point. Their vertices stay in the lists.
            if (face.LengthSquared() < 1e-12f) return;
            // A negative dot product means the face points against its summed normals, and
            // swapping two corners reverses it.
            if (Vector3.Dot(face, N[a] + N[b] + N[c]) < 0f) (b, c) = (c, b);
            T.Add(a);
            T.Add(b);
            T.Add(c);
        }
    }
}
