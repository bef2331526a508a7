using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zeltor.Platform;

/// <summary>
/// Reads a content number as a float only when it is one a game can use: 1e39 would become infinity and a speed,
/// delay or size of infinity (or NaN, through named literals) breaks whatever reads it.
/// </summary>
internal sealed class FiniteSingleConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.Number) throw new JsonException($"expected a number, found {reader.TokenType}");
        if (!reader.TryGetDouble(out double value)) throw new JsonException("the number is out of the range of a number this game can use");
        float single = (float)value;
        if (!float.IsFinite(single)) throw new JsonException($"{value} is out of the range of a number this game can use");
        return single;
    }

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
}

/// <summary>The same check for double fields.</summary>
internal sealed class FiniteDoubleConverter : JsonConverter<double>
{
    public override double Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.Number) throw new JsonException($"expected a number, found {reader.TokenType}");
        if (!reader.TryGetDouble(out double value)) throw new JsonException("the number is out of the range of a number this game can use");
        if (!double.IsFinite(value)) throw new JsonException($"{value} is out of the range of a number this game can use");
        return value;
    }

    public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
}
