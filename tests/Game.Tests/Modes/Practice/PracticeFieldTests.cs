/*
 * Plays the practice level twice from one seed and compares a text log of where everyone stood and
 * which paths they were given. FieldRun is a match of its own rather than the base of the test
 * class, so one test can boot, play and dispose two matches in turn. Play fills the log, the walk
 * length, the path count and the off-grid list, which the test reads afterwards.
 */
using System.Numerics;
using System.Text;
using Tundrels.Content;
using Tundrels.Levels;
using Tundrels.Players.PlayerControllers;
using Tundrels.Tests.Match;

namespace Tundrels.Tests.Modes.Practice;

/// <summary>The practice field: a real match walked on planned paths, replayed the same for a seed.</summary>
public sealed class PracticeFieldTests
{
    /// <summary>
    /// Forty samples, 20 frames apart, cover at most 800 frames of play.
    /// </summary>
    private const int SampleEvery = 20;
    private const int Samples = 40;

    [Fact]
    public void TheSameSeedWalksTheSamePathsAndPositionsAndEveryoneStaysOnWalkableGround()
    {
        var first = FieldRun.Trace(seed: 11);
        var second = FieldRun.Trace(seed: 11);

        Assert.Equal(first.Log, second.Log);
        // Two runs in which nobody moved would also have equal logs, so the walk and path minimums
        // make sure that there was something to compare.
        Assert.True(first.LongestWalk > 3f, $"No opponent walked anywhere (longest walk {first.LongestWalk:0.00}).");
        Assert.True(first.Paths > 8, $"Only {first.Paths} paths were planned.");
        Assert.Empty(first.OffGrid);
    }

    private sealed class FieldRun : LevelMatch
    {
        private readonly StringBuilder log = new();
        private readonly List<string> offGrid = [];
        private float longestWalk;
        private int paths;

        public string Log => log.ToString();

        public float LongestWalk => longestWalk;

        public int Paths => paths;

        public IReadOnlyList<string> OffGrid => offGrid;

        public static FieldRun Trace(int seed)
        {
            // The run is disposed on return, before the next one boots. Its results can still be
            // read because they are kept in fields of this class.
            using var run = new FieldRun();
            run.Play(seed);
            return run;
        }

        private void Play(int seed)
        {
            Boot(seed, _ => LaunchOptions.LevelId = "practice_field");
            PressPlay();
            RunUntilPlay();
            var level = Assert.IsType<Tundrels.Modes.Practice.PracticeFieldLevel>(Level);
            var graph = level.GridGraph;
            // ToList reads the positions now. A lazy query would read them again at each sample
            // and the measured walk would stay at zero.
            var starts = level.Players.Select(p => p.Transform.Position).ToList();
            var lastPaths = new Dictionary<PlayerControllerMoveOnPathfinding, Vector3[]>();
            for (var sample = 0; sample < Samples && Level.EndType == LevelSceneDefault.EndTypes.Undefined; sample++)
            {
                Booted.Host.RunFrames(SampleEvery);
                for (var i = 0; i < level.Players.Count; i++)
                {
                    var player = level.Players[i];
                    var position = player.Transform.Position;
                    // The R format keeps enough digits to restore the exact float, so even a tiny
                    // drift between the runs changes the log.
                    log.Append(FormattableString.Invariant($"{sample}:{i}:{position.X:R},{position.Z:R};"));
                    // This is the straight distance from the start, so walking in circles near it
                    // does not count as a long walk.
                    longestWalk = MathF.Max(longestWalk, Vector3.Distance(position, starts[i]));
                    if (player.PlayerController is not PlayerControllerMoveOnPathfinding controller)
                    {
                        continue;
                    }

                    if (!graph.IsWalkable(graph.NearestNode(position)))
                    {
                        offGrid.Add($"{player.Name} at {position} in sample {sample}");
                    }

                    var points = controller.Seeker!.LastPoints.ToArray();
                    // A path still being followed at the next sample has the same points and is
                    // counted once. An empty one is not counted, and one replaced between two
                    // samples goes unseen.
                    if (points.Length > 0 && !(lastPaths.TryGetValue(controller, out var last) && last.SequenceEqual(points)))
                    {
                        lastPaths[controller] = points;
                        paths++;
                        log.Append(string.Join(' ', points.Select(p => FormattableString.Invariant($"{p.X:R},{p.Z:R}")))).Append('|');
                    }
                }

                log.AppendLine();
            }
        }
    }
}
