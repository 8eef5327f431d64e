/*
 * Plays the bonus level in a booted game, frame by frame, and checks its end, its crowd and the
 * dinosaur's bite. The game cases begin with BootOnPath, PressPlay and RunUntilBonusPlays, in that
 * order: the path must be in place before play is pressed, and Bonus and Dinosaur can only be read
 * once the level is loaded. The later cases then steer the stick or set people's positions by hand
 * to force a meeting, and read the outcome after a known number of frames. The rule for ending
 * play is checked on its own, without a game.
 */
using System.Numerics;
using MiraboltTools.Menus;
using SmartGame.Levels;
using Tundrels.Content;
using Tundrels.Engine.Assets;
using Tundrels.Levels;
using Tundrels.Levels.BonusMonsters;
using Tundrels.Tests.Games;
using Tundrels.Tests.Match;

namespace Tundrels.Tests.Modes.BonusMonster;

/// <summary>The bonus dinosaur level, played in the real game: its flow home, its end, its crowd and the dinosaur's bite.</summary>
public sealed class BonusLevelTests : LevelMatch
{
    private const string BonusLevel = "bonus_monster_town";

    /// <summary>
    /// Looked up afresh at each use, and throws when no level is loaded or the loaded one is of
    /// another kind, so a test fails here with a clear message and not later on a null.
    /// </summary>
    private LevelBonusMonster Bonus => LevelSceneBonus.Instance as LevelBonusMonster ?? throw new InvalidOperationException("No bonus level is loaded.");

    private PlayerControllerMonster Dinosaur => Bonus.GetComponentInChildren<PlayerControllerMonster>()!;

    /// <summary>
    /// Play lasts 30 s with 6 s of grace. At 29.9 even a clear field does not end it; from 30 a
    /// clear field does; with people left it goes on until 30 + 6 = 36. Both limits are inclusive.
    /// </summary>
    [Theory]
    [InlineData(29.9f, true, false)]
    [InlineData(30f, true, true)]
    [InlineData(30f, false, false)]
    [InlineData(35.9f, false, false)]
    [InlineData(36f, false, true)]
    public void PlayEndsOnceTheTimeIsUpAndTheFieldIsClearOrTheGraceIsOver(float playTime, bool fieldClear, bool over) =>
        Assert.Equal(over, LevelSceneBonus.PlayIsOver(playTime, 30f, 6f, fieldClear));

    [Fact]
    public void ABonusChangesNothingButTheLevelAndWalksThePlayerOnToTheNextPoint()
    {
        BootOnPath();
        var progress = Booted.Game.PlayerProgress;
        // Taken before play starts, since these values are compared again once the player is back
        // home.
        var before = (progress.Coin, progress.LevelAI, progress.HasToken, progress.NumberOfCharacterSaved);
        var experience = (Fraymark.Ranks.RankManager.Instance!.Save.RankIndex, Fraymark.Ranks.RankManager.Instance.Save.RankProgress);
        PressPlay();
        RunUntilBonusPlays();

        // The play time runs out, the last people leave the field, and the level ends by itself.
        Assert.True(Booted.Host.RunUntil(() => Bonus.StateMachine!.State == LevelSceneBase.States.Outro, 60 * 60), "The bonus never ended.");
        // The percentage must be exactly 1 although the play time may have run past its duration
        // while the field emptied.
        Assert.Equal(1f, Bonus.PlayTimePercent);
        Assert.True(Bonus.PlayTime >= Bonus.playTimeDuration);

        var menus = MenuManager.Instance!.MenuList;
        // Being shown is not enough: the home screen counts as ready only when its button has a
        // callback too, so both are awaited.
        Assert.True(Booted.Host.RunUntil(() => menus.home is { State: Menu.States.Shown, ButtonCallback: not null }, 60 * 30), "The way home never ended.");
        // Level counts from zero: the finished bonus was 0, the next level is 1, and the home
        // label shows it as LEVEL 02.
        Assert.Equal(1, progress.Level);
        Assert.Equal(before, (progress.Coin, progress.LevelAI, progress.HasToken, progress.NumberOfCharacterSaved));
        Assert.Equal(experience, (Fraymark.Ranks.RankManager.Instance!.Save.RankIndex, Fraymark.Ranks.RankManager.Instance.Save.RankProgress));

        // Home came back on the bonus point and the character walked on to the next level's.
        Assert.Equal(0, LevelMenuHome.sessionPointCurrentLevel);
        Assert.Equal("LEVEL 02", menus.Home.levelNumber!.Text);
        BootedGame.FlushSaves();
        // The names are matched with their quotes, so a longer word containing Start or End does
        // not count. ReadLines throws if the log is missing, so an empty result means a log
        // without match events.
        var matchEvents = File.ReadLines(Path.Combine(DataDirectory, "analytics.jsonl"))
            .Where(line => line.Contains("ProgressionLevel", StringComparison.Ordinal) && (line.Contains("\"Start\"", StringComparison.Ordinal) || line.Contains("\"End\"", StringComparison.Ordinal)));
        Assert.Empty(matchEvents);
    }

