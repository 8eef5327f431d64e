using System.Text;
using System.Text.Json;

namespace Tundrels.Engine.Serialization;

/// <summary>JSON text that is malformed or does not fit the type it is read into.</summary>
public sealed class JsonDataException : Exception
{
    public JsonDataException(string message)
        : base(message)
    {
    }

    public JsonDataException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    private JsonDataException(string message, string? sourceName, long? lineNumber, long? position, string? jsonPath, Exception? innerException)
        : base(message, innerException)
    {
        SourceName = sourceName;
        LineNumber = lineNumber;
        Position = position;
        JsonPath = jsonPath;
    }

    /// <summary>The file or other source the JSON came from, when the caller named one.</summary>
    public string? SourceName { get; }

    /// <summary>1-based line of the error, when known.</summary>
    public long? LineNumber { get; }

    /// <summary>1-based byte position within the line, when known.</summary>
    public long? Position { get; }

    /// <summary>Where in the document the error is, e.g. "$.stats.hp", when known.</summary>
    public string? JsonPath { get; }

    internal static JsonDataException From(JsonException ex, string? sourceName)
    {
        var line = ex.LineNumber + 1;
        var position = ex.BytePositionInLine + 1;
        var message = new StringBuilder("Invalid JSON");
        if (sourceName is not null)
        {
            message.Append(" in '").Append(sourceName).Append('\'');
        }

        message.Append(' ').Append(Describe(ex));
        return new JsonDataException(message.ToString(), sourceName, line, position, ex.Path, ex);
    }

    internal static JsonDataException Null(Type expected, string? sourceName) =>
        new(sourceName is null
            ? $"Invalid JSON: expected {expected.Name} but found null."
            : $"Invalid JSON in '{sourceName}': expected {expected.Name} but found null.");

    /// <summary>"at line 3, position 7 ($.hp): reason", with 1-based numbers.</summary>
    internal static string Describe(JsonException ex)
    {
        var text = new StringBuilder();
        if (ex.LineNumber is { } line)
        {
            text.Append("at line ").Append(line + 1);
            if (ex.BytePositionInLine is { } position)
            {
                text.Append(", position ").Append(position + 1);
            }
        }

        if (ex.Path is { Length: > 0 } path && path != "$")
        {
            text.Append(text.Length > 0 ? " " : string.Empty).Append('(').Append(path).Append(')');
        }

        return text.Length > 0 ? $"{text}: {Reason(ex)}" : Reason(ex);
    }

    // The serializer appends "Path: .. | LineNumber: .. | BytePositionInLine: .." to its messages; those are reported above.
    internal static string Reason(JsonException ex)
    {
        var message = ex.Message;
        var cut = message.IndexOf(" Path: ", StringComparison.Ordinal);
        if (cut < 0)
        {
            cut = message.IndexOf(" LineNumber: ", StringComparison.Ordinal);
        }

        var reason = cut > 0 ? message[..cut] : message;
        return Friendly(reason);
    }

    private const string NotConverted = "The JSON value could not be converted to ";

    // "could not be converted to System.Collections.Generic.List`1[...]" means little to whoever edits the file.
    private static string Friendly(string reason)
    {
        if (!reason.StartsWith(NotConverted, StringComparison.Ordinal))
        {
            return reason;
        }

        var type = reason[NotConverted.Length..].TrimEnd('.');
        var expected = type switch
        {
            "System.String" => "a text",
            "System.Int32" or "System.Int64" or "System.Int16" or "System.Byte" => "a whole number",
            "System.Single" or "System.Double" or "System.Decimal" => "a number",
            "System.Boolean" => "true or false",
            _ when type.StartsWith("System.Collections.Generic.List`1", StringComparison.Ordinal) || type.EndsWith("[]", StringComparison.Ordinal) => "a list",
            _ when type.StartsWith("System.Collections.Generic.Dictionary`2", StringComparison.Ordinal) => "an object of named values",
            _ => $"an object ({type[(type.LastIndexOfAny(['.', '+']) + 1)..]})",
        };
        return $"expected {expected}";
    }
}
