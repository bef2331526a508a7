using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Zeltor.Platform;

/// <summary>Loads content assets (JSON files) from named folders, looking in the module's own folder first, then the shared one.</summary>
public sealed class ContentLibrary
{
    /// <summary>The largest content file read; authored levels and layouts are a few kilobytes.</summary>
    public const long MaxFileBytes = 4 << 20;

    // Types are looked up in generated serializer contexts first (the platform's, then any a module adds); a type
    // none of them knows is read through reflection, which costs its first read a few milliseconds.
    private readonly JsonSerializerOptions options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        IncludeFields = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(), new FiniteSingleConverter(), new FiniteDoubleConverter() },
        TypeInfoResolver = JsonTypeInfoResolver.Combine(PlatformJsonContext.Default, new DefaultJsonTypeInfoResolver()),
    };

    /// <summary>Creates a library over <paramref name="root"/> (the content folder); <paramref name="module"/> picks the module's sub-folder.</summary>
    public ContentLibrary(string root, string? module)
    {
        Root = root;
        Module = module;
    }

    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "content");

    public string Root { get; }

    public string? Module { get; }

    /// <summary>Errors met by the last loads, so a caller or a test can see what was skipped.</summary>
    public List<ContentException> Errors { get; } = new();

    /// <summary>
    /// Adds a generated serializer context (a module's, for its recipe types) ahead of the reflection fallback. Only
    /// before the first load: the serializer settles its options then.
    /// </summary>
    public void AddJsonContext(IJsonTypeInfoResolver context)
    {
        if (options.IsReadOnly) throw new InvalidOperationException("serializer contexts are added before the first content load");
        options.TypeInfoResolverChain.Insert(options.TypeInfoResolverChain.Count - 1, context);
    }

    /// <summary>The folders searched for a resource folder, module first.</summary>
    public IEnumerable<string> FoldersFor(string folder)
    {
        if (Module != null) yield return Path.Combine(Root, Module, folder);
        yield return Path.Combine(Root, folder);
    }

    /// <summary>Every asset of type T in the folder, in file-name order; a bad file is logged with its path, field and reason and skipped.</summary>
    public T[] LoadAll<T>(string folder) where T : class
    {
        var result = new List<T>();
        foreach (var dir in FoldersFor(folder))
        {
            if (!Directory.Exists(dir)) continue;
            var files = Directory.GetFiles(dir, "*.json");
            Array.Sort(files, StringComparer.Ordinal);
            foreach (var file in files)
            {
                try
                {
                    result.Add(LoadFile<T>(file));
                }
                catch (ContentException ex)
                {
                    Errors.Add(ex);
                    Log.Error($"content skipped: {ex.Message}");
                }
            }
            if (result.Count > 0 && Module != null && dir.StartsWith(Path.Combine(Root, Module), StringComparison.Ordinal)) break;
        }
        return result.ToArray();
    }

    /// <summary>One named asset from a folder, or null when absent; a bad file raises <see cref="ContentException"/>.</summary>
    public T? Load<T>(string folder, string name) where T : class
    {
        foreach (var dir in FoldersFor(folder))
        {
            var file = Path.Combine(dir, name + ".json");
            if (File.Exists(file)) return LoadFile<T>(file);
        }
        return null;
    }

    /// <summary>Reads one file as T, turning every failure into a <see cref="ContentException"/>.</summary>
    public T LoadFile<T>(string path) where T : class
    {
        // Looked at before opening: a pipe or device would block the read or never end.
        var kind = FileKinds.Of(path);
        if (kind != FileKind.Regular)
            throw new ContentException(path, "(file)", kind == FileKind.Missing ? "the file does not exist" : FileKinds.Describe(kind));
        T? asset;
        try
        {
            using var stream = File.OpenRead(path);
            if (stream.Length > MaxFileBytes)
                throw new ContentException(path, "(file)", $"is {stream.Length} bytes, more than a content file may hold ({MaxFileBytes})");
            asset = JsonSerializer.Deserialize<T>(stream, options);
        }
        catch (UnauthorizedAccessException ex)
        {
            throw new ContentException(path, "(file)", $"can't be read: {ex.Message}");
        }
        catch (JsonException ex)
        {
            throw new ContentException(path, ex.Path is { Length: > 0 } p ? p : "(document)", ex.Message);
        }
        catch (NotSupportedException ex)
        {
            throw new ContentException(path, "(document)", ex.Message);
        }
        catch (IOException ex)
        {
            throw new ContentException(path, "(file)", ex.Message);
        }
        if (asset == null) throw new ContentException(path, "(document)", "the file holds null");
        if (asset is IContentAsset checkedAsset)
        {
            checkedAsset.AssetName = Path.GetFileNameWithoutExtension(path);
            checkedAsset.Validate(path);
        }
        return asset;
    }
}
