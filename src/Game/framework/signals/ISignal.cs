namespace SmartKiln;

/// <summary>Marks the types the signal hub hands out, so a typo in a type argument fails to compile.</summary>
public interface ISignal
{
}
