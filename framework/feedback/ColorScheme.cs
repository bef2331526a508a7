using Zeltor.Platform;

namespace Zeltor;

/// <summary>A pair of theme colours: the primary one paints the sky and fog, the secondary one the accents.</summary>
public readonly record struct ColorScheme(Color primary, Color secundary);
