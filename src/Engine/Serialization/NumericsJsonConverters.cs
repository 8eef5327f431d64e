/*
 * Stores vectors, quaternions and rectangles as JSON objects of named numbers. The generic base
 * class does the token handling, while each subclass passes its component names to the base
 * constructor and supplies Get and Create. One index ties these together: a name's position in the
 * list is the index given to Get and the slot read by Create, so all three must keep the same
 * order. JsonFloats handles each number, including the non-finite ones.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Tundrels.Engine.Rendering;

namespace Tundrels.Engine.Serialization;

/// <summary>
/// Writes small float structs as {"x":..,"y":..}. Missing components read as 0 and unknown ones
/// are skipped, so hand-written data can leave out what it does not need.
/// </summary>
internal abstract class FloatComponentsConverter<T>(params string[] names) : JsonConverter<T>
    where T : struct
{
    /// <summary>
    /// Expects the reader on the opening brace and leaves it on the matching closing one, as the
    /// serializer requires. For a Vector2, {"x":2,"q":[1],"Y":3} fills slots 0 and 1 with 2 and 3
    /// and passes over q. If a name is repeated, the last value wins.
    /// </summary>
    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException($"Expected an object like {{\"{string.Join("\":0,\"", names)}\":0}} for a {typeof(T).Name}.");
        }

        // Four slots cover the longest name list; a converter with a fifth component needs a
        // larger buffer.
        Span<float> components = stackalloc float[4];
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var index = IndexOf(reader.GetString()!);
            reader.Read();
            if (index < 0)
            {
                // Passes over a nested object or array as a whole, so its inner names are not
                // taken for components.
                reader.Skip();
            }
            else
            {
                components[index] = JsonFloats.Read(ref reader);
            }
        }

        return Create(components);
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        for (var i = 0; i < names.Length; i++)
        {
            writer.WritePropertyName(names[i]);
            JsonFloats.Write(writer, Get(value, i));
        }

        writer.WriteEndObject();
    }

    protected abstract float Get(in T value, int index);

    /// <summary>
    /// Receives all four slots whatever the number of names; a Vector2 ignores the last two.
    /// </summary>
    protected abstract T Create(ReadOnlySpan<float> components);

    /// <summary>
    /// Ignores case, so "X" finds "x"; -1 marks an unknown name.
    /// </summary>
    private int IndexOf(string name)
    {
        for (var i = 0; i < names.Length; i++)
        {
            if (string.Equals(names[i], name, StringComparison.OrdinalIgnoreCase))
            {
                return i;
            }
        }

        return -1;
    }
}

internal sealed class Vector2JsonConverter() : FloatComponentsConverter<Vector2>("x", "y")
{
    protected override float Get(in Vector2 value, int index) => index == 0 ? value.X : value.Y;

    protected override Vector2 Create(ReadOnlySpan<float> c) => new(c[0], c[1]);
}

internal sealed class Vector3JsonConverter() : FloatComponentsConverter<Vector3>("x", "y", "z")
{
    protected override float Get(in Vector3 value, int index) => index switch
    {
        0 => value.X,
        1 => value.Y,
        _ => value.Z,
    };

    protected override Vector3 Create(ReadOnlySpan<float> c) => new(c[0], c[1], c[2]);
}

internal sealed class Vector4JsonConverter() : FloatComponentsConverter<Vector4>("x", "y", "z", "w")
{
    protected override float Get(in Vector4 value, int index) => index switch
    {
        0 => value.X,
        1 => value.Y,
        2 => value.Z,
        _ => value.W,
    };

    protected override Vector4 Create(ReadOnlySpan<float> c) => new(c[0], c[1], c[2], c[3]);
}

/// <summary>
/// Components are passed on as stored, without normalizing: {"w":1} reads as the identity rotation.
/// </summary>
internal sealed class QuaternionJsonConverter() : FloatComponentsConverter<Quaternion>("x", "y", "z", "w")
{
    protected override float Get(in Quaternion value, int index) => index switch
    {
        0 => value.X,
        1 => value.Y,
        2 => value.Z,
        _ => value.W,
    };

    protected override Quaternion Create(ReadOnlySpan<float> c) => new(c[0], c[1], c[2], c[3]);
}

/// <summary>
/// The last two components are a size, not an opposite corner.
/// </summary>
internal sealed class RectJsonConverter() : FloatComponentsConverter<Rect>("x", "y", "width", "height")
{
    protected override float Get(in Rect value, int index) => index switch
    {
        0 => value.X,
        1 => value.Y,
        2 => value.Width,
        _ => value.Height,
    };

    protected override Rect Create(ReadOnlySpan<float> c) => new(c[0], c[1], c[2], c[3]);
}
