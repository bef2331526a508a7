/*
 * Reads, converts and writes the animated value of one tween, with a Vector4 carrying floats,
 * vectors and colours alike and quaternions kept apart for rotations. StartupValues fixes the
 * start, end and change (and turns a speed into a duration), after which Apply maps an eased
 * progress to a value and writes it to the transform, subject or setter. MakeFrom does that
 * capture early, with the ends swapped, and sets FixedStart so that start-up leaves it alone.
 * Punches, shakes, jumps and paths compute their own shape from the eased progress inside Apply.
 * ResetValues puts every field back to its default and hands the path back to the manager.
 */
using System.Numerics;

namespace Zeltor.Platform;

/// <summary>The value side of a tween: what it reads when it starts and what it writes each update.</summary>
internal sealed partial class TweenCore
{
    /// <summary>
    /// Bits 1, 2 and 4 together: x, y and z are all written.
    /// </summary>
    private const byte AllAxes = 7;

    public Transform? Transform;

    /// <summary>The camera or material a field-of-view or colour tween writes to.</summary>
    public object? Subject;

    /// <summary>The material colour property a colour tween writes, e.g. "_BaseColor".</summary>
    public string? PropertyName;
    /// <summary>
    /// Held untyped and cast by Property when used, so the delegate must match it exactly, e.g. a
    /// Func&lt;float&gt; for Float. It stays null for from-to value tweens, which FixedStart keeps
    /// from being read.
    /// </summary>
    public Delegate? Getter;
    public Delegate? Setter;
    public Vector4 StartValue;
    /// <summary>
    /// While Relative is set this is an offset; StartupValues or MakeFrom replaces it with the
    /// absolute end.
    /// </summary>
    public Vector4 EndValue;
    /// <summary>
    /// EndValue minus StartValue, so it must be recomputed whenever either of them changes.
    /// </summary>
    public Vector4 Change;
    /// <summary>
    /// Also the base that rotation punches and shakes turn away from.
    /// </summary>
    public Quaternion StartRotation = Quaternion.Identity;
    public Quaternion EndRotation = Quaternion.Identity;

    /// <summary>Which of x, y, z (bits 1, 2, 4) a move or scale writes; the others keep their current value.</summary>
    public byte AxisMask = AllAxes;

    /// <summary>The start is already known (a from-to value tween or a from tween), so start-up does not read it.</summary>
    public bool FixedStart;

    /// <summary>
    /// The end rotation is worked out at start-up from LookTarget, not given in EndRotation.
    /// </summary>
    public bool LookAtPoint;
    public bool LookHorizontal;
    public Vector3 LookTarget;
    public Vector3 LookUp = Vector3.UnitY;

    /// <summary>Punch or shake strength per axis.</summary>
    public Vector3 Amount;
    /// <summary>
    /// Half-waves of a punch, or steps of a shake, per second of Duration.
    /// </summary>
    public int Vibrato = 10;
    public float Elasticity = 1f;
    /// <summary>
    /// In degrees: 0 shakes back and forth along one line, 180 makes each direction fully
    /// pseudo-random; values outside that range are clamped.
    /// </summary>
    public float Randomness = 90f;
    public bool FadeOut = true;

    /// <summary>
    /// Height added at the top of each hop.
    /// </summary>
    public float JumpPower;
    public int JumpCount = 1;

    public TweenPath? Path;

    /// <summary>Share of the path ahead that a path tween looks at; negative for no orientation.</summary>
    public float LookAhead = -1f;
    public PathMode PathMode;

