/*
 * Checks the modelled character parts that looks are put together from: heads, bodies, legs and
 * whole premium figures. Kinds maps a short kind name to its list, and the theories walk all parts
 * by kind and index through EveryPart and Part. BonesOf and Heights hold the expectations, giving
 * the bones a kind may use and the height at which a bone's pieces may be centred. A new kind
 * needs an entry in Kinds, in the minimum counts and, unless it may use the whole skeleton, in
 * BonesOf.
 */
using System.Numerics;
using Tundrels.Content.Characters;
using Tundrels.Engine.Rendering;

namespace Tundrels.Tests.Content.Characters;

public sealed class CharacterPartsTests
{
    /// <summary>
    /// How far, in metres, the lowest point of a figure may be from zero.
    /// </summary>
    private const float Ground = 0.02f;

    /// <summary>
    /// Rows hold the kind and an index instead of the part, so each part is a case of its own with
    /// a short, readable name.
    /// </summary>
    public static TheoryData<string, int> EveryPart()
    {
        var data = new TheoryData<string, int>();
        foreach (var (kind, parts) in Kinds())
        {
            for (var i = 0; i < parts.Count; i++)
            {
                data.Add(kind, i);
            }
        }

        return data;
    }

    [Fact]
    public void EachKindHasEnoughDistinctlyNamedParts()
    {
        var minimum = new Dictionary<string, int> { ["head"] = 8, ["body"] = 8, ["legs"] = 8, ["premium"] = 6 };
        foreach (var (kind, parts) in Kinds())
        {
            Assert.True(parts.Count >= minimum[kind], $"{parts.Count} {kind} parts");
            // Counting distinct names catches two parts of one kind that share a name.
            Assert.Equal(parts.Count, parts.Select(part => part.Name).Distinct().Count());
        }
    }

    [Theory]
    [MemberData(nameof(EveryPart))]
    public void PiecesHangOnTheirKindsBonesAndUseKnownSlots(string kind, int index)
    {
        var part = Part(kind, index);
        Assert.NotEmpty(part.Pieces);
        foreach (var piece in part.Pieces)
        {
            Assert.Contains(piece.BonePath, BonesOf(kind));
            // A slot is either a placeholder that the look fills or a name with a fixed colour;
            // any other name would leave the piece without a material.
            Assert.True(
                CharacterSlots.IsPlaceholder(piece.Slot) || CharacterParts.FixedMaterials.ContainsKey(piece.Slot),
                $"{part.Name}: slot '{piece.Slot}' has no colour");
            // Premium figures take no hair or clothes material, so those placeholders may not
            // appear on them.
            if (kind == "premium")
            {
                Assert.NotEqual(CharacterSlots.Hair, piece.Slot);
                Assert.NotEqual(CharacterSlots.Body, piece.Slot);
            }
        }
    }

    [Theory]
    [MemberData(nameof(EveryPart))]
    public void PiecesSitWhereTheirBonesAre(string kind, int index)
    {
        var part = Part(kind, index);
        foreach (var piece in part.Pieces)
        {
            // Meshes are modelled in the character's space, with the feet at zero, and not
            // relative to their bone. That is why the bounds can be compared with heights and rest
            // positions directly.
            var bounds = piece.Mesh.Bounds;
            var where = $"{part.Name} {piece.BonePath} {piece.Slot} {bounds}";
            Assert.True(piece.Mesh.TriangleCount > 0, where);
            Assert.True(Inside(bounds, new Vector3(-0.8f, -0.01f, -0.8f), new Vector3(0.8f, 2.6f, 0.8f)), where);

            // The centre is tested instead of the whole box, so a long piece may reach past its
            // band. A head piece centred at 1.0 fails, for instance, because its band starts at
            // 1.1.
            var (low, high) = Heights(piece.BonePath);
            Assert.True(bounds.Center.Y >= low && bounds.Center.Y <= high, where);

            // A piece on the wrong side would swing with the other arm or leg.
            var side = Math.Sign(CharacterSkeleton.RestPosition(piece.BonePath).X);
            // Bones on the middle line have side 0 and skip the check. For an arm or leg the signs
            // must be equal, so a piece centred exactly on the middle fails too.
            Assert.True(side == 0 || Math.Sign(bounds.Center.X) == side, where);
        }
    }

    [Theory]
    [InlineData("legs")]
    [InlineData("premium")]
    public void FeetStandOnTheGround(string kind)
    {
        foreach (var part in Kinds()[kind])
        {
            // Takes the lowest point over all pieces, since just one of them needs to touch the
            // ground. Heads and bodies have no feet and are not tested here.
            var lowest = part.Pieces.Min(piece => piece.Mesh.Bounds.Min.Y);
            Assert.True(MathF.Abs(lowest) <= Ground, $"{part.Name} stands at {lowest}");
        }
    }

    [Fact]
    public void FixedColoursLeaveThePlaceholdersToTheLook()
    {
        Assert.NotEmpty(CharacterParts.FixedMaterials);
        // A fixed colour under a placeholder's name would compete with the material chosen for the
        // look.
        Assert.DoesNotContain(CharacterParts.FixedMaterials.Keys, CharacterSlots.IsPlaceholder);
        // The key has to equal the material's own name, because slots are matched by name.
        Assert.All(CharacterParts.FixedMaterials, entry => Assert.Equal(entry.Key, entry.Value.Name));
    }

    private static Dictionary<string, IReadOnlyList<CharacterPartModel>> Kinds() => new()
    {
        ["head"] = CharacterParts.Heads,
        ["body"] = CharacterParts.Bodies,
        ["legs"] = CharacterParts.Legs,
        ["premium"] = CharacterParts.Premiums,
    };

    private static CharacterPartModel Part(string kind, int index) => Kinds()[kind][index];

    /// <summary>
    /// Premium figures are whole bodies and fall to the last case, which allows the entire
    /// skeleton; so would a misspelt kind.
    /// </summary>
    private static string[] BonesOf(string kind) => kind switch
    {
        "head" => [CharacterSkeleton.Head],
        "body" => [CharacterSkeleton.Spine, CharacterSkeleton.ArmL, CharacterSkeleton.ArmR],
        "legs" => [CharacterSkeleton.Hips, CharacterSkeleton.LegL, CharacterSkeleton.LegR],
        _ => [.. CharacterSkeleton.Bones.Select(bone => bone.Path)],
    };

    // Where a bone's pieces may be centred, in metres above the feet.
    private static (float Low, float High) Heights(string bone) => bone switch
    {
        CharacterSkeleton.Head => (1.1f, 2.4f),
        CharacterSkeleton.Spine => (0.4f, 1.3f),
        CharacterSkeleton.ArmL or CharacterSkeleton.ArmR => (0.45f, 1.2f),
        CharacterSkeleton.Hips => (0f, 0.7f),
        _ => (0f, 0.6f),
    };

    /// <summary>
    /// Limits are inclusive, so a box that just touches them is still inside.
    /// </summary>
    private static bool Inside(Bounds bounds, Vector3 min, Vector3 max) =>
        bounds.Min.X >= min.X && bounds.Min.Y >= min.Y && bounds.Min.Z >= min.Z &&
        bounds.Max.X <= max.X && bounds.Max.Y <= max.Y && bounds.Max.Z <= max.Z;
}
