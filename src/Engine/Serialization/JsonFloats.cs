using System.Text.Json;

namespace Tundrels.Engine.Serialization;

/// <summary>Float reading and writing for hand-made converters, with the same named literals as plain float fields.</summary>
internal static class JsonFloats
{
    public static void Write(Utf8JsonWriter writer, float value)
    {
        if (float.IsFinite(value))
        {
            // Shortest text that parses back to the same float.
            writer.WriteNumberValue(value);
        }
        else
        {
            writer.WriteStringValue(float.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity");
        }
    }

    public static float Read(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.Number)
        {
            return reader.GetSingle();
        }

        if (reader.TokenType == JsonTokenType.String)
        {
            if (reader.ValueTextEquals("NaN"))
            {
                return float.NaN;
            }

            if (reader.ValueTextEquals("Infinity"))
            {
                return float.PositiveInfinity;
            }

            if (reader.ValueTextEquals("-Infinity"))
            {
                return float.NegativeInfinity;
            }
        }

        throw new JsonException($"Expected a number but found {reader.TokenType}.");
    }
}
