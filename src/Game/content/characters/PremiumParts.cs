namespace Tundrels.Content.Characters;

/// <summary>Whole characters sold as one look: every bone, no hair or clothes colour, only skin and fixed colours.</summary>
internal static class PremiumParts
{
    public static IReadOnlyList<CharacterPartModel> All() =>
        [Knight.Build(), Astronaut.Build(), Robot.Build(), Pirate.Build(), Ninja.Build(), DinoCostume.Build(), Chef.Build(), Wizard.Build()];
}
