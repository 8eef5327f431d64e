using System.Globalization;
using System.Text;
using Tundrels.LocalServices.Analytics;

namespace SmartKiln.Analytics;

public sealed partial class EasyAnalytics
{
    /// <summary>One event being built: its name, its parameters in the order added, and a readable text of it.</summary>
    public sealed class EventData
    {
        private readonly string name;
        private readonly List<AnalyticsParameter> parameters = [];
        private readonly StringBuilder debug = new();

        internal EventData(string name)
        {
            ArgumentNullException.ThrowIfNull(name);
            this.name = name;
            debug.Append(Tag).Append(' ').Append(name);
        }

        public string Name => name;

        public IReadOnlyList<AnalyticsParameter> Parameters => parameters;

        public string Debug => debug.ToString();

        public EventData AddParameter(string name, double value) =>
            Add(new AnalyticsParameter(name, value), "->", value.ToString(CultureInfo.InvariantCulture));

        public EventData AddParameter(string name, long value) =>
            Add(new AnalyticsParameter(name, value), " -> ", value.ToString(CultureInfo.InvariantCulture));

        public EventData AddParameter(string name, string value) =>
            Add(new AnalyticsParameter(name, value), " -> ", value);

        /// <summary>Sends now when the service is ready, else once it is. Without a reporter the event is dropped.</summary>
        public void Send() => Instance?.Send(this);

        private EventData Add(AnalyticsParameter parameter, string arrow, string text)
        {
            parameters.Add(parameter);
            debug.Append('\n').Append("   ").Append(parameter.Name).Append(arrow).Append(text);
            return this;
        }
    }
}
