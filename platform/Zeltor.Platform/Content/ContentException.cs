namespace Zeltor.Platform;

/// <summary>A content file that cannot be used: names the file, the field and what was wrong.</summary>
public sealed class ContentException(string path, string field, string reason)
    : Exception($"{path}: {field}: {reason}")
{
    public string FilePath { get; } = path;

    public string Field { get; } = field;

    public string Reason { get; } = reason;
}
