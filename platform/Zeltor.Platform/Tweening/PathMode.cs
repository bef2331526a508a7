namespace Zeltor.Platform;

/// <summary>How a path tween's look-ahead orientation turns the target.</summary>
public enum PathMode
{
    /// <summary>Turns freely in 3D toward the point ahead.</summary>
    Full3D,

    /// <summary>Turns only about the world up axis.</summary>
    TopDown,
}
