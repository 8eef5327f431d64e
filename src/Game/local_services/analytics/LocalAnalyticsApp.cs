/*
 * Logs events by queueing them on a JsonLinesFile, which stamps the time and writes them in the
 * background. Both overloads end in one method, where an empty list leaves out the "parameters"
 * object altogether.
 */
using System.Text.Json;

namespace Tundrels.LocalServices.Analytics;

/// <summary>Writes each event as a line: its name and, when it has any, its parameters in order.</summary>
public sealed class LocalAnalyticsApp(JsonLinesFile file) : IAnalyticsApp
{
    public const string Source = "analytics";

    public void LogEvent(string name) => LogEvent(name, []);

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(parameters);
        // The callback has run by the time Append returns, so the caller may reuse or change its
        // parameter list afterwards.
        file.Append(writer =>
        {
            writer.WriteString("source", Source);
            writer.WriteString("event", name);
            if (parameters.Count > 0)
            {
                writer.WriteStartObject("parameters");
                foreach (var parameter in parameters)
                {
                    WriteParameter(writer, parameter);
                }

                writer.WriteEndObject();
            }
        });
    }

    private static void WriteParameter(Utf8JsonWriter writer, AnalyticsParameter parameter)
    {
        switch (parameter.Value)
        {
            case double number:
                JsonLinesFile.WriteNumber(writer, parameter.Name, number);
                break;
            case long integer:
                writer.WriteNumber(parameter.Name, integer);
                break;
            // The cast holds because AnalyticsParameter's constructors box only a double, a long
            // or a string; a further type would need its own case above.
            default:
                writer.WriteString(parameter.Name, (string)parameter.Value);
                break;
        }
    }
}
