namespace Zeltor.CarSupPlane;

/// <summary>The sky form: climbs while the button is held, dives once it is let go.</summary>
public sealed class Airplane : PitchVehicle;