    /// <summary>
    /// Repeats the defaults of the field initialisers, because a reused core does not run those
    /// again; a new field or a changed default has to be entered in both places. Clearing the
    /// references also stops an idle core from keeping targets and delegates alive.
    /// </summary>
    private void ResetValues()
    {
        Transform = null;
        Subject = null;
        PropertyName = null;
        Getter = Setter = null;
        StartValue = EndValue = Change = Vector4.Zero;
        StartRotation = EndRotation = Quaternion.Identity;
        AxisMask = AllAxes;
        FixedStart = LookAtPoint = LookHorizontal = false;
        LookTarget = Vector3.Zero;
        LookUp = Vector3.UnitY;
        Amount = Vector3.Zero;
        Vibrato = 10;
        Elasticity = 1f;
        Randomness = 90f;
        FadeOut = true;
        JumpPower = 0f;
        JumpCount = 1;
        LookAhead = -1f;
        PathMode = PathMode.Full3D;
        // Path is cleared right after it is returned, so the same path cannot be handed back
        // twice.
        if (Path != null) Manager.ReturnPath(Path);
        Path = null;
    }

    /// <summary>
    /// Rents a path on the first call and gives the same one afterwards; ResetValues returns it.
    /// </summary>
    public TweenPath UsePath() => Path ??= Manager.RentPath();

    private bool UsesRotation => Property is TweenProperty.Rotation or TweenProperty.LocalRotation;

    private bool IsPath => Property is TweenProperty.Path or TweenProperty.LocalPath;

    /// <summary>
    /// A range test that relies on the order of the enum: a member placed between PunchPosition and
    /// ShakeScale counts as a punch or shake.
    /// </summary>
    private bool IsPunchOrShake => Property is >= TweenProperty.PunchPosition and <= TweenProperty.ShakeScale;

    /// <summary>Turns this tween into a from tween: the target jumps to the given value now and tweens back to where it was.</summary>
    public void MakeFrom(bool relative)
    {
        if (Kind != TweenKind.Tweener || startupDone || IsPath || IsPunchOrShake || LookAtPoint)
            throw new InvalidOperationException($"{Describe()}: only a fresh move, turn, scale or value tween can run from its end value");
        if (UsesRotation)
        {
            // A relative from rotation is applied on top of the current one, in its local frame.
            var current = ReadRotation();
            var from = relative ? current * EndRotation : EndRotation;
            StartRotation = from;
            EndRotation = current;
        }
        else
        {
            // A from-to value tween has no getter, so its given start stands for the current
            // value. Value(2, 5) made a from tween runs from 5 to 2, or from 7 to 2 when relative.
            var current = FixedStart ? StartValue : ReadValue();
            var from = relative ? current + EndValue : Masked(current, EndValue);
            StartValue = from;
            EndValue = current;
        }
        // Start-up must neither read the start again, since the target has already jumped, nor add
        // the offset a second time.
        FixedStart = true;
        Relative = false;
        Change = EndValue - StartValue;
        // Progress 0 of loop 0 writes the start value at once, without waiting for the tween to
        // start; callbacks stay off.
        Apply(0f, 0, false);
    }

    private void StartupValues()
    {
        if (IsPath)
        {
            var p = Path!;
            // The path is laid out from where the target is now, and must be built before its
            // length can be used for the speed.
            p.Build(Property == TweenProperty.Path ? Transform!.Position : Transform!.LocalPosition);
            if (SpeedBased) Duration = SpeedToDuration(p.Length);
            return;
        }
        if (UsesRotation)
        {
            if (!FixedStart)
            {
                // Read before the look rotation, which falls back to StartRotation when there is
                // no direction to look in.
                StartRotation = ReadRotation();
                if (LookAtPoint) EndRotation = LookRotationFrom(Transform!.Position);
                else if (Relative) EndRotation = StartRotation * EndRotation;
            }
            if (SpeedBased) Duration = SpeedToDuration(MathX.Angle(StartRotation, EndRotation));
            return;
        }
        // ReadValue gives zero for these two, so their base rotation is captured here.
        if (Property is TweenProperty.PunchRotation or TweenProperty.ShakeRotation) StartRotation = Transform!.LocalRotation;
        if (!FixedStart)
        {
            StartValue = ReadValue();
            // Masked copies the start into the axes that are not tweened, so their change is zero
            // and they add nothing to a speed-based distance.
            if (!IsPunchOrShake) EndValue = Relative ? StartValue + EndValue : Masked(StartValue, EndValue);
        }
        Change = EndValue - StartValue;
        if (SpeedBased) Duration = SpeedToDuration(Change.Length());
    }

