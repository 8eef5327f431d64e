namespace SmartKiln.RemoteConfigs;

/// <summary>Tags a static method without arguments to run after every application of remote values.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false, Inherited = false)]
public sealed class OnRemoteConfigsUpdatedAttribute : Attribute
{
}
