using System.Numerics;
using Zeltor.Platform;

namespace Zeltor;

/// <summary>Follows a target on the chosen axes with an offset, easing toward it along a spherical path each physics step.</summary>
public class FollowPlayer : Behaviour
{
    public float smoothSpeed;
    public bool folowX;
    public bool folowY;
    public bool folowZ;

    public Transform? Target { get; set; }

    public Vector3 Offset { get; set; }

    protected override void FixedUpdate()
    {
        if (Target == null) return;
        var target = Target.Position;
        var offset = Offset;
        var desired = new Vector3(
            folowX ? target.X + offset.X : offset.X,
            folowY ? target.Y + offset.Y : offset.Y,
            folowZ ? target.Z + offset.Z : offset.Z);
        Transform.Position = Slerp(Transform.Position, desired, Math.Clamp(smoothSpeed * Time.FixedDeltaTime, 0f, 1f));
    }

    /// <summary>Turns the direction from the origin by a share of the angle and changes the distance by the same share.</summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        float fromLength = from.Length();
        float toLength = to.Length();
        if (fromLength < 1e-6f || toLength < 1e-6f) return Vector3.Lerp(from, to, t);
        var a = from / fromLength;
        var b = to / toLength;
        float dot = Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
        float angle = MathF.Acos(dot);
        float length = fromLength + (toLength - fromLength) * t;
        if (angle < 1e-5f) return Vector3.Lerp(a, b, t) * length;
        if (MathF.PI - angle < 1e-4f)
        {
            // Opposite directions: any axis at right angles to both will do.
            var axis = MathX.SafeNormalize(Vector3.Cross(a, MathF.Abs(a.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
            return Vector3.Transform(a, Quaternion.CreateFromAxisAngle(axis, angle * t)) * length;
        }
        float sin = MathF.Sin(angle);
        var direction = a * (MathF.Sin((1f - t) * angle) / sin) + b * (MathF.Sin(t * angle) / sin);
        return direction * length;
    }
}
