namespace Zeltor.CarSupPlane;

/// <summary>The sea form: rises while the button is held, dives once it is let go.</summary>
public sealed class Submarine : PitchVehicle;
