/*
 * Checks the camp models that CampModels.Stage builds for a kind, a level and a look. EveryStage
 * lists the stages that exist, and the main test measures each mesh against its plot, the height
 * limit and the ground. The others cover repeatable results, refused arguments and the single look
 * of level 0.
 */
using Tundrels.Content.Camp;

namespace Tundrels.Tests.Content;

public class CampModelsTests
{
    public static TheoryData<string, int, int> EveryStage()
    {
        var stages = new TheoryData<string, int, int>();
        foreach (var kind in CampModels.Kinds)
        {
            for (var level = 0; level < CampModels.LevelCount(kind); level++)
            {
                // Looks 1 and 2 exist from level 1 up, so a kind with five levels gives 1 + 4 × 3
                // = 13 rows.
                for (var look = 0; look < (level == 0 ? 1 : 3); look++)
                {
                    stages.Add(kind, level, look);
                }
            }
        }

        return stages;
    }

    [Theory]
    [MemberData(nameof(EveryStage))]
    public void EveryStageStandsOnItsFootInsideItsPlot(string kind, int level, int look)
    {
        var mesh = CampModels.Stage(kind, level, look);

        Assert.InRange(mesh.TriangleCount, 1, 3000);
        Assert.True(mesh.HasColors, $"{mesh.Name} has no vertex colours.");
        var reach = CampModels.Reach(kind);
        foreach (var vertex in mesh.Vertices)
        {
            // Reach is a radius around the vertical axis, so height is left out of the distance.
            var distance = MathF.Sqrt((vertex.X * vertex.X) + (vertex.Z * vertex.Z));
            Assert.True(distance <= reach, $"{mesh.Name} reaches {distance:0.00} m out at {vertex}, beyond {reach} m.");
            Assert.True(vertex.Y <= CampModels.MaxHeight, $"{mesh.Name} rises to {vertex.Y:0.00} m at {vertex}.");
        }

        // Level 0 carries the foot of kinds that add up; the parts above it may stand on it at y = 0.
        var sinks = level == 0 || !CampModels.Additive(kind);
        // A mesh that meets the ground must go more than 5 cm below zero to hide gaps on slopes.
        // Upper levels of an additive kind rest on the level 0 foot, so for them starting just
        // under 5 cm is still accepted.
        Assert.True(mesh.Bounds.Min.Y < (sinks ? -0.05f : 0.05f), $"{mesh.Name} starts {mesh.Bounds.Min.Y:0.00} m up, so it would float over uneven ground.");
    }

    [Fact]
    public void TheSameStageComesOutTheSameAndLooksDiffer()
    {
        var first = CampModels.Stage(CampModels.Tents, 3, 2);
        var again = CampModels.Stage(CampModels.Tents, 3, 2);
        // Arrays are compared element by element, so equal contents count even though the two
        // meshes may be separate objects.
        Assert.Equal(first.Vertices.ToArray(), again.Vertices.ToArray());
        Assert.Equal(first.Colors.ToArray(), again.Colors.ToArray());

        var plain = CampModels.Stage(CampModels.Tents, 3, 0);
        Assert.NotEqual(plain.Colors.ToArray(), first.Colors.ToArray());
    }

    /// <summary>
    /// The rows cover an unknown and an empty kind, a level past the end, a negative level, and
    /// look 3 where looks run from 0 to 2.
    /// </summary>
    [Theory]
    [InlineData("castle", 0, 0, "castle")]
    [InlineData("", 0, 0, "''")]
    [InlineData(CampModels.Campfire, 5, 0, "campfire")]
    [InlineData(CampModels.Well, 4, 0, "well")]
    [InlineData(CampModels.Flag, -1, 0, "flag")]
    [InlineData(CampModels.Garden, 2, 3, "garden")]
    public void AStageThatDoesNotExistIsRefusedByName(string kind, int level, int look, string named)
    {
        // Takes types derived from ArgumentException as well, since a bad kind and a bad number
        // may be reported differently. The message must name the kind so the caller can find the
        // mistake.
        var error = Assert.ThrowsAny<ArgumentException>(() => CampModels.Stage(kind, level, look));
        Assert.Contains(named, error.Message);
    }

    [Fact]
    public void LevelZeroHasOneLook()
    {
        // Look 7 would be out of range at a higher level, but level 0 accepts it and gives the
        // same colours as look 0.
        Assert.Equal(CampModels.Stage(CampModels.Garden, 0, 0).Colors.ToArray(), CampModels.Stage(CampModels.Garden, 0, 7).Colors.ToArray());
    }
}
