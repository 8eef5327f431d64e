namespace SmartKiln.RemoteConfigs;

/// <summary>Tags a static field whose value the remote configuration may replace under <see cref="Key"/>.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = false)]
public sealed class RemoteConfigAttribute(string key, string description) : Attribute
{
    public string Key { get; } = key;

    public string Description { get; } = description;
}