    [Fact]
    public void PeopleComeOnlyInsideTheZonesShareAndGoPastTheRear()
    {
        BootOnPath();
        PressPlay();
        RunUntilBonusPlays();
        var level = Bonus;
        // Half the width of the strip people may appear in, measured from the centre line. A share
        // of 0.8 of a zone 10 wide, for example, would give x from -4 to 4.
        var reach = level.spawnRangePercent * level.playZoneSize.X / 2f;
        var came = 0;
        var gone = 0;
        for (var frame = 0; frame < 60 * 25; frame++)
        {
            // Copied before the step, because the level changes its own list while it runs and the
            // comparison needs the state of the frame before.
            var before = level.InstanciatedCharacters.ToList();
            Booted.Host.Step();
            foreach (var person in level.InstanciatedCharacters)
            {
                // People come back from a pool: one is new when it was not on the field a frame ago.
                if (!before.Contains(person))
                {
                    came++;
                    Assert.InRange(person.Position.X, -reach - 1e-3f, reach + 1e-3f);
                }

                Assert.True(person.Position.Z > level.unSpawnAt, "A person past the rear is still on the field.");
            }

            // Counts people who were on the field a frame ago and have since been switched off.
            gone += before.Count(person => !person.SceneObject.ActiveInHierarchy);
        }

        // Without these minimums the range checks in the loop would pass on an empty field.
        Assert.True(came > 10, $"Only {came} people came.");
        Assert.True(gone > 0, "Nobody ran past the rear.");
    }

    [Fact]
    public void TheDinosaurKeepsItsLineAndEatsOnePersonAtATime()
    {
        BootOnPath();
        PressPlay();
        RunUntilBonusPlays();
        var dinosaur = Dinosaur;
        var start = dinosaur.Transform.Position;

        // Straight up the stick only turns it: it never leaves its line across the field.
        Booted.Host.SetLeftStick(new Vector2(0f, 1f));
        Booted.Host.RunFrames(60);
        Assert.Equal(start, dinosaur.Transform.Position);
        Booted.Host.SetLeftStick(new Vector2(1f, 0f));
        // Long enough to reach the side of the zone: the dinosaur has to stop exactly at the
        // corner's x and keep its z.
        Booted.Host.RunFrames(180);
        Assert.Equal(start.Z, dinosaur.Transform.Position.Z);
        Assert.Equal(Bonus.PlayZoneMaxCorner.X, dinosaur.Transform.Position.X, 3);
        Booted.Host.SetLeftStick(Vector2.Zero);

        // Two people in the mouth at once: the first is eaten at once, the second only when the bite is over.
        Assert.True(Booted.Host.RunUntil(() => Bonus.InstanciatedCharacters.Count >= 2 && !dinosaur.isEating, 60 * 20));
        var mouth = dinosaur.eatTransform!.Position;
        // Copied to an array so that the pair stays the same two people when the level's list
        // changes.
        var pair = Bonus.InstanciatedCharacters.Take(2).ToArray();
        var eatenBefore = Bonus.EatenCount;
        foreach (var person in pair)
        {
            // Only the mouth's x and z are taken; people stay on the ground at y = 0.
            person.Position = mouth with { Y = 0f };
        }

        Booted.Host.Step();
        Assert.Equal(eatenBefore + 1, Bonus.EatenCount);
        Assert.True(dinosaur.isEating);

        // The one left over is held in the mouth while the bite lasts.
        var waiting = pair.Single(person => !person.SceneObject.GetComponent<Character>()!.IsEaten);
        void Hold(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                // Set again before each step, because people keep moving by themselves and would
                // leave the mouth.
                waiting.Position = dinosaur.eatTransform.Position with { Y = 0f };
                Booted.Host.Step();
            }
        }

