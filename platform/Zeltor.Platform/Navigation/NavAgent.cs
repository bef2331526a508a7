using System.Numerics;

namespace Zeltor.Platform;

/// <summary>Walks its object along planned paths on a walkable surface: destination, speed, turning, acceleration, stopping distance; it never leaves the surface.</summary>
public sealed class NavAgent : Behaviour
{
    private readonly NavPath path = new();
    private NavSurface? surface;
    private int surfaceVersion;
    private int corner;
    private float currentSpeed;
    private Vector3 velocity;
    private Vector3 destination;
    private bool hasDestination;
    private Vector3 requested;

    /// <summary>Top speed in units per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Fastest turn toward the walking direction, degrees per second.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>How fast the agent gains and loses speed, units per second squared.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>The agent stops this far short of its destination.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Slow down on the last leg so the agent stops at the destination instead of overshooting.</summary>
    public bool AutoBraking { get; set; } = true;

    /// <summary>Height of the object's origin above the floor.</summary>
    public float BaseOffset { get; set; }

    /// <summary>How far (horizontally and vertically) a floor may be from the agent for it to step onto the surface, and from a destination to take it.</summary>
    public float SnapDistance { get; set; } = 2f;

    /// <summary>Let the agent move the object (off: it plans and steers, and the caller moves).</summary>
    public bool UpdatePosition { get; set; } = true;

    /// <summary>Let the agent turn the object toward where it walks.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Holds the agent where it is (it brakes) while keeping its path.</summary>
    public bool IsStopped { get; set; }

    /// <summary>The agent stands on a walkable surface; destinations are taken only then.</summary>
    public bool IsOnSurface => surface != null && IsActiveAndEnabled;

    public NavSurface? Surface => surface;

    public bool HasPath => path.Status == NavPathStatus.Complete && path.CornerCount > 0;

    public NavPathStatus PathStatus => path.Status;

    /// <summary>The planned corners (first is where the agent was when it planned).</summary>
    public NavPath Path => path;

    /// <summary>The destination as taken (moved onto the surface), or the one asked for when no path was found.</summary>
    public Vector3 Destination
    {
        get => destination;
        set => SetDestination(value);
    }

