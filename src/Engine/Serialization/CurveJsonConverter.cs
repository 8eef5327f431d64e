/*
 * Converts a Curve to and from JSON by walking tokens by hand. Read handles the outer object and
 * passes the key array to ReadKeys and the wrap modes to ReadWrap; they share one reader by ref,
 * so each must stop on the last token of its value for the caller's next Read to land on the
 * following member. Write emits the same member names that Read looks for, so a name changed on
 * one side must change on the other.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Tundrels.Engine.Animation;

namespace Tundrels.Engine.Serialization;

/// <summary>
/// Curves as {"keys":[{"time":..,"value":..,"inTangent":..,"outTangent":..}],"preWrap":0,"postWrap":0}.
/// Tangents and wrap modes may be left out (0, clamp), so hand-written tuning stays short.
/// </summary>
internal sealed class CurveJsonConverter : JsonConverter<Curve>
{
    public override Curve Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException("Expected a curve object like {\"keys\":[{\"time\":0,\"value\":0}]}.");
        }

        // Starts from a new curve, so populating an object replaces its curve instead of merging
        // keys into the old one.
        var curve = new Curve();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var name = reader.GetString();
            reader.Read();
            switch (name)
            {
                case "keys":
                    ReadKeys(ref reader, curve);
                    break;
                case "preWrap":
                    curve.PreWrap = ReadWrap(ref reader);
                    break;
                case "postWrap":
                    curve.PostWrap = ReadWrap(ref reader);
                    break;
                default:
                    // Steps over a whole nested object or array; otherwise the members inside an
                    // unknown value would be taken for the curve's own.
                    reader.Skip();
                    break;
            }
        }

        return curve;
    }

    public override void Write(Utf8JsonWriter writer, Curve value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteStartArray("keys");
        foreach (var key in value.Keys)
        {
            writer.WriteStartObject();
            Write(writer, "time", key.Time);
            Write(writer, "value", key.Value);
            Write(writer, "inTangent", key.InTangent);
            Write(writer, "outTangent", key.OutTangent);
            writer.WriteEndObject();
        }

        writer.WriteEndArray();
        // Written as numbers because ReadWrap reads them with GetInt32.
        writer.WriteNumber("preWrap", (int)value.PreWrap);
        writer.WriteNumber("postWrap", (int)value.PostWrap);
        writer.WriteEndObject();
    }

    private static void ReadKeys(ref Utf8JsonReader reader, Curve curve)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException("A curve's \"keys\" must be an array.");
        }

        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // Declared inside the loop so that members left out fall back to 0 and not to the
            // previous key's values: {"time":1} becomes a key at time 1 with value 0 and flat
            // tangents.
            float time = 0f, value = 0f, inTangent = 0f, outTangent = 0f;
            while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
            {
                var name = reader.GetString();
                reader.Read();
                switch (name)
                {
                    case "time":
                        time = JsonFloats.Read(ref reader);
                        break;
                    case "value":
                        value = JsonFloats.Read(ref reader);
                        break;
                    case "inTangent":
                        inTangent = JsonFloats.Read(ref reader);
                        break;
                    case "outTangent":
                        outTangent = JsonFloats.Read(ref reader);
                        break;
                    default:
                        reader.Skip();
                        break;
                }
            }

            // Added only after the key's closing brace, since its members may come in any order.
            curve.AddKey(new Keyframe(time, value, inTangent, outTangent));
        }
    }

    private static CurveWrap ReadWrap(ref Utf8JsonReader reader)
    {
        var wrap = (CurveWrap)reader.GetInt32();
        // A cast to an enum accepts any integer, so an undefined mode has to be refused here.
        // JsonException is the type that Json catches and rethrows as JsonDataException with the
        // source name.
        return Enum.IsDefined(wrap) ? wrap : throw new JsonException($"{(int)wrap} is not a curve wrap mode (0 clamp, 1 loop, 2 ping-pong).");
    }

    private static void Write(Utf8JsonWriter writer, string name, float value)
    {
        writer.WritePropertyName(name);
        // ReadKeys reads floats with the same helper, which keeps both directions in one format;
        // the writer's own WriteNumber would throw on NaN or infinity.
        JsonFloats.Write(writer, value);
    }
}
