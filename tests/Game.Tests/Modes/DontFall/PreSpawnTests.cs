/*
 * Starts a river match with three mixes of lanes, platforms and participants, then checks the
 * layout as StartTestRiver leaves it. The 100 s spawn interval keeps scheduled arrivals out of the
 * counts. Lanes are checked first for count, range and overlap, then each player for the log, and
 * the spawn point on it, where they stand.
 */
using System.Numerics;
using Tundrels.Levels.DontFalls;
using Tundrels.Modes.DontFall.Content;
using Tundrels.Players.PlayerControllers;

namespace Tundrels.Tests.Modes.DontFall;

public sealed class PreSpawnTests : DontFallMatch
{
    private static readonly float[] Lengths = [3f, 5f];

    // Lanes, platforms wanted at the start, participants: plenty for everyone; a few per lane;
    // fewer than lanes, so each lane gets one or none and players share.
    [Theory]
    [InlineData(6, 24, 8)]
    [InlineData(3, 7, 6)]
    [InlineData(5, 2, 7)]
    public void LogsSpreadOverTheMiddleOfEveryLaneAndPlayersStartOnTheNearestOnes(int lanes, int wanted, int participants)
    {
        var tuning = new DontFallTuning { spawnPlatformMinNumber = Always(wanted), spawnPlatformEveryMin = Always(100f), spawnPlatformEveryMax = Always(100f) };
        StartTestRiver(participants, lanes, tuning, Lengths);

        // Integer division: 7 platforms over 3 lanes gives 2, so a lane may hold 2 or 3; 2 over 5
        // gives 0, so none or one.
        var perLane = wanted / lanes;
        var edge = (1f - tuning.preSpawnRange) / 2f;
        foreach (var line in Manager.lines)
        {
            var logs = Platform.Platforms.Where(p => p.Line == line).ToList();
            Assert.InRange(logs.Count, perLane, perLane + 1);
            Assert.All(logs, log => Assert.InRange(log.ProgressionOnLine, edge - 1e-4f, 1f - edge + 1e-4f));
            for (var i = 1; i < logs.Count; i++)
            {
                // Progression is a fraction of the lane, so it is scaled to world units before
                // half of each size comes off. Neighbours in the list must be neighbours on the
                // lane.
                var gap = ((logs[i].ProgressionOnLine - logs[i - 1].ProgressionOnLine) * LaneLength) - ((logs[i].Size + logs[i - 1].Size) / 2f);
                Assert.True(gap >= -1e-3f, $"Logs {i - 1} and {i} of the lane at x {line.Transform.Position.X} overlap by {-gap}");
            }
        }

        var nearest = Platform.Platforms.OrderBy(p => MathF.Abs(p.Transform.Position.Z)).Take(participants + 1).ToList();
        var players = Level.Players;
        for (var k = 0; k < players.Count; k++)
        {
            var controller = players[k].PlayerControllerHas<PlayerControllerDontFall>()!;
            // With fewer logs than players the index wraps: with two logs, players 0, 2 and 4
            // share the nearest.
            Assert.Same(nearest[k % nearest.Count], controller.OnWoodLog);
            Assert.Contains(players[k], controller.OnWoodLog!.PlayerOns);
            Assert.Contains(controller.OnWoodLog.SpawnPoints, point => Vector3.Distance(point.Position, controller.Transform.Position) < 1e-3f);
        }
    }
}
