using Tundrels.Engine.Rendering;

namespace Tundrels.Content.Characters;

/// <summary>
/// One rigid piece of a part: a mesh in the character's rest-pose space (metres, root at the feet, facing +z,
/// +x = the character's right), that follows the bone at <see cref="BonePath"/>, drawn with the material of
/// slot <see cref="Slot"/>.
/// </summary>
public sealed record CharacterPiece(string BonePath, string Slot, Mesh Mesh);