        // Stops 5 frames short of the bite's length at 60 frames a second, where the count must
        // not have moved; the next 10 frames cross the end, and the second person is eaten.
        Hold((int)(dinosaur.eatDuration * 60f) - 5);
        Assert.Equal(eatenBefore + 1, Bonus.EatenCount);
        Hold(10);
        Assert.Equal(eatenBefore + 2, Bonus.EatenCount);
    }

    [Fact]
    public void PeopleAboutToBeCaughtDiveAwayFromTheJawsButNotOffTheStreet()
    {
        BootOnPath();
        PressPlay();
        RunUntilBonusPlays();
        Assert.True(Booted.Host.RunUntil(() => Bonus.InstanciatedCharacters.Count >= 1, 60 * 20));
        var person = Bonus.InstanciatedCharacters[0];
        var mouth = Dinosaur.eatTransform!.Position;
        var edge = Bonus.spawnRangePercent * Bonus.playZoneSize.X / 2f;
        // Slightly right of the mouth and 5 ahead of it, so that diving away means a growing x.
        person.Position = new Vector3(mouth.X + 0.5f, 0f, mouth.Z + 5f);

        Booted.Host.RunFrames(10);
        Assert.True(person.Position.X > mouth.X + 0.5f, "The person did not dive away from the jaws.");
        // Only 0.01 inside the strip's edge: the dive would carry the person over it, so x must
        // come to rest on the edge itself.
        person.Position = new Vector3(edge - 0.01f, 0f, mouth.Z + 6.5f);
        Booted.Host.RunFrames(5);
        Assert.Equal(edge, person.Position.X, 3);

        // Far ahead nobody dives yet.
        person.Position = new Vector3(mouth.X + 0.5f, 0f, mouth.Z + Bonus.scatterDistance + 10f);
        Booted.Host.Step();
        Assert.Equal(mouth.X + 0.5f, person.Position.X, 3);
    }

    // The bonus first, then a plain level: after the bonus the path must lead on to the plain one.
    private void BootOnPath()
    {
        Boot();
        var assets = AssetDatabase.Default;
        var progression = new LevelProgression();
        var loop = new LevelProgression.Loop();
        // One level per step, in playing order. Swapping the two would start the plain level and
        // the bonus would not be the first to play.
        foreach (var id in new[] { BonusLevel, "practice_meadow" })
        {
            var step = new LevelProgression.Step();
            step.Levels.Add(LevelCatalog.LoadLevel(assets, id));
            loop.Steps.Add(step);
        }

        progression.Loops.Add(loop);
        Booted.Game.SetLevelProgression(progression);
    }

    /// <summary>
    /// Reads the instance with null checks and not through Bonus, which would throw while the level
    /// is still loading.
    /// </summary>
    private void RunUntilBonusPlays() =>
        Assert.True(Booted.Host.RunUntil(() => (LevelSceneBonus.Instance as LevelBonusMonster)?.StateMachine?.State == LevelSceneBase.States.Play, 60 * 30), "The bonus never reached play.");
}
