using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zeltor.Platform;

/// <summary>Serializer metadata of the platform's own content files, generated at build time instead of read by reflection on first use.</summary>
[JsonSourceGenerationOptions(
    PropertyNameCaseInsensitive = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    IncludeFields = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    UseStringEnumConverter = true)]
[JsonSerializable(typeof(RemoteConfig))]
[JsonSerializable(typeof(AttributionSettings.AttributionSettingsFile))]
internal sealed partial class PlatformJsonContext : JsonSerializerContext;
