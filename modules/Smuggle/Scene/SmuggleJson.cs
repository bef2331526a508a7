using System.Text.Json.Serialization;

namespace Zeltor.Smuggle;

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(StallLayout))]
internal sealed partial class SmuggleJson : JsonSerializerContext;
