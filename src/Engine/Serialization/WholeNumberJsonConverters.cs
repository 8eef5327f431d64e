using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tundrels.Engine.Serialization;

/// <summary>
/// Whole numbers read in any JSON number form that is whole ("12", "12.0", "1e3"); one past the
/// type's range is clamped to it, so a hand-edited or foreign file keeps the value it means. A
/// fraction is an error, as before. Written as plain integers.
/// </summary>
internal sealed class Int32JsonConverter : JsonConverter<int>
{
    public override int Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var exact)
            ? exact
            : (int)WholeNumber.Read(ref reader, int.MinValue, int.MaxValue);

    public override void Write(Utf8JsonWriter writer, int value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
}

/// <inheritdoc cref="Int32JsonConverter"/>
internal sealed class Int64JsonConverter : JsonConverter<long>
{
    public override long Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.Number && reader.TryGetInt64(out var exact)
            ? exact
            : (long)WholeNumber.Read(ref reader, long.MinValue, long.MaxValue);

    public override void Write(Utf8JsonWriter writer, long value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
}

internal static class WholeNumber
{
    public static double Read(ref Utf8JsonReader reader, double minimum, double maximum)
    {
        if (reader.TokenType != JsonTokenType.Number)
        {
            throw new JsonException($"Expected a whole number but found {reader.TokenType}.");
        }

        if (!reader.TryGetDouble(out var value) || !double.IsFinite(value))
        {
            throw new JsonException("Expected a whole number but found one too large to read.");
        }

        if (value != Math.Floor(value))
        {
            throw new JsonException($"Expected a whole number but found {value}.");
        }

        return Math.Clamp(value, minimum, maximum);
    }
}
