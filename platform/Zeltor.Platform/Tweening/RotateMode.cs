namespace Zeltor.Platform;

/// <summary>How a rotation tween given in Euler angles gets to its end.</summary>
public enum RotateMode
{
    /// <summary>The shortest way (never more than 180 degrees).</summary>
    Fast,

    /// <summary>Interpolates the Euler angles themselves, so 360 or more spins that many degrees.</summary>
    Beyond360,
}