    /// <summary>
    /// Until start-up, Duration of a speed-based tween holds units (or degrees) per second:
    /// distance 10 at speed 4 becomes 2.5 seconds. Clearing SpeedBased makes the conversion happen
    /// once, so the resulting seconds are not later taken for a speed.
    /// </summary>
    private float SpeedToDuration(float distance)
    {
        float speed = Duration;
        SpeedBased = false;
        if (speed > 0f) return distance / speed;
        Log.Warning($"{Describe()}: speed-based tween with speed {speed}; it completes at once");
        return 0f;
    }

    private Quaternion LookRotationFrom(Vector3 from)
    {
        var dir = LookTarget - from;
        // Dropping the height difference keeps the look direction level.
        if (LookHorizontal) dir.Y = 0f;
        // A target practically at the same spot gives no direction, so the rotation stays as it
        // was.
        return dir.LengthSquared() < MathX.Epsilon * MathX.Epsilon ? StartRotation : MathX.LookRotation(dir, LookUp);
    }

    private Quaternion ReadRotation() => Property == TweenProperty.Rotation ? Transform!.Rotation : Transform!.LocalRotation;

    private Vector4 ReadValue()
    {
        switch (Property)
        {
            case TweenProperty.Position:
            case TweenProperty.Jump:
                return V4(Transform!.Position);
            case TweenProperty.LocalPosition:
            case TweenProperty.LocalJump:
            case TweenProperty.PunchPosition:
            case TweenProperty.ShakePosition:
                return V4(Transform!.LocalPosition);
            case TweenProperty.Scale:
            case TweenProperty.PunchScale:
            case TweenProperty.ShakeScale:
                return V4(Transform!.LocalScale);
            case TweenProperty.EulerRotation:
                return V4(Transform!.EulerAngles);
            case TweenProperty.LocalEulerRotation:
                return V4(Transform!.LocalEulerAngles);
            case TweenProperty.Float:
                return new Vector4(((Func<float>)Getter!)(), 0f, 0f, 0f);
            case TweenProperty.Int:
                return new Vector4(((Func<int>)Getter!)(), 0f, 0f, 0f);
            case TweenProperty.Vector2:
                {
                    var v = ((Func<Vector2>)Getter!)();
                    return new Vector4(v.X, v.Y, 0f, 0f);
                }
            case TweenProperty.Vector3:
                return V4(((Func<Vector3>)Getter!)());
            case TweenProperty.Color:
                return ((Func<Color>)Getter!)().ToVector4();
            case TweenProperty.FieldOfView:
                return new Vector4(((Camera)Subject!).FieldOfView, 0f, 0f, 0f);
            case TweenProperty.MaterialColor:
                return ((Material)Subject!).GetColor(PropertyName!).ToVector4();
            default:
                return Vector4.Zero;
        }
    }