    /// <summary>Current movement in units per second; setting it overrides the speed and direction until the agent steers again.</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set
        {
            velocity = MathX.IsFinite(value) ? value : Vector3.Zero;
            currentSpeed = new Vector2(velocity.X, velocity.Z).Length();
        }
    }

    /// <summary>Distance left along the path; 0 with no destination, infinite when the destination cannot be reached.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!hasDestination) return 0f;
            if (!HasPath) return float.PositiveInfinity;
            int c = Math.Min(corner, path.CornerCount - 1);
            return Flat(path[c] - Transform.Position) + path.LengthFrom(c);
        }
    }

    /// <summary>Plans a path to <paramref name="target"/>; false (and no path) when the agent is off the surface or nothing walkable leads there.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!MathX.IsFinite(target)) return false;
        if (!EnsureOnSurface()) return false;
        var grid = surface!.Grid;
        if (hasDestination && HasPath && surfaceVersion == surface.Version && Vector3.DistanceSquared(target, requested) < 1e-8f) return true;
        requested = target;
        hasDestination = true;
        surfaceVersion = surface.Version;

        if (!grid.FindNearestWalkable(target, SnapDistance, float.PositiveInfinity, out int gx, out int gz))
        {
            destination = target;
            path.Clear();
            return false;
        }
        var goal = OnCell(grid, target, gx, gz);

        // A goal that moved within its cell only moves the last corner.
        if (HasPath && path.CornerCount >= 2 && SameCell(grid, goal, destination) && grid.LineWalkable(path[path.CornerCount - 2], goal))
        {
            destination = goal;
            path.SetLast(goal);
            return true;
        }
        destination = goal;
        var from = Transform.Position;
        from.Y -= BaseOffset;
        NavigationSystem.For(Engine.Require()).Pathfinder.FindPath(grid, from, goal, path);
        corner = 1;
        return HasPath;
    }

    /// <summary>Drops the path; the agent brakes to a stop.</summary>
    public void ResetPath()
    {
        path.Clear();
        hasDestination = false;
    }

    /// <summary>Moves the agent at once to the floor nearest <paramref name="position"/>; false when there is none within reach.</summary>
    public bool Warp(Vector3 position)
    {
        ResetPath();
        velocity = Vector3.Zero;
        currentSpeed = 0f;
        surface = null;
        var system = NavigationSystem.For(Engine.Require());
        var s = system.SurfaceAt(position, SnapDistance, SnapDistance, out int x, out int z);
        if (s == null)
        {
            Transform.Position = position;
            return false;
        }
        surface = s;
        var grid = s.Grid;
        var p = OnCell(grid, position, x, z);
        Transform.Position = new Vector3(p.X, p.Y + BaseOffset, p.Z);
        return true;
    }

    protected internal override void OnEnable() => NavigationSystem.For(Engine.Require()).Add(this);

    protected internal override void OnDisable()
    {
        NavigationSystem.For(Engine.Require()).Remove(this);
        surface = null;
        velocity = Vector3.Zero;
        currentSpeed = 0f;
        ResetPath();
    }

    private bool EnsureOnSurface()
    {
        if (!IsActiveAndEnabled) return false;
        if (surface != null && surface.IsActiveAndEnabled) return true;
        surface = null;
        var pos = Transform.Position;
        pos.Y -= BaseOffset;
        var s = NavigationSystem.For(Engine.Require()).SurfaceAt(pos, SnapDistance, SnapDistance, out int x, out int z);
        if (s == null) return false;
        surface = s;
        var p = OnCell(s.Grid, pos, x, z);
        if (UpdatePosition) Transform.Position = new Vector3(p.X, p.Y + BaseOffset, p.Z);
        return true;
    }

    /// <summary>One frame of steering and movement; run by the engine after updates.</summary>
    internal void Move(float dt)
    {
        if (!EnsureOnSurface() || dt <= 0f) return;
        var grid = surface!.Grid;
        if (hasDestination && surface.Version != surfaceVersion)
        {
            var target = requested;
            hasDestination = false;
            SetDestination(target);
        }

        var pos = Transform.Position;
        pos.Y -= BaseOffset;
        Vector3 direction = Vector3.Zero;
        float desiredSpeed = 0f;
        float free = float.PositiveInfinity;
        bool following = HasPath && !IsStopped;
        if (following)
        {
            while (corner < path.CornerCount - 1 && Flat(path[corner] - pos) < 1e-3f) corner++;
            var to = path[corner] - pos;
            to.Y = 0f;
            free = to.Length() + path.LengthFrom(corner) - StoppingDistance;
            if (free > 1e-4f)
            {
                direction = MathX.SafeNormalize(to);
                desiredSpeed = Speed;
                if (AutoBraking) desiredSpeed = MathF.Min(desiredSpeed, MathF.Sqrt(2f * MathF.Max(Acceleration, 1e-3f) * free));
            }
            else
            {
                currentSpeed = 0f;
            }
        }
        else
        {
            // Without a path (or held) the agent brakes along its last heading.
            direction = MathX.SafeNormalize(new Vector3(velocity.X, 0f, velocity.Z));
        }

        currentSpeed = MathX.MoveTowards(currentSpeed, desiredSpeed, MathF.Max(Acceleration, 0f) * dt);
        // Never walk past the point where the stopping distance begins.
        float travel = following ? MathF.Min(currentSpeed * dt, MathF.Max(0f, free)) : currentSpeed * dt;
        var next = Advance(grid, pos, direction, travel);
        velocity = dt > 0f ? (next - pos) / dt : Vector3.Zero;
        velocity.Y = 0f;

        if (UpdatePosition) Transform.Position = new Vector3(next.X, grid.SampleHeight(next) + BaseOffset, next.Z);
        if (UpdateRotation && velocity.LengthSquared() > 1e-6f)
        {
            var face = MathX.LookRotation(new Vector3(velocity.X, 0f, velocity.Z));
            Transform.Rotation = MathX.RotateTowards(Transform.Rotation, face, AngularSpeed * dt);
        }
    }

    /// <summary>Walks <paramref name="travel"/> along the path from <paramref name="pos"/>, turning at corners, keeping to walkable cells.</summary>
    private Vector3 Advance(NavGrid grid, Vector3 pos, Vector3 direction, float travel)
    {
        if (travel <= 0f) return pos;
        if (HasPath && !IsStopped)
        {
            var p = pos;
            while (travel > 1e-6f)
            {
                var to = path[corner] - p;
                to.Y = 0f;
                float d = to.Length();
                if (d > travel)
                {
                    p = KeepOnSurface(grid, p, p + to / d * travel);
                    break;
                }
                p = KeepOnSurface(grid, p, new Vector3(path[corner].X, p.Y, path[corner].Z));
                travel -= d;
                if (corner >= path.CornerCount - 1) break;
                corner++;
            }
            return p;
        }
        return KeepOnSurface(grid, pos, pos + direction * travel);
    }

    /// <summary>Takes the step if it lands on a walkable cell within a step's height, else slides along one axis, else stays.</summary>
    private static Vector3 KeepOnSurface(NavGrid grid, Vector3 from, Vector3 to)
    {
        if (Fits(grid, from, to)) return to;
        var alongX = new Vector3(to.X, from.Y, from.Z);
        if (Fits(grid, from, alongX)) return alongX;
        var alongZ = new Vector3(from.X, from.Y, to.Z);
        if (Fits(grid, from, alongZ)) return alongZ;
        return from;
    }

    private static bool Fits(NavGrid grid, Vector3 from, Vector3 to)
    {
        grid.CellOf(to, out int x, out int z);
        if (!grid.IsWalkable(x, z)) return false;
        grid.CellOf(from, out int fx, out int fz);
        return !grid.IsWalkable(fx, fz) || MathF.Abs(grid.Height(x, z) - grid.Height(fx, fz)) <= grid.Settings.StepHeight;
    }

    /// <summary>The point itself on its floor when the chosen cell is the one under it, else the chosen cell's centre.</summary>
    private static Vector3 OnCell(NavGrid grid, Vector3 point, int x, int z)
    {
        grid.CellOf(point, out int px, out int pz);
        if (px != x || pz != z) return grid.CellCenter(x, z);
        return new Vector3(point.X, grid.SampleHeight(point), point.Z);
    }

    private static bool SameCell(NavGrid grid, Vector3 a, Vector3 b)
    {
        grid.CellOf(a, out int ax, out int az);
        grid.CellOf(b, out int bx, out int bz);
        return ax == bx && az == bz;
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
