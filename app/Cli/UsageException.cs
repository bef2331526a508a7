namespace Zeltor.Game;

/// <summary>A bad command line: the program prints the one-line reason and exits with code 2.</summary>
public sealed class UsageException(string message) : Exception(message);
