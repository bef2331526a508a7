using System.Numerics;

namespace Zeltor.Platform;

/// <summary>Tweens of a transform's placement. Each targets and is owned by the transform: Tween.Kill(transform) finds it, and it dies with it.</summary>
public static class TransformTweens
{
    private const byte X = 1, Y = 2, Z = 4;

    /// <summary>Moves the world position to <paramref name="end"/>.</summary>
    public static Tween TweenMove(this Transform t, Vector3 end, float duration) => Vector(t, TweenProperty.Position, end, duration);

    public static Tween TweenMoveX(this Transform t, float end, float duration) => Axis(t, TweenProperty.Position, X, end, duration);

    public static Tween TweenMoveY(this Transform t, float end, float duration) => Axis(t, TweenProperty.Position, Y, end, duration);

    public static Tween TweenMoveZ(this Transform t, float end, float duration) => Axis(t, TweenProperty.Position, Z, end, duration);

    /// <summary>Moves the position relative to the parent to <paramref name="end"/>.</summary>
    public static Tween TweenLocalMove(this Transform t, Vector3 end, float duration) => Vector(t, TweenProperty.LocalPosition, end, duration);

    public static Tween TweenLocalMoveX(this Transform t, float end, float duration) => Axis(t, TweenProperty.LocalPosition, X, end, duration);

    public static Tween TweenLocalMoveY(this Transform t, float end, float duration) => Axis(t, TweenProperty.LocalPosition, Y, end, duration);

    public static Tween TweenLocalMoveZ(this Transform t, float end, float duration) => Axis(t, TweenProperty.LocalPosition, Z, end, duration);

    /// <summary>Scales the local scale to <paramref name="end"/>.</summary>
    public static Tween TweenScale(this Transform t, Vector3 end, float duration) => Vector(t, TweenProperty.Scale, end, duration);

    public static Tween TweenScale(this Transform t, float end, float duration) => Vector(t, TweenProperty.Scale, new Vector3(end), duration);

    public static Tween TweenScaleX(this Transform t, float end, float duration) => Axis(t, TweenProperty.Scale, X, end, duration);

    public static Tween TweenScaleY(this Transform t, float end, float duration) => Axis(t, TweenProperty.Scale, Y, end, duration);

    public static Tween TweenScaleZ(this Transform t, float end, float duration) => Axis(t, TweenProperty.Scale, Z, end, duration);

    /// <summary>Turns the world rotation to <paramref name="end"/> the shortest way (relative: turns by it in local axes).</summary>
    public static Tween TweenRotate(this Transform t, Quaternion end, float duration) => Rotation(t, TweenProperty.Rotation, end, duration);

    /// <summary>Turns the world rotation to Euler angles in degrees; <see cref="RotateMode.Beyond360"/> spins through the angles themselves.</summary>
    public static Tween TweenRotate(this Transform t, Vector3 endDegrees, float duration, RotateMode mode = RotateMode.Fast) =>
        mode == RotateMode.Fast
            ? Rotation(t, TweenProperty.Rotation, MathX.Euler(endDegrees), duration)
            : Vector(t, TweenProperty.EulerRotation, endDegrees, duration);

    public static Tween TweenLocalRotate(this Transform t, Quaternion end, float duration) => Rotation(t, TweenProperty.LocalRotation, end, duration);

    public static Tween TweenLocalRotate(this Transform t, Vector3 endDegrees, float duration, RotateMode mode = RotateMode.Fast) =>
        mode == RotateMode.Fast
            ? Rotation(t, TweenProperty.LocalRotation, MathX.Euler(endDegrees), duration)
            : Vector(t, TweenProperty.LocalEulerRotation, endDegrees, duration);

    /// <summary>Turns to face a world point, worked out when the tween starts; <paramref name="horizontal"/> keeps the turn level (about up only).</summary>
    public static Tween TweenLookAt(this Transform t, Vector3 worldPoint, float duration, bool horizontal = false, Vector3? up = null)
    {
        var c = Make(t, TweenProperty.Rotation, duration);
        c.LookAtPoint = true;
        c.LookTarget = worldPoint;
        c.LookHorizontal = horizontal;
        c.LookUp = up ?? Vector3.UnitY;
        return new Tween(c);
    }

    /// <summary>Kicks the local position by <paramref name="punch"/> and springs back, ending exactly where it began.</summary>
    public static Tween TweenPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(t, TweenProperty.PunchPosition, punch, duration, vibrato, elasticity);

