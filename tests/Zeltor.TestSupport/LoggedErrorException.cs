namespace Zeltor.TestSupport;

/// <summary>A test failed because the engine logged an error it did not expect.</summary>
public sealed class LoggedErrorException(string message) : Exception(message);
