namespace Zeltor.Platform;

/// <summary>The curve a path tween follows through its waypoints.</summary>
public enum PathType
{
    /// <summary>Straight segments between the waypoints.</summary>
    Linear,

    /// <summary>A smooth curve through every waypoint.</summary>
    CatmullRom,

    /// <summary>Cubic Bezier segments: the waypoints come in threes (control out, control in, end point).</summary>
    CubicBezier,
}