    /// <summary>Writes the value at eased progress <paramref name="eased"/>; incremental loops add <paramref name="loopIndex"/> whole changes.</summary>
    private void Apply(float eased, int loopIndex, bool callbacks)
    {
        // A destroyed owner is no longer written to, and its setter or waypoint callback does not
        // run.
        if (Owner is { IsDestroyed: true }) return;
        Vector4 v;
        // The exact end and start are used at 1 and 0, since start plus change can miss the end by
        // a rounding error. Otherwise loops accumulate: start 0, change 10, loop index 2 and
        // progress 0.5 give 25.
        if (loopIndex == 0 && eased == 1f) v = EndValue;
        else if (loopIndex == 0 && eased == 0f) v = StartValue;
        else v = StartValue + Change * (loopIndex + eased);
        var t = Transform;
        switch (Property)
        {
            case TweenProperty.Position:
                t!.Position = AxisMask == AllAxes ? V3(v) : Merge(t.Position, v);
                break;
            case TweenProperty.LocalPosition:
                t!.LocalPosition = AxisMask == AllAxes ? V3(v) : Merge(t.LocalPosition, v);
                break;
            case TweenProperty.Scale:
                t!.LocalScale = AxisMask == AllAxes ? V3(v) : Merge(t.LocalScale, v);
                break;
            case TweenProperty.Rotation:
                // Rotations ignore the loop index, so each loop covers the same turn.
                t!.Rotation = RotationAt(eased);
                break;
            case TweenProperty.LocalRotation:
                t!.LocalRotation = RotationAt(eased);
                break;
            case TweenProperty.EulerRotation:
                // Angles are interpolated per axis before conversion, so 0 to 360 degrees is a
                // full turn, where a slerp between the same two orientations would not move.
                t!.Rotation = MathX.Euler(V3(v));
                break;
            case TweenProperty.LocalEulerRotation:
                t!.LocalRotation = MathX.Euler(V3(v));
                break;
            case TweenProperty.PunchPosition:
                t!.LocalPosition = V3(StartValue) + Amount * PunchWave(eased);
                break;
            case TweenProperty.PunchScale:
                t!.LocalScale = V3(StartValue) + Amount * PunchWave(eased);
                break;
            case TweenProperty.PunchRotation:
                t!.LocalRotation = Turned(Amount * PunchWave(eased));
                break;
            case TweenProperty.ShakePosition:
                t!.LocalPosition = V3(StartValue) + ShakeOffset(eased);
                break;
            case TweenProperty.ShakeScale:
                t!.LocalScale = V3(StartValue) + ShakeOffset(eased);
                break;
            case TweenProperty.ShakeRotation:
                t!.LocalRotation = Turned(ShakeOffset(eased));
                break;
            case TweenProperty.Jump:
                t!.Position = JumpAt(v, eased);
                break;
            case TweenProperty.LocalJump:
                t!.LocalPosition = JumpAt(v, eased);
                break;
            case TweenProperty.Path:
            case TweenProperty.LocalPath:
                ApplyPath(eased, callbacks);
                break;
            case TweenProperty.Float:
                ((Action<float>)Setter!)(v.X);
                break;
            case TweenProperty.Int:
                ((Action<int>)Setter!)((int)MathF.Round(v.X));
                break;
            case TweenProperty.Vector2:
                ((Action<Vector2>)Setter!)(new Vector2(v.X, v.Y));
                break;
            case TweenProperty.Vector3:
                ((Action<Vector3>)Setter!)(V3(v));
                break;
            case TweenProperty.Color:
                ((Action<Color>)Setter!)(new Color(v.X, v.Y, v.Z, v.W));
                break;
            case TweenProperty.FieldOfView:
                ((Camera)Subject!).FieldOfView = v.X;
                break;
            case TweenProperty.MaterialColor:
                ((Material)Subject!).SetColor(PropertyName!, new Color(v.X, v.Y, v.Z, v.W));
                break;
        }
    }

    /// <summary>The start rotation turned by Euler degrees; exactly the start when there is no turn.</summary>
    private Quaternion Turned(Vector3 degrees) => degrees == Vector3.Zero ? StartRotation : StartRotation * MathX.Euler(degrees);

    /// <summary>
    /// Only exactly 1 returns the end, so an ease that overshoots passes values above 1 on to
    /// Slerp; values below 0 hold the start.
    /// </summary>
    private Quaternion RotationAt(float eased)
    {
        if (eased <= 0f) return StartRotation;
        if (eased == 1f) return EndRotation;
        return Quaternion.Slerp(StartRotation, EndRotation, eased);
    }

    /// <summary>Share of a punch's swing left with reduced motion on.</summary>
    internal const float ReducedPunch = 0.35f;

