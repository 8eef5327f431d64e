using System.Text;
using System.Text.Json;
using Tundrels.Engine.Diagnostics;
using Tundrels.Engine.Storage;

namespace Tundrels.LocalServices.RemoteConfigs;

/// <summary>
/// Reads a remote configuration file: one JSON object whose members are the keys, with string,
/// number or true/false values taken as their text. Anything wrong is logged with the file's name.
/// </summary>
public static class RemoteConfigFile
{
    // Strict, so bad bytes make the file malformed instead of failing later inside a value.
    private static readonly UTF8Encoding s_utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The file's values, or null when it cannot be read or is not such an object.</summary>
    public static Dictionary<string, string>? TryRead(string path)
    {
        try
        {
            if (new FileInfo(path) is { Exists: true, Length: > FileStorage.MaxReadBytes } big)
            {
                return Malformed(path, $"it is {big.Length} bytes, more than the {FileStorage.MaxReadBytes / 1024} KiB a tuning file may have");
            }

            using var document = JsonDocument.Parse(File.ReadAllText(path, s_utf8));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return Malformed(path, $"the top level is {document.RootElement.ValueKind}, not an object");
            }

            return Values(path, document.RootElement);
        }
        catch (Exception ex) when (ex is JsonException or DecoderFallbackException)
        {
            return Malformed(path, ex.Message);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Remote config file '{path}' could not be read and was ignored: {ex.Message}");
            return null;
        }
    }

    private static Dictionary<string, string> Values(string path, JsonElement root)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var member in root.EnumerateObject())
        {
            var text = member.Value.ValueKind switch
            {
                JsonValueKind.String => member.Value.GetString(),
                JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => member.Value.GetRawText(),
                _ => null,
            };
            if (text is null)
            {
                Log.Warning($"Remote config file '{path}': \"{member.Name}\" is {member.Value.ValueKind}, not a text, number or true/false; ignored.");
                continue;
            }

            values[member.Name] = text;
        }

        return values;
    }

    private static Dictionary<string, string>? Malformed(string path, string reason)
    {
        Log.Error($"Remote config file '{path}' is malformed and was ignored: {reason}");
        return null;
    }
}
