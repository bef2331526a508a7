namespace Zeltor.Platform;

/// <summary>The built-in mesh shapes. Sizes: box 1 x 1 x 1; sphere diameter 1; capsule and cylinder 2 high, radius 0.5; plane 10 x 10 facing up; quad 1 x 1 facing -Z; cone 1 high, base radius 0.5; all centred on the origin.</summary>
public enum PrimitiveShape
{
    Box,
    Sphere,
    Capsule,
    Cylinder,
    Plane,
    Quad,
    Cone,
}
