using System.Text.Json.Serialization;

namespace Zeltor.LetsBeCriminals;

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(HeistLayout))]
internal sealed partial class LetsBeCriminalsJson : JsonSerializerContext;
