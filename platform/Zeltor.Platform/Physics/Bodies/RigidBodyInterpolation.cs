namespace Zeltor.Platform;

/// <summary>Whether a body's drawn pose is blended between its last two physics steps.</summary>
public enum RigidBodyInterpolation
{
    None,
    Interpolate,
}
