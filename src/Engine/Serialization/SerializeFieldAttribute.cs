namespace Tundrels.Engine.Serialization;

/// <summary>Includes a non-public instance field when the object is written to or read from JSON.</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = false)]
public sealed class SerializeFieldAttribute : Attribute
{
}
