namespace Zeltor.Kit;

/// <summary>
/// One motion of the humanoid: writes the joints of the pose at <paramref name="phase"/> (0..1 through one loop, or
/// through a one-shot) into <paramref name="pose"/>, which starts at <see cref="FigurePose.Rest"/>. Angles in degrees
/// (see <see cref="FigurePoses"/> for which way each joint turns).
/// </summary>
public delegate void FigurePoser(float phase, ref FigurePose pose);
