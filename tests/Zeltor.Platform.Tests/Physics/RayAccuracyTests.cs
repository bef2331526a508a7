/*
 * Compares the engine's ray casts with an analytic model of the same colliders. Build creates a
 * layout and returns one ExactShape for each collider; after one step, 5000 seeded random rays go
 * both to Physics and to Expect, which brackets the nearest hit between the shape grown by Margin
 * and the shape shrunk by it. ExactShape reads the collider's transform at every call, so nothing
 * may move the colliders between that step and the last ray. A separate test pins a single ray
 * that must miss.
 */
using System.Numerics;

namespace Zeltor.Platform.Tests.PhysicsLayer;

/// <summary>
/// Rays against shapes placed off their body's centre and turned, checked against the exact intersection. Rays that
/// pass within a small margin of the surface are left out: either answer is fair for them.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class RayAccuracyTests : IDisposable
{
    /// <summary>
    /// In world units, applied to both sides of the surface, so the band of undecided rays is 0.02
    /// wide.
    /// </summary>
    private const float Margin = 0.01f;
    private static readonly Quaternion Turn = Quaternion.Normalize(new Quaternion(0.3f, -0.5f, 0.2f, 0.8f));
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void TheReportedMissOnARotatedOffsetBoxMisses()
    {
        var o = new SceneObject("box");
        o.Transform.Rotation = Turn;
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.6f, 0.6f, 1f);
        box.Center = new Vector3(0.4f, -0.6f, 0.2f);
        scene.Step();
        // The direction already has a length of about one. The hit is read only for the failure
        // message.
        Assert.False(Physics.Raycast(new Vector3(-0.642262f, -2.4430413f, 1.5908241f), new Vector3(0.13466136f, 0.7466847f, -0.65140486f), out var hit),
            $"phantom hit at {hit.Distance} {hit.Point}");
    }

    public static TheoryData<string> Layouts => new() { "static box", "static sphere", "static capsule", "convex mesh", "compound" };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void RaysAgreeWithTheExactIntersection(string layout)
    {
        var shapes = Build(layout);
        scene.Step();
        // The fixed seed gives the same rays in every run, so a disagreement can be reproduced.
        var rng = new Random(7);
        var buffer = new RaycastHit[8];
        var faults = new List<string>();
        int hits = 0, cases = 0;
        // Only rays that Expect can judge are counted, so the loop draws more than 5000 of them.
        while (cases < 5000)
        {
            var origin = new Vector3(Next(rng, 4f), Next(rng, 4f), Next(rng, 4f));
            // Half the rays aim near the shapes, so grazing and near misses are well covered.
            var aim = rng.Next(2) == 0 ? new Vector3(Next(rng, 1.5f), Next(rng, 1.5f), Next(rng, 1.5f)) : new Vector3(Next(rng, 4f), Next(rng, 4f), Next(rng, 4f));
            var dir = aim - origin;
            // Aim and origin closer than 0.01 (squared, 1e-4) give no dependable direction to
            // normalise.
            if (dir.LengthSquared() < 1e-4f) continue;
            dir = Vector3.Normalize(dir);
            if (!Expect(shapes, origin, dir, out var expected)) continue;
            cases++;
            bool hit = Physics.Raycast(origin, dir, out var h);
            // This counts the hits the model expects, not those the engine reports, so a faulty
            // engine cannot alter the check on coverage below.
            if (expected.HasValue) hits++;
            // A hit must lie between the grown shape's surface and the shrunk one's.
            if (hit != expected.HasValue || (hit && (h.Collider != expected!.Value.Collider || h.Distance < expected.Value.Near - 1e-3f || h.Distance > expected.Value.Far + 1e-3f)))
                faults.Add($"{origin} -> {dir}: got {(hit ? $"{h.Collider!.Name} at {h.Distance}" : "no hit")}, expected {(expected.HasValue ? $"{expected.Value.Collider.Name} at {expected.Value.Near}-{expected.Value.Far}" : "no hit")}");
            // The buffer cast reports the same nearest hit.
            int n = Physics.RaycastNonAlloc(new Ray(origin, dir), buffer);
            // When the first comparison finds agreement and n is above zero, expected has a value,
            // so the second part can read it.
            if ((n > 0) != expected.HasValue || (n > 0 && buffer[0].Collider != expected!.Value.Collider))
                faults.Add($"{origin} -> {dir}: buffer cast found {n}");
        }
        // Without this floor, a layout out of the rays' way would pass on agreed misses alone.
        Assert.True(hits > 200, $"only {hits} of the rays hit; the table does not test much");
        Assert.True(faults.Count == 0, $"{faults.Count} of {cases} rays disagree, e.g.\n{string.Join("\n", faults.Take(5))}");
    }

    /// <summary>
    /// Maps a draw from 0 to 1 onto -reach to reach: 0.75 with a reach of 4 gives 2.
    /// </summary>
    private static float Next(Random rng, float reach) => (float)(rng.NextDouble() * 2 - 1) * reach;

    /// <summary>
    /// Sets up the colliders and their exact twins side by side. The sphere, capsule and hull sizes
    /// are passed to the model separately from the collider, so a change to one must be made to the
    /// other.
    /// </summary>
    private List<ExactShape> Build(string layout)
    {
        var list = new List<ExactShape>();
        switch (layout)
        {
            case "static box":
                {
                    var o = Placed("box", new Vector3(0.2f, 0.1f, -0.3f), Turn);
                    var c = o.AddComponent<BoxCollider>();
                    c.Size = new Vector3(1.6f, 0.6f, 1f);
                    c.Center = new Vector3(0.4f, -0.6f, 0.2f);
                    list.Add(ExactShape.Box(c, c.Size / 2));
                    break;
                }
            case "static sphere":
                {
                    var o = Placed("sphere", new Vector3(-0.3f, 0.2f, 0.1f), Turn);
                    var c = o.AddComponent<SphereCollider>();
                    c.Radius = 0.7f;
                    c.Center = new Vector3(0.5f, -0.4f, 0.6f);
                    list.Add(ExactShape.Sphere(c, 0.7f));
                    break;
                }
            case "static capsule":
                {
                    var o = Placed("capsule", new Vector3(0.1f, -0.2f, 0.3f), Turn);
                    var c = o.AddComponent<CapsuleCollider>();
                    c.Radius = 0.4f;
                    c.Height = 2f;
                    c.Direction = 0;
                    c.Center = new Vector3(0.3f, 0.5f, -0.4f);
                    // Height takes in both caps, so the core segment reaches 2 / 2 - 0.4 = 0.6
                    // each way from the centre. Direction 0 is the X axis, hence UnitX.
                    list.Add(ExactShape.Capsule(c, 0.4f, 0.6f, Vector3.UnitX));
                    break;
                }
            case "convex mesh":
                {
                    var o = Placed("hull", new Vector3(-0.2f, 0.3f, 0.2f), Turn);
                    var c = o.AddComponent<MeshCollider>();
                    var half = new Vector3(0.7f, 0.4f, 0.5f);
                    var corners = new Vector3[8];
                    // The three low bits of i choose the signs of X, Y and Z: i = 5 sets bits 0
                    // and 2 and gives (0.7, -0.4, 0.5).
                    for (int i = 0; i < 8; i++) corners[i] = half * new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1);
                    // No triangles are passed; the shape comes from the convex hull of the eight
                    // corners, which is a plain box, so the Box model below is exact for it.
                    c.SetMesh(corners, []);
                    c.Convex = true;
                    c.Center = new Vector3(0.6f, -0.5f, 0.3f);
                    list.Add(ExactShape.Box(c, half));
                    break;
                }
            // Takes "compound" and also any name without a case of its own, so a new entry in
            // Layouts needs its own case here.
            default:
                {
                    // A body with children off its centre, each turned its own way; kinematic so it stays put.
                    var root = Placed("root", new Vector3(0.1f, 0.2f, -0.1f), Turn);
                    var rb = root.AddComponent<RigidBody>();
                    rb.IsKinematic = true;
                    var a = Placed("child box", new Vector3(0.6f, 0.3f, 0.2f), MathX.Euler(20, 40, 10));
                    // The model reads the child's world position and rotation when a ray is
                    // tested, so it follows whatever pose the parenting leaves.
                    a.Transform.SetParent(root.Transform, true);
                    var box = a.AddComponent<BoxCollider>();
                    box.Size = new Vector3(1f, 0.5f, 0.8f);
                    box.Center = new Vector3(0.2f, -0.1f, 0.1f);
                    var b = Placed("child sphere", new Vector3(-0.8f, -0.5f, 0.4f), Quaternion.Identity);
                    b.Transform.SetParent(root.Transform, true);
                    var sphere = b.AddComponent<SphereCollider>();
                    sphere.Radius = 0.45f;
                    sphere.Center = new Vector3(0.1f, 0.2f, 0f);
                    list.Add(ExactShape.Box(box, box.Size / 2));
                    list.Add(ExactShape.Sphere(sphere, 0.45f));
                    break;
                }
        }
        return list;
    }

    private static SceneObject Placed(string name, Vector3 position, Quaternion rotation)
    {
        var o = new SceneObject(name);
        o.Transform.SetPositionAndRotation(position, rotation);
        return o;
    }

    /// <summary>The nearest exact hit, or false when the ray starts inside a shape or passes too close to call.</summary>
    private static bool Expect(List<ExactShape> shapes, Vector3 origin, Vector3 dir, out (Collider Collider, float Near, float Far)? nearest)
    {
        // True with null is a certain miss; false means the ray cannot be judged and the caller
        // skips it.
        nearest = null;
        foreach (var s in shapes)
        {
            if (s.Contains(origin, Margin)) return false;
            // The grown shape is met first, so outer is the smaller distance. Head-on at a sphere
            // of radius 0.7 from 3 away, outer is 2.29 and inner 2.31.
            float outer = s.Hit(origin, dir, Margin), inner = s.Hit(origin, dir, -Margin);
            // Meeting the grown shape but not the shrunk one means the ray grazes the band around
            // the surface.
            if (float.IsFinite(outer) != float.IsFinite(inner)) return false;
            if (!float.IsFinite(inner)) continue;
            // Overlapping distance ranges leave open which shape comes first: 2.00 to 2.10 and
            // 2.05 to 2.15 reject the ray.
            if (nearest.HasValue && outer <= nearest.Value.Far && nearest.Value.Near <= inner) return false;
            // The ranges are disjoint by now, so comparing their near ends is enough to order the
            // shapes.
            if (!nearest.HasValue || outer < nearest.Value.Near) nearest = (s.Collider, outer, inner);
        }
        return true;
    }

    /// <summary>A shape in world space with its exact ray intersection, grown or shrunk by a margin.</summary>
    private sealed class ExactShape
    {
        private Collider collider = null!;
        /// <summary>
        /// 0 is a box and uses half, 1 a sphere and uses radius, 2 a capsule and uses radius, axis
        /// and half, where only half.X is read.
        /// </summary>
        private int kind;
        private Vector3 half;
        private float radius;
        private Vector3 axis;

        public Collider Collider => collider;

        /// <summary>
        /// Scale plays no part, so the model fits only objects left unscaled.
        /// </summary>
        private Vector3 Centre => collider.Transform.Position + Vector3.Transform(collider.Center, collider.Transform.Rotation);

        private Quaternion Rotation => collider.Transform.Rotation;

        public static ExactShape Box(Collider c, Vector3 half) => new() { collider = c, kind = 0, half = half };

        public static ExactShape Sphere(Collider c, float r) => new() { collider = c, kind = 1, radius = r };

        /// <summary>
        /// halfLength runs from the middle to a cap's centre and leaves the cap itself out.
        /// </summary>
        public static ExactShape Capsule(Collider c, float r, float halfLength, Vector3 localAxis) =>
            new() { collider = c, kind = 2, radius = r, half = new Vector3(halfLength), axis = localAxis };

        public bool Contains(Vector3 p, float grow)
        {
            // The conjugate undoes a unit rotation, which brings the point into the shape's own
            // frame, where the box is axis-aligned.
            var local = Vector3.Transform(p - Centre, Quaternion.Conjugate(Rotation));
            // The capsule arm measures from the nearest point of the core segment: with half.X =
            // 0.6, a point 1 along the axis is clamped to 0.6 and lies 0.4 away.
            return kind switch
            {
                0 => MathF.Abs(local.X) <= half.X + grow && MathF.Abs(local.Y) <= half.Y + grow && MathF.Abs(local.Z) <= half.Z + grow,
                1 => local.Length() <= radius + grow,
                _ => Vector3.Distance(local, axis * Math.Clamp(Vector3.Dot(local, axis), -half.X, half.X)) <= radius + grow,
            };
        }

        /// <summary>Distance to the first point of the shape grown by <paramref name="grow"/>, or infinity.</summary>
        public float Hit(Vector3 origin, Vector3 dir, float grow)
        {
            var inv = Quaternion.Conjugate(Rotation);
            var o = Vector3.Transform(origin - Centre, inv);
            // A direction is turned but not shifted, so it keeps its length and the distances
            // found here are world distances.
            var d = Vector3.Transform(dir, inv);
            return kind switch
            {
                0 => Slab(o, d, half + new Vector3(grow)),
                1 => SphereHit(o, d, Vector3.Zero, radius + grow),
                _ => CapsuleHit(o, d, radius + grow),
            };
        }

        /// <summary>
        /// Cuts the ray by three pairs of faces and keeps the stretch inside all of them. From (-3,
        /// 0, 0) along +X with h = 1, the X pair gives 2 and 4, so the answer is 2.
        /// </summary>
        private static float Slab(Vector3 o, Vector3 d, Vector3 h)
        {
            // Starting at 0 makes an origin inside the box return 0, and a box behind the ray end
            // with exit below enter, which is a miss.
            float enter = 0f, exit = float.PositiveInfinity;
            for (int i = 0; i < 3; i++)
            {
                float oi = o[i], di = d[i], hi = h[i];
                // A ray parallel to these faces would divide by zero; it misses if it starts
                // outside them and is not limited by them otherwise.
                if (MathF.Abs(di) < 1e-9f)
                {
                    if (MathF.Abs(oi) > hi) return float.PositiveInfinity;
                    continue;
                }
                float t1 = (-hi - oi) / di, t2 = (hi - oi) / di;
                enter = MathF.Max(enter, MathF.Min(t1, t2));
                exit = MathF.Min(exit, MathF.Max(t1, t2));
            }
            return enter <= exit ? enter : float.PositiveInfinity;
        }

        /// <summary>
        /// Solves t² + 2bt + k = 0, which needs a unit d. From (-3, 0, 0) along +X with r = 1, b =
        /// -3, k = 8 and disc = 1, so t = 2. Only the near root is used, so an origin inside gives
        /// infinity; Expect turns such rays away first.
        /// </summary>
        private static float SphereHit(Vector3 o, Vector3 d, Vector3 c, float r)
        {
            var m = o - c;
            float b = Vector3.Dot(m, d), k = m.LengthSquared() - r * r;
            float disc = b * b - k;
            if (disc < 0f) return float.PositiveInfinity;
            float t = -b - MathF.Sqrt(disc);
            return t >= 0f ? t : float.PositiveInfinity;
        }

        private float CapsuleHit(Vector3 o, Vector3 d, float r)
        {
            // Both cap spheres lie wholly within the capsule, so taking the whole sphere never
            // gives a hit that is too near.
            float best = MathF.Min(SphereHit(o, d, axis * half.X, r), SphereHit(o, d, -axis * half.X, r));
            // The side: the infinite cylinder about the axis, kept where the hit lies between the caps.
            var op = o - axis * Vector3.Dot(o, axis);
            var dp = d - axis * Vector3.Dot(d, axis);
            float a = dp.LengthSquared();
            // A ray along the axis can enter only through a cap, and dividing by a would fail.
            if (a > 1e-12f)
            {
                float b = Vector3.Dot(op, dp), c = op.LengthSquared() - r * r;
                float disc = b * b - a * c;
                if (disc >= 0f)
                {
                    // dp is shorter than d unless the ray is square to the axis, so the division
                    // by a turns the root back into distance along the full ray.
                    float t = (-b - MathF.Sqrt(disc)) / a;
                    if (t >= 0f && MathF.Abs(Vector3.Dot(o + d * t, axis)) <= half.X) best = MathF.Min(best, t);
                }
            }
            return best;
        }
    }
}
