/*
 * Puts together a building of four stages with three looks each, without a manager or save file,
 * and checks which objects are active after its level or look changes. Building makes the objects
 * and loads the saved state. Layout then turns the result into one short string, so a test
 * compares the whole building at once, including the stages that must stay hidden.
 */
using MiraboltTools.Tycoons;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;
using Tundrels.Tests.Framework;
using static MiraboltTools.Tycoons.TycoonElement;

namespace Tundrels.Tests.Home.Camp;

/// <summary>Which stages and looks of a building stand, for its saved level and looks, and while a look is tried on.</summary>
public sealed class BuildingStageTests : HostedWorld
{
    /// <summary>
    /// The price list in Building and the expected strings are written for four levels and must
    /// change along with this.
    /// </summary>
    private const int Levels = 4;
    private const int Looks = 3;

    /// <summary>
    /// For level 2 with looks [1, 0, 2, 0], Current shows stage 2 alone in look 2, "--2-".
    /// CurrentAndPrevious also keeps stages 0 and 1 in their own looks, "102-".
    /// </summary>
    public static TheoryData<EvolutionTypes, int, int[], string> Shown => new()
    {
        // Each stage as "-" hidden or the index of its one active look.
        { EvolutionTypes.Current, 0, [0, 0, 0, 0], "0---" },
        { EvolutionTypes.Current, 2, [1, 0, 2, 0], "--2-" },
        { EvolutionTypes.CurrentAndPrevious, 2, [1, 0, 2, 0], "102-" },
        { EvolutionTypes.CurrentAndPrevious, 3, [2, 1, 0, 1], "2101" },
    };

    [Theory]
    [MemberData(nameof(Shown))]
    public void SavedLevelAndLooksPickTheStagesThatStand(EvolutionTypes type, int level, int[] looks, string expected)
    {
        var building = Building(type, level, looks);

        var stage = building.SetLevelStage();

        Assert.Equal(expected, Layout(building));
        // Even when earlier stages stand too, the one returned is that of the current level.
        Assert.Same(building.levelStages[level].stageObject, stage);
    }

    [Fact]
    public void APreviewShowsTheNextLevelAndTheResetPutsTheSavedLookBack()
    {
        var building = Building(EvolutionTypes.Current, 1, [0, 2, 0, 0]);
        building.SetLevelStage();

        // The building is at level 1, so the preview stands on stage 2 in look 1 and hides stage
        // 1. The saved state is not touched, which is why the reset can bring back look 2.
        building.ChoiceButtonPreview(1);
        Assert.Equal("--1-", Layout(building));

        building.ChoiceButtonResetPreview();
        Assert.Equal("-2--", Layout(building));
    }

    [Fact]
    public void TheIconsOfferedAreThoseOfTheLevelThatWouldBeBoughtAndAreDrawnOnce()
    {
        var building = Building(EvolutionTypes.Current, 1, [0, 0, 0, 0]);
        var drawn = 0;
        var icons = new List<Sprite>();
        for (var i = 0; i < Looks; i++)
        {
            icons.Add(new Sprite(new Texture2D(2, 2, Color.White, $"Icon {i}")));
        }

        // At level 1 the level for sale is 2, so only that stage gets a draw function. The counter
        // shows that the second call reuses the first list.
        building.levelStages[2].drawSpriteChoices = () =>
        {
            drawn++;
            return icons;
        };

        Assert.Equal(icons, building.ChoiceButtonSpriteChoices());
        Assert.Equal(icons, building.ChoiceButtonSpriteChoices());
        Assert.Equal(1, drawn);
    }

    [Fact]
    public void ALevelWithoutAStageShowsNothingAndReturnsNone()
    {
        var building = Building(EvolutionTypes.Current, 0, [0, 0, 0, 0]);

        // Level 5 lies past the last stage, index 3.
        Assert.Null(building.SetLevelStage(Levels + 1, 0));
        Assert.Equal("----", Layout(building));
    }

    private static TycoonElement Building(EvolutionTypes type, int level, int[] looks)
    {
        var data = new DataElement { numberOfLevel = Levels, levelUnlockedAt = [0, 75, 200, 500], numberOfChoice = Looks };
        data.FromElementSave(new DataElement.DataElementSave { level = level, chosenEvolutions = looks });
        var obj = new SceneObject("Building");
        var building = obj.AddComponent<TycoonElement>();
        building.dataElement = data;
        building.evolutionType = type;
        // A stage's place in the list is its level and a look's place is its number. The tests
        // index by both.
        for (var i = 0; i < Levels; i++)
        {
            var stage = new SceneObject($"Level {i}", obj.Transform);
            var levelStage = new LevelStage { stageObject = stage };
            for (var look = 0; look < Looks; look++)
            {
                levelStage.lookObjects.Add(new SceneObject($"Look {look}", stage.Transform));
            }

            building.levelStages.Add(levelStage);
        }

        return building;
    }

    /// <summary>
    /// A standing stage without an active look adds "-1", which matches none of the expected
    /// strings.
    /// </summary>
    private static string Layout(TycoonElement building) => string.Concat(building.levelStages.Select(stage =>
        stage.stageObject!.ActiveSelf ? stage.lookObjects.FindIndex(look => look.ActiveSelf).ToString() : "-"));
}
