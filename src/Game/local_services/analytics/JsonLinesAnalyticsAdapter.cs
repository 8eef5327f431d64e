/*
 * Turns publisher calls into JSON objects by handing the shared JsonLinesFile a callback that
 * writes the members. Calls on the adapter go straight to its Write; calls on a level handle pass
 * through the handle's own Write first, which adds the level number. The file adds the time and
 * queues the finished line, so no call here waits for the disk.
 */
using System.Text.Json;
using MiraboltSDK;

namespace Tundrels.LocalServices.Analytics;

/// <summary>The publisher's adapters on the desktop: every call becomes a line of the analytics file.</summary>
public sealed class JsonLinesAnalyticsAdapter(JsonLinesFile file) : IAnalyticsAdapter
{
    public const string Source = "publisher";

    public void ApplicationInstalled() => Write("ApplicationInstalled");

    public void ApplicationSession() => Write("ApplicationSession");

    public void CustomEvent(string name) => Write("CustomEvent", writer => writer.WriteString("name", name));

    /// <summary>
    /// The float widens to double on its way to WriteNumber, so 0.1f is logged as
    /// 0.10000000149011612; NaN and infinities become text.
    /// </summary>
    public void CustomEvent(string name, float value) => Write("CustomEvent", writer =>
    {
        writer.WriteString("name", name);
        JsonLinesFile.WriteNumber(writer, "value", value);
    });

    /// <summary>
    /// Handles hold only the adapter and the number, so asking twice for a level gives two
    /// interchangeable handles.
    /// </summary>
    public ILevel GetLevel(int levelNumber) => new Level(this, levelNumber);

    /// <summary>
    /// Append runs this callback before it returns, on the calling thread, so the captured
    /// arguments are read at the time of the call.
    /// </summary>
    private void Write(string call, Action<Utf8JsonWriter>? writeArguments = null) => file.Append(writer =>
    {
        writer.WriteString("source", Source);
        writer.WriteString("call", call);
        writeArguments?.Invoke(writer);
    });

    private sealed class Level(JsonLinesAnalyticsAdapter adapter, int levelNumber) : ILevel
    {
        public void ProgressionStart() => Write("ProgressionStart");

        public void ProgressionComplete() => Write("ProgressionComplete");

        public void ProgressionFailed() => Write("ProgressionFailed");

        public void PostTime() => Write("PostTime");

        public void Score(int score) => Write("Score", writer => writer.WriteNumber("score", score));

        public void Progression(float percentage) =>
            Write("Progression", writer => JsonLinesFile.WriteNumber(writer, "percentage", percentage));

        public void EarnMoney(int earnedValue, int totalValue) => Write("EarnMoney", writer =>
        {
            writer.WriteNumber("earnedValue", earnedValue);
            writer.WriteNumber("totalValue", totalValue);
        });

        public void Reset() => Write("Reset");

        public void Skip() => Write("Skip");

        public void CustomEvent(string eventName) =>
            Write("CustomEvent", writer => writer.WriteString("eventName", eventName));

        public void CustomEvent(string eventName, float eventValue) => Write("CustomEvent", writer =>
        {
            writer.WriteString("eventName", eventName);
            JsonLinesFile.WriteNumber(writer, "eventValue", eventValue);
        });

        /// <summary>
        /// Puts the level ahead of the call's own arguments: Score(5) on level 3 gives source, call
        /// "Score", level 3, score 5.
        /// </summary>
        private void Write(string call, Action<Utf8JsonWriter>? writeArguments = null) => adapter.Write(call, writer =>
        {
            writer.WriteNumber("level", levelNumber);
            writeArguments?.Invoke(writer);
        });
    }
}
