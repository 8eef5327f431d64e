using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Tundrels.Engine.Serialization;

/// <summary>
/// Reads and writes game objects as JSON by their fields (see <see cref="SerializeFieldAttribute"/>).
/// Floats keep their exact value; NaN and infinities are written as "NaN", "Infinity", "-Infinity".
/// </summary>
public static class Json
{
    private static readonly JsonSerializerOptions s_options = CreateOptions();

    // Hands the object being populated to the root's CreateObject; deserialization is synchronous, so a thread slot is enough.
    [ThreadStatic]
    private static object? t_populateTarget;

    /// <summary>Compact JSON of <paramref name="value"/>'s fields.</summary>
    public static string ToJson(object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        try
        {
            return JsonSerializer.Serialize(value, s_options.GetTypeInfo(value.GetType()));
        }
        catch (JsonException ex)
        {
            throw JsonDataException.From(ex, null);
        }
    }

    /// <summary>A new <typeparamref name="T"/> (field initializers applied) with the members present in <paramref name="json"/>.</summary>
    /// <exception cref="JsonDataException">The text is malformed or does not fit <typeparamref name="T"/>.</exception>
    public static T FromJson<T>(string json) => FromJsonCore<T>(json, null);

    /// <inheritdoc cref="FromJson{T}(string)"/>
    /// <param name="json">The JSON text.</param>
    /// <param name="sourceName">Where the text came from (usually a file path), named in error messages.</param>
    public static T FromJson<T>(string json, string sourceName) => FromJsonCore<T>(json, sourceName);

    /// <summary>
    /// Overwrites the fields of <paramref name="target"/> that <paramref name="json"/> contains; others keep
    /// their values and unknown members are ignored. Nested objects are populated in place, lists and arrays replaced.
    /// </summary>
    /// <exception cref="JsonDataException">The text is malformed or does not fit the target's type.</exception>
    public static void Populate(string json, object target) => PopulateCore(json, target, null);

    /// <inheritdoc cref="Populate(string, object)"/>
    /// <param name="json">The JSON text.</param>
    /// <param name="target">The object to update.</param>
    /// <param name="sourceName">Where the text came from (usually a file path), named in error messages.</param>
    public static void Populate(string json, object target, string sourceName) => PopulateCore(json, target, sourceName);

    /// <summary>
    /// Like <see cref="Populate(string, object, string)"/>, but one member that does not fit costs only
    /// that member: it keeps the target's value and is reported as "member: reason"; every other member
    /// is still applied. Nested objects count as one member.
    /// </summary>
    /// <returns>The members that were left out, in document order; empty when all fit.</returns>
    /// <exception cref="JsonDataException">The text is not JSON at all, or its top level is not an object.</exception>
    public static IReadOnlyList<string> PopulateMembers(string json, object target, string sourceName)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(target);
        var typeInfo = s_options.GetTypeInfo(target.GetType());
        if (Fits(json, typeInfo))
        {
            PopulateCore(json, target, sourceName);
            return [];
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException ex)
        {
            throw JsonDataException.From(ex, sourceName);
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new JsonDataException($"Invalid JSON in '{sourceName}': expected an object but found {document.RootElement.ValueKind}.");
            }

            var leftOut = new List<string>();
            foreach (var member in document.RootElement.EnumerateObject())
            {
                var name = JsonSerializer.Serialize(member.Name);
                var single = $"{{{name}:{member.Value.GetRawText()}}}";
                if (Fits(single, typeInfo, out var reason))
                {
                    PopulateCore(single, target, sourceName);
                }
                else if (member.Value.ValueKind == JsonValueKind.Array && Fits($"{{{name}:[]}}", typeInfo))
                {
                    // A list keeps the items that fit: one bad entry must not cost all the others.
                    var kept = new List<string>();
                    var index = 0;
                    foreach (var item in member.Value.EnumerateArray())
                    {
                        if (Fits($"{{{name}:[{item.GetRawText()}]}}", typeInfo, out var itemReason))
                        {
                            kept.Add(item.GetRawText());
                        }
                        else
                        {
                            leftOut.Add($"{member.Name}[{index}]: {itemReason}");
                        }

                        index++;
                    }

                    PopulateCore($"{{{name}:[{string.Join(',', kept)}]}}", target, sourceName);
                }
                else
                {
                    leftOut.Add($"{member.Name}: {reason}");
                }
            }

            return leftOut;
        }
    }

    // Read into a scratch object: populating fails partway, and a nested object must not be left half-changed.
    private static bool Fits(string json, JsonTypeInfo typeInfo) => Fits(json, typeInfo, out _);

    private static bool Fits(string json, JsonTypeInfo typeInfo, out string reason)
    {
        try
        {
            JsonSerializer.Deserialize(json, typeInfo);
            reason = string.Empty;
            return true;
        }
        catch (JsonException ex)
        {
            // Positions would be those of the one member tried on its own; the member is named instead.
            reason = JsonDataException.Reason(ex);
            return false;
        }
        catch (InvalidOperationException ex)
        {
            reason = ex.Message;
            return false;
        }
    }

    internal static object? TakePopulateTarget(Type type)
    {
        var target = t_populateTarget;
        if (target is null || target.GetType() != type)
        {
            return null;
        }

        t_populateTarget = null;
        return target;
    }

    private static T FromJsonCore<T>(string json, string? sourceName)
    {
        ArgumentNullException.ThrowIfNull(json);
        T? result;
        try
        {
            result = JsonSerializer.Deserialize(json, (JsonTypeInfo<T>)s_options.GetTypeInfo(typeof(T)));
        }
        catch (JsonException ex)
        {
            throw JsonDataException.From(ex, sourceName);
        }

        return result ?? throw JsonDataException.Null(typeof(T), sourceName);
    }

    private static void PopulateCore(string json, object target, string? sourceName)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(target);
        var type = target.GetType();
        var typeInfo = s_options.GetTypeInfo(type);
        if (type.IsValueType || typeInfo.Kind != JsonTypeInfoKind.Object)
        {
            throw new ArgumentException($"Only class objects can be populated from JSON, not '{type}'.", nameof(target));
        }

        object? result;
        t_populateTarget = target;
        try
        {
            result = JsonSerializer.Deserialize(json, typeInfo);
        }
        catch (JsonException ex)
        {
            throw JsonDataException.From(ex, sourceName);
        }
        finally
        {
            t_populateTarget = null;
        }

        if (result is null)
        {
            throw JsonDataException.Null(type, sourceName);
        }
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { JsonFieldResolver.Apply } },
            PreferredObjectCreationHandling = JsonObjectCreationHandling.Populate,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,

            // Data files are written by hand too.
            AllowTrailingCommas = true,
            ReadCommentHandling = JsonCommentHandling.Skip,

            // Never embedded in HTML; keeps player names and other text readable in save files.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            Converters =
            {
                new Vector2JsonConverter(),
                new Vector3JsonConverter(),
                new Vector4JsonConverter(),
                new QuaternionJsonConverter(),
                new CurveJsonConverter(),
                new RectJsonConverter(),
                new Int32JsonConverter(),
                new Int64JsonConverter(),
            },
        };
        options.MakeReadOnly();
        return options;
    }
}
