namespace Tundrels.LocalServices.Analytics;

/// <summary>One name/value pair of an event; the value is a double, a 64-bit integer or a string.</summary>
public readonly struct AnalyticsParameter
{
    public AnalyticsParameter(string name, double value) : this(name, (object)value)
    {
    }

    public AnalyticsParameter(string name, long value) : this(name, (object)value)
    {
    }

    public AnalyticsParameter(string name, string value) : this(name, (object)value)
    {
        ArgumentNullException.ThrowIfNull(value);
    }

    private AnalyticsParameter(string name, object value)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        Value = value;
    }

    public string Name { get; }

    /// <summary>A boxed <see cref="double"/>, <see cref="long"/> or <see cref="string"/>.</summary>
    public object Value { get; }
}