    /// <summary>Oscillation share of a punch: vibrato × duration half-waves (at least 2) fading to exactly 0 at the end; elasticity scales the swings back past the start.</summary>
    private float PunchWave(float eased)
    {
        if (eased <= 0f || eased >= 1f) return 0f;
        // With vibrato 10 and 0.5 seconds there are 5 half-waves: progress 0.1 gives 1 × 0.9 =
        // 0.9, and progress 0.3 gives −1 × elasticity × 0.7.
        int halfWaves = Math.Max(2, (int)(Vibrato * Duration));
        float w = MathF.Sin(eased * halfWaves * MathF.PI);
        if (w < 0f) w *= Elasticity;
        // A player who asked for reduced motion gets the same feedback, smaller.
        float motion = PlayerSettings.Current.ReducedMotion ? ReducedPunch : 1f;
        return w * (1f - eased) * motion;
    }

    /// <summary>Shake offset: straight moves between pseudo-random points (one per vibrato step), zero at both ends.</summary>
    private Vector3 ShakeOffset(float eased)
    {
        // Shakes (screen and camera shakes above all) are what reduced motion turns off.
        if (eased <= 0f || eased >= 1f || PlayerSettings.Current.ReducedMotion) return Vector3.Zero;
        // With vibrato 10 and 0.5 seconds there are 5 steps; progress 0.5 gives s = 2.5, halfway
        // between points 2 and 3.
        int steps = Math.Max(2, (int)(Vibrato * Duration));
        float s = eased * steps;
        int k = (int)s;
        return Vector3.Lerp(ShakePoint(k, steps), ShakePoint(k + 1, steps), s - k);
    }

    /// <summary>
    /// Computed from Id and index alone, so successive updates agree on the same points without
    /// storing them. The first and last points are zero, which lets the shake leave and rejoin the
    /// start value without a jump.
    /// </summary>
    private Vector3 ShakePoint(int i, int steps)
    {
        if (i <= 0 || i >= steps) return Vector3.Zero;
        // Each point swings roughly opposite the previous one; randomness (degrees) bends it away from that.
        var swing = UnitFromHash((uint)Id, 0) * ((i & 1) == 0 ? -1f : 1f);
        var dir = MathX.SafeNormalize(Vector3.Lerp(swing, UnitFromHash((uint)Id, i), Math.Clamp(Randomness / 180f, 0f, 1f)));
        // The blend of two opposite directions can cancel out; the plain swing replaces it.
        if (dir == Vector3.Zero) dir = swing;
        // Point 1 of 5 keeps 0.8 of the strength, point 4 keeps 0.2.
        float fade = FadeOut ? 1f - i / (float)steps : 1f;
        return dir * Amount * fade;
    }

    /// <summary>
    /// A repeatable direction of length 1 for a seed and index. The state is passed by reference
    /// through the three calls, so each axis continues from the previous one's bits.
    /// </summary>
    private static Vector3 UnitFromHash(uint seed, int index)
    {
        uint h = seed * 0x9E3779B1u ^ (uint)index * 0x85EBCA77u;
        float x = Unit(ref h), y = Unit(ref h), z = Unit(ref h);
        var v = MathX.SafeNormalize(new Vector3(x, y, z));
        return v == Vector3.Zero ? Vector3.UnitY : v;

        static float Unit(ref uint state)
        {
            state ^= state >> 16;
            state *= 0x7FEB352Du;
            state ^= state >> 15;
            state *= 0x846CA68Bu;
            state ^= state >> 16;
            // The upper 24 bits, 0 to 16777215, are scaled to the range −1 to 1.
            return (state >> 8) / 8388607.5f - 1f;
        }
    }

    /// <summary>
    /// Adds the hop to the straight move: 4h(1 − h) is 0 at both ends of a hop and 1 in its middle.
    /// With 2 jumps, progress 0.25 is h = 0.5, the full JumpPower. From progress 1 on there is no
    /// hop, so an overshooting ease slides past the end on the straight line.
    /// </summary>
    private Vector3 JumpAt(Vector4 v, float eased)
    {
        var p = V3(v);
        if (eased <= 0f || eased >= 1f) return p;
        float hop = eased * JumpCount;
        hop -= MathF.Floor(hop);
        p.Y += JumpPower * 4f * hop * (1f - hop);
        return p;
    }

