using System.Text.Json.Serialization;

namespace Zeltor.Redactor;

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(WallLayout))]
internal sealed partial class RedactorJson : JsonSerializerContext;
