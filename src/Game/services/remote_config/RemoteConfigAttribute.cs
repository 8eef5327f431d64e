namespace SmartKiln.RemoteConfigs;

/// <summary>Tags a static field whose value the remote configuration may replace under <see cref="Key"/>.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = false)]
public sealed class RemoteConfigAttribute(string key, string description) : Attribute
{
    public string Key { get; } = key;

    public string Description { get; } = description;

    /// <summary>The least sensible value of a number; a remote one below it is raised to it. NaN for none.</summary>
    public double Min { get; set; } = double.NaN;

    /// <summary>The greatest sensible value of a number; a remote one above it is lowered to it. NaN for none.</summary>
    public double Max { get; set; } = double.NaN;
}