    private void ApplyPath(float eased, bool callbacks)
    {
        var path = Path!;
        // Eases may leave the range 0 to 1, but the path has no points beyond its ends.
        float share = Math.Clamp(eased, 0f, 1f);
        var t = Transform!;
        var point = path.PointAt(share);
        bool local = Property == TweenProperty.LocalPath;
        if (local) t.LocalPosition = point;
        else t.Position = point;
        if (LookAhead >= 0f) Orient(path, share, point, local);
        // The new share is stored before any callback runs, and also on renders without callbacks,
        // so waypoints skipped by a silent jump are not fired later.
        float last = path.LastShare;
        path.LastShare = share;
        if (callbacks && OnWaypoint != null) FireWaypoints(path, last, share);
    }

    private void Orient(TweenPath path, float share, Vector3 point, bool local)
    {
        // Near the end there is no point far enough ahead, so the heading of the last stretch is
        // held: with LookAhead 0.1 and share 0.95 it runs from share 0.9 to the end.
        var dir = share + LookAhead <= 1f
            ? path.PointAt(share + LookAhead) - point
            : path.EndPoint - path.PointAt(MathF.Max(0f, 1f - LookAhead));
        if (PathMode == PathMode.TopDown) dir.Y = 0f;
        // Without a usable direction the target keeps its present rotation.
        if (dir.LengthSquared() < MathX.Epsilon * MathX.Epsilon) return;
        var rotation = MathX.LookRotation(dir, Vector3.UnitY);
        if (local) Transform!.LocalRotation = rotation;
        else Transform!.Rotation = rotation;
    }

    /// <summary>Fires each waypoint crossed since the last render, in the direction of travel; the start counts as waypoint 0.</summary>
    private void FireWaypoints(TweenPath path, float last, float now)
    {
        int e = epoch;
        int count = path.WaypointCount;
        if (now >= last)
        {
            for (int i = 0; i < count; i++)
            {
                float w = path.WaypointShare(i);
                // The waypoint at the old share is left out and the one at the new share included,
                // so stopping exactly on a waypoint fires it once. Going from 0.2 to 0.5 fires one
                // at 0.5; going on to 0.7 does not repeat it.
                if (w <= last || w > now) continue;
                Fire(OnWaypoint, i);
                // A changed epoch means the callback altered this tween's run, so the remaining
                // waypoints are dropped.
                if (epoch != e) return;
            }
        }
        else
        {
            for (int i = count - 1; i >= 0; i--)
            {
                float w = path.WaypointShare(i);
                if (w < now || w >= last) continue;
                Fire(OnWaypoint, i);
                if (epoch != e) return;
            }
        }
    }

    /// <summary>
    /// Takes the other axes from the target at each write, so something else can move them while
    /// the tween plays.
    /// </summary>
    private Vector3 Merge(Vector3 current, Vector4 v)
    {
        if ((AxisMask & 1) != 0) current.X = v.X;
        if ((AxisMask & 2) != 0) current.Y = v.Y;
        if ((AxisMask & 4) != 0) current.Z = v.Z;
        return current;
    }

    private Vector4 Masked(Vector4 current, Vector4 end)
    {
        // Returns all four components, which colours need for their alpha; the masked case below
        // keeps the current W.
        if (AxisMask == AllAxes) return end;
        if ((AxisMask & 1) != 0) current.X = end.X;
        if ((AxisMask & 2) != 0) current.Y = end.Y;
        if ((AxisMask & 4) != 0) current.Z = end.Z;
        return current;
    }

    private static Vector4 V4(Vector3 v) => new(v.X, v.Y, v.Z, 0f);

    private static Vector3 V3(Vector4 v) => new(v.X, v.Y, v.Z);
}
