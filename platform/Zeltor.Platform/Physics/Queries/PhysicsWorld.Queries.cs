/*
 * Answers ray and overlap queries against the library's dynamic tree. A query first runs
 * SyncStructure, so pending collider changes are applied, then BeginQuery stores its filter in
 * fields that Accepts reads. Single-hit rays end in RaycastExcluding and take the hit the tree
 * returns; RaycastNonAlloc sets collectInto instead, and RayPost gathers hits as the tree offers
 * them. Overlap collects candidates by bounding box, then tests each shape exactly. This state is
 * shared by the whole instance, so one query must finish before another starts.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Zeltor.Platform;

// Ray casts and overlap queries; none of them allocates (except the convenience forms that return new arrays).
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Both delegates are made once by InitQueries and reused, so a ray cast creates none of its
    /// own. No ray may be cast before that call.
    /// </summary>
    private DynamicTree.RayCastFilterPre rayPre = null!;
    private DynamicTree.RayCastFilterPost rayPost = null!;
    private readonly List<IDynamicTreeProxy> queryCandidates = new(64);
    private int queryMask;
    private bool queryTriggers;
    private PhysicsBody? queryExcluded;
    /// <summary>
    /// Chooses what RayPost does: null lets the tree keep the nearest hit, an array makes RayPost
    /// collect one entry per collider.
    /// </summary>
    private RaycastHit[]? collectInto;
    private int collectCount;
    private Vector3 rayOrigin;
    private Vector3 rayDirection;

    private void InitQueries()
    {
        rayPre = RayPre;
        rayPost = RayPost;
    }

    /// <summary>Nearest hit along the ray within <paramref name="maxDistance"/>. A collider the ray starts inside is not hit.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        RaycastExcluding(origin, direction, out hit, maxDistance, layerMask, triggers, null);

    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        RaycastExcluding(ray.Origin, ray.Direction, out hit, maxDistance, layerMask, triggers, null);

    /// <summary>True when anything is hit along the ray within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        RaycastExcluding(origin, direction, out _, maxDistance, layerMask, triggers, null);

    /// <summary>Every collider hit along the ray, nearest first, written into <paramref name="results"/>; returns how many.</summary>
    public int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        SyncStructure();
        var dir = MathX.SafeNormalize(ray.Direction);
        // Written as a negated comparison so that a NaN distance is refused along with zero and
        // negative ones.
        if (dir == Vector3.Zero || results.Length == 0 || !(maxDistance > 0f)) return 0;
        BeginQuery(layerMask, triggers, null);
        collectInto = results;
        collectCount = 0;
        // HitAt needs the origin and unit direction to turn a lambda into a point, and the
        // callback has no other way to receive them.
        rayOrigin = ray.Origin;
        rayDirection = dir;
        // The tree's own result is discarded: RayPost rejects each hit after recording it, so the
        // ray is never cut short at a near one.
        Jitter.DynamicTree.RayCast(ray.Origin, dir, maxDistance, rayPre, rayPost, out _, out _, out _);
        // Must be reset before the next single-hit ray, or RayPost would go on collecting and that
        // ray would report a miss.
        collectInto = null;
        int n = collectCount;
        // Nearest first (insertion sort: small buffers, no allocation).
        for (int i = 1; i < n; i++)
        {
            var x = results[i];
            int j = i - 1;
            // The strict comparison leaves hits at equal distance in the order they were found.
            // Entries from n onward keep whatever the caller had there.
            while (j >= 0 && results[j].Distance > x.Distance)
            {
                results[j + 1] = results[j];
                j--;
            }
            results[j + 1] = x;
        }
        return n;
    }

    /// <summary>Every collider hit along the ray, nearest first, in a new array.</summary>
    public RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        // A collider takes at most one entry, so a buffer as long as the collider list cannot fill
        // up early.
        var buffer = new RaycastHit[Math.Max(16, colliders.Count)];
        int n = RaycastNonAlloc(ray, buffer, maxDistance, layerMask, triggers);
        Array.Resize(ref buffer, n);
        return buffer;
    }

    /// <summary>Colliders overlapping the sphere, written into <paramref name="results"/> in the order found; returns how many.</summary>
    public int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask = LayerMask.AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        // A negative radius becomes 0, which probes a single point.
        var r = MathF.Max(0f, radius);
        var sphere = SupportPrimitives.CreateSphere(r);
        return Overlap(ref sphere, center, JQuaternion.Identity, new Vector3(r), results, layerMask, triggers);
    }

    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = LayerMask.AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var buffer = new Collider[Math.Max(16, colliders.Count)];
        int n = OverlapSphereNonAlloc(center, radius, buffer, layerMask, triggers);
        Array.Resize(ref buffer, n);
        return buffer;
    }

    /// <summary>Colliders overlapping a box of <paramref name="halfExtents"/> turned by <paramref name="orientation"/>; returns how many.</summary>
    public int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion orientation,
        int layerMask = LayerMask.AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        var half = Vector3.Abs(halfExtents);
        var box = SupportPrimitives.CreateBox(half);
        var m = Matrix4x4.CreateFromQuaternion(orientation);
        // Half size of the upright box that encloses the turned one, used for the tree lookup.
        // Half extents (2, 1, 1) turned 90 degrees about Z give a reach of (1, 2, 1).
        var reach = new Vector3(
            MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y + MathF.Abs(m.M31) * half.Z,
            MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z,
            MathF.Abs(m.M13) * half.X + MathF.Abs(m.M23) * half.Y + MathF.Abs(m.M33) * half.Z);
        return Overlap(ref box, center, MathX.SafeNormalize(orientation), reach, results, layerMask, triggers);
    }

    /// <summary>True when any collider overlaps the sphere.</summary>
    public bool CheckSphere(Vector3 center, float radius, int layerMask = LayerMask.AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        // One slot is enough, since Overlap stops once the array is full. Only the returned count
        // matters; the slot may still hold a collider from an earlier call.
        var one = singleResult;
        return OverlapSphereNonAlloc(center, radius, one, layerMask, triggers) > 0;
    }

    private readonly Collider[] singleResult = new Collider[1];

    internal bool RaycastExcluding(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask,
        QueryTriggerInteraction triggers, PhysicsBody? excluded)
    {
        hit = default;
        SyncStructure();
        var dir = MathX.SafeNormalize(direction);
        if (dir == Vector3.Zero || !(maxDistance > 0f) || !MathX.IsFinite(origin)) return false;
        BeginQuery(layerMask, triggers, excluded);
        if (!Jitter.DynamicTree.RayCast(origin, dir, maxDistance, rayPre, rayPost, out var proxy, out var normal, out var lambda)) return false;
        // The direction has unit length, so lambda is the distance itself. The cast below holds
        // because Accepts lets only IColliderShape proxies through.
        hit = new RaycastHit
        {
            Point = origin + dir * lambda,
            Normal = normal,
            Distance = lambda,
            Collider = ((IColliderShape)proxy!).Collider,
        };
        return true;
    }

    private void BeginQuery(int layerMask, QueryTriggerInteraction triggers, PhysicsBody? excluded)
    {
        queryMask = layerMask;
        // Settled once per query: anything but Collide or Ignore takes the world's
        // QueriesHitTriggers as it stands now.
        queryTriggers = triggers switch
        {
            QueryTriggerInteraction.Collide => true,
            QueryTriggerInteraction.Ignore => false,
            _ => QueriesHitTriggers,
        };
        queryExcluded = excluded;
    }

    private bool Accepts(IDynamicTreeProxy proxy)
    {
        if (proxy is not IColliderShape tagged) return false;
        var c = tagged.Collider;
        // Bit n of the mask admits layer n: mask 5 (binary 101) accepts layers 0 and 2.
        if ((queryMask & (1 << c.CachedLayer)) == 0) return false;
        if (c.IsTrigger && !queryTriggers) return false;
        // Without the null test, a collider whose Body is null would equal an absent exclusion and
        // be dropped.
        return queryExcluded == null || c.Body != queryExcluded;
    }

    private bool RayPre(IDynamicTreeProxy proxy) => Accepts(proxy);

    private bool RayPost(DynamicTree.RayCastResult result)
    {
        // The library reports a ray that starts inside a shape as a hit at 0 with no normal; such shapes are not in the way.
        if (result.Lambda <= 0f && result.Normal.LengthSquared() == 0f) return false;
        if (collectInto == null) return true;
        var c = ((IColliderShape)result.Entity!).Collider;
        // A collider made of several shapes can be hit more than once and keeps its nearest hit:
        // hits at 4 and then 2 leave one entry at 2.
        for (int i = 0; i < collectCount; i++)
        {
            if (collectInto[i].Collider != c) continue;
            if (result.Lambda < collectInto[i].Distance) collectInto[i] = HitAt(result, c);
            return false;
        }
        // Once the array is full, colliders found later are left out, whatever their distance.
        if (collectCount < collectInto.Length) collectInto[collectCount++] = HitAt(result, c);
        return false;
    }

    private RaycastHit HitAt(in DynamicTree.RayCastResult result, Collider c) => new()
    {
        Point = rayOrigin + rayDirection * result.Lambda,
        Normal = result.Normal,
        Distance = result.Lambda,
        Collider = c,
    };

    private int Overlap<T>(ref T probe, Vector3 center, JQuaternion orientation, Vector3 reach, Collider[] results, int layerMask,
        QueryTriggerInteraction triggers) where T : ISupportMappable
    {
        SyncStructure();
        if (results.Length == 0 || !MathX.IsFinite(center)) return 0;
        BeginQuery(layerMask, triggers, null);
        queryCandidates.Clear();
        // This box only narrows the search; a shape inside it may still miss the probe, which
        // NarrowPhase.Overlap decides below.
        var box = new JBoundingBox(center - reach, center + reach);
        var sink = new ProxySink(queryCandidates);
        Jitter.DynamicTree.Query(ref sink, in box);
        int count = 0;
        JVector position = center;
        for (int i = 0; i < queryCandidates.Count && count < results.Length; i++)
        {
            var proxy = queryCandidates[i];
            if (!Accepts(proxy) || proxy is not RigidBodyShape shape) continue;
            var c = ((IColliderShape)proxy).Collider;
            // Reports a collider once even when several of its shapes overlap. The search stops at
            // count, because later slots may hold the caller's old entries.
            if (Array.IndexOf(results, c, 0, count) >= 0) continue;
            var body = shape.RigidBody;
            if (!NarrowPhase.Overlap(probe, shape, orientation, body.Orientation, position, body.Position)) continue;
            results[count++] = c;
        }
        // Emptied so the list does not keep shapes referenced between queries.
        queryCandidates.Clear();
        return count;
    }
}
