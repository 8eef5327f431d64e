namespace CharacterGenerators;

/// <summary>Authored recipe for character looks, each named by a short seed text.</summary>
public abstract class CharacterGeneratorData
{
    /// <summary>A new seed text. The first parameter, when given, is a bool: true draws a premium seed.</summary>
    public abstract string GenerateSeed(params object[] parameters);
}
