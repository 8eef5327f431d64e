namespace Tundrels.Content.Characters;

/// <summary>A head, a body, legs or a whole premium character, as rigid pieces on the skeleton.</summary>
public sealed record CharacterPartModel(string Name, IReadOnlyList<CharacterPiece> Pieces);
