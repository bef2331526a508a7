namespace Zeltor.CarSupPlane;

/// <summary>
/// The heights a form keeps to: a submarine between the sea bed and the surface, an airplane between the sea and the
/// clouds. Where a stretch meets one of another form the room bends toward it, so a racer changes form close to
/// where the next form belongs.
/// </summary>
public static class CourseBands
{
    public const float SeaBed = -18f;
    public const float SeaFloor = -16.5f;
    public const float SeaCeiling = -1.6f;
    public const float SkyFloor = 2.5f;
    public const float SkyCeiling = 28f;

    /// <summary>Length of the bend from one room to the next, at each end of a stretch.</summary>
    public const float Bend = 60f;

    /// <summary>Ramp heights on the road: the bottom of the slipway into the sea, the top of the jump into the sky, the foot of the beach.</summary>
    public const float SlipwayBottom = -5f;
    public const float JumpTop = 3f;
    public const float BeachFoot = -6.5f;

    public readonly record struct Band(float Floor, float Ceiling)
    {
        public float Middle => (Floor + Ceiling) * 0.5f;

        public static Band Lerp(Band a, Band b, float t) => new(a.Floor + (b.Floor - a.Floor) * t, a.Ceiling + (b.Ceiling - a.Ceiling) * t);
    }

    /// <summary>The room of a form away from the ends of its stretch; the road's is where a car runs.</summary>
    public static Band Base(string form) => form switch
    {
        Forms.Submarine => new Band(SeaFloor, SeaCeiling),
        Forms.Airplane => new Band(SkyFloor, SkyCeiling),
        _ => new Band(-1f, 4f),
    };

    /// <summary>Where a racer of this form ends up just before a road stretch begins.</summary>
    public static Band Landing(string form) => form == Forms.Submarine ? new Band(-6f, -3f) : new Band(0.8f, 4f);
}
