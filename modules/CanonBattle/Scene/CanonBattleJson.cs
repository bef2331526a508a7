using System.Text.Json.Serialization;

namespace Zeltor.CanonBattle;

/// <summary>Reads the authored fields without reflection.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(FieldLayout))]
internal sealed partial class CanonBattleJson : JsonSerializerContext;
