namespace Zeltor.Platform.Desktop;

/// <summary>Where text sits horizontally in its box.</summary>
public enum TextAlign { Left, Center, Right }

/// <summary>Where text sits vertically in its box.</summary>
public enum TextVAlign { Top, Middle, Bottom }