    /// <summary>Kicks the local rotation by <paramref name="punchDegrees"/> (Euler) and springs back.</summary>
    public static Tween TweenPunchRotation(this Transform t, Vector3 punchDegrees, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(t, TweenProperty.PunchRotation, punchDegrees, duration, vibrato, elasticity);

    /// <summary>Kicks the local scale by <paramref name="punch"/> and springs back, ending exactly on the start scale.</summary>
    public static Tween TweenPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(t, TweenProperty.PunchScale, punch, duration, vibrato, elasticity);

    /// <summary>Shakes the local position by up to <paramref name="strength"/> per axis; <paramref name="randomness"/> in degrees (0..180).</summary>
    public static Tween TweenShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(t, TweenProperty.ShakePosition, duration, strength, vibrato, randomness, fadeOut);

    public static Tween TweenShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(t, TweenProperty.ShakePosition, duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>Shakes the local rotation by up to <paramref name="strengthDegrees"/> per axis.</summary>
    public static Tween TweenShakeRotation(this Transform t, float duration, Vector3 strengthDegrees, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(t, TweenProperty.ShakeRotation, duration, strengthDegrees, vibrato, randomness, fadeOut);

    public static Tween TweenShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(t, TweenProperty.ShakeScale, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>Jumps the world position to <paramref name="end"/> in <paramref name="jumps"/> hops of <paramref name="power"/> units high.</summary>
    public static Tween TweenJump(this Transform t, Vector3 end, float power, int jumps, float duration) =>
        Jump(t, TweenProperty.Jump, end, power, jumps, duration);

    public static Tween TweenLocalJump(this Transform t, Vector3 end, float power, int jumps, float duration) =>
        Jump(t, TweenProperty.LocalJump, end, power, jumps, duration);

    /// <summary>
    /// Moves the world position from where it stands at the start through <paramref name="waypoints"/> at even speed.
    /// The points are copied; <paramref name="resolution"/> is the samples per segment used to measure the path.
    /// </summary>
    public static Tween TweenPath(this Transform t, ReadOnlySpan<Vector3> waypoints, float duration, PathType type = PathType.Linear,
        PathMode mode = PathMode.Full3D, int resolution = 10) => Path(t, TweenProperty.Path, waypoints, duration, type, mode, resolution);

    /// <summary>As <see cref="TweenPath"/>, with the waypoints and the motion in the parent's space.</summary>
    public static Tween TweenLocalPath(this Transform t, ReadOnlySpan<Vector3> waypoints, float duration, PathType type = PathType.Linear,
        PathMode mode = PathMode.Full3D, int resolution = 10) => Path(t, TweenProperty.LocalPath, waypoints, duration, type, mode, resolution);

    /// <summary>Kills the transform's tweens; returns how many.</summary>
    public static int KillTweens(this Transform t, bool complete = false) => Engine.Require().Tweens.Kill(t, complete);

    private static TweenCore Make(Transform t, TweenProperty property, float duration)
    {
        ArgumentNullException.ThrowIfNull(t);
        var c = Tween.Create(property, duration);
        c.Transform = t;
        c.Target = t;
        c.Owner = t;
        return c;
    }

    private static Tween Vector(Transform t, TweenProperty property, Vector3 end, float duration)
    {
        var c = Make(t, property, duration);
        c.EndValue = new Vector4(end, 0f);
        return new Tween(c);
    }

    private static Tween Axis(Transform t, TweenProperty property, byte axis, float end, float duration)
    {
        var c = Make(t, property, duration);
        c.AxisMask = axis;
        c.EndValue = new Vector4(axis == X ? end : 0f, axis == Y ? end : 0f, axis == Z ? end : 0f, 0f);
        return new Tween(c);
    }

    private static Tween Rotation(Transform t, TweenProperty property, Quaternion end, float duration)
    {
        var c = Make(t, property, duration);
        c.EndRotation = MathX.SafeNormalize(end);
        return new Tween(c);
    }

    private static Tween Punch(Transform t, TweenProperty property, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        var c = Make(t, property, duration);
        c.Amount = punch;
        c.Vibrato = Math.Max(0, vibrato);
        c.Elasticity = Math.Clamp(elasticity, 0f, 1f);
        return new Tween(c);
    }

    private static Tween Shake(Transform t, TweenProperty property, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        var c = Make(t, property, duration);
        c.Amount = strength;
        c.Vibrato = Math.Max(0, vibrato);
        c.Randomness = randomness;
        c.FadeOut = fadeOut;
        return new Tween(c);
    }

    private static Tween Jump(Transform t, TweenProperty property, Vector3 end, float power, int jumps, float duration)
    {
        var c = Make(t, property, duration);
        c.EndValue = new Vector4(end, 0f);
        c.JumpPower = power;
        c.JumpCount = Math.Max(1, jumps);
        return new Tween(c);
    }

    private static Tween Path(Transform t, TweenProperty property, ReadOnlySpan<Vector3> waypoints, float duration, PathType type, PathMode mode, int resolution)
    {
        var c = Make(t, property, duration);
        try
        {
            c.UsePath().SetWaypoints(waypoints, type, resolution);
        }
        catch
        {
            c.Kill(false);
            throw;
        }
        c.PathMode = mode;
        return new Tween(c);
    }
}
