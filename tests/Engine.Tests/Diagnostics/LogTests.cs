/*
 * Tests Log's in-memory captures and its log file. A capture belongs to the async flow that opened
 * it, follows work started from that flow, and passes its entries on to an enclosing capture. The
 * log file is shared by the whole process, so the file tests mark their lines with a random token,
 * and they close the file in a finally block so that a failure does not leave it open.
 */
using System.Text.RegularExpressions;
using Tundrels.Engine.Diagnostics;
using Tundrels.Engine.Tests.Storage;

namespace Tundrels.Engine.Tests.Diagnostics;

public class LogTests
{
    [Fact]
    public async Task CaptureSeesOnlyItsOwnFlowIncludingWorkHandedToTaskRun()
    {
        using var bothStarted = new Barrier(2);

        async Task<IReadOnlyList<LogEntry>> Flow(string name)
        {
            using var capture = Log.Capture();
            // Both flows wait here with their captures open, so they log side by side and an entry
            // leaking into the other flow's capture would be seen.
            bothStarted.SignalAndWait(TimeSpan.FromSeconds(10));
            Log.Info($"{name} start");
            await Task.Run(() => Log.Warning($"{name} worker"));
            await Task.Yield();
            Log.Error($"{name} end", new InvalidOperationException("boom"));
            return capture.Entries;
        }

        var a = Task.Run(() => Flow("a"));
        var b = Task.Run(() => Flow("b"));
        var results = await Task.WhenAll(a, b);

        foreach (var (name, entries) in new[] { ("a", results[0]), ("b", results[1]) })
        {
            Assert.Equal(
                [(LogLevel.Info, $"{name} start"), (LogLevel.Warning, $"{name} worker"), (LogLevel.Error, $"{name} end")],
                entries.Select(e => (e.Level, e.Message)));
        }
    }

    [Fact]
    public void NestedCapturesShareWithTheOuterAndStopWhenDisposed()
    {
        using var outer = Log.Capture();
        Log.Info("one");
        using (var inner = Log.Capture())
        {
            Log.Info("two");
            // The using block disposes the capture again on leaving, so a second Dispose must do
            // no harm. Its entries stay readable after the first.
            inner.Dispose();
            Log.Info("three");
            Assert.Equal(["two"], inner.Entries.Select(e => e.Message));
        }

        Log.Info("four");
        Assert.Equal(["one", "two", "three", "four"], outer.Entries.Select(e => e.Message));
    }

    [Fact]
    public async Task LogFileGetsEveryLineWholeWhenManyThreadsLog()
    {
        using var temp = new TempDirectory();
        var path = temp.Combine("logs", "game.log");
        var token = Guid.NewGuid().ToString("N");
        const int Threads = 8;
        const int PerThread = 200;

        Log.OpenFile(path);
        try
        {
            await Task.WhenAll(Enumerable.Range(0, Threads).Select(t => Task.Run(() =>
            {
                for (var i = 0; i < PerThread; i++)
                {
                    Log.Warning($"{token} {t}-{i}");
                }
            })));
        }
        finally
        {
            Log.CloseFile();
        }

        // Other tests may log into the same file meanwhile; only our lines are checked.
        var ours = File.ReadAllLines(path).Where(line => line.Contains(token, StringComparison.Ordinal)).ToArray();
        Assert.Equal(Threads * PerThread, ours.Length);
        // The pattern is anchored at both ends, so a line torn or mixed with another thread's
        // fails. It wants two fields without spaces, the level, the token and the numbers.
        Assert.All(ours, line => Assert.Matches(new Regex($@"^\S+ \S+ \[warning\] {token} \d+-\d+$"), line));
        var messages = ours.Select(line => line[line.IndexOf(token, StringComparison.Ordinal)..]).ToHashSet();
        // The line count alone would miss one line written twice in place of another; 8 × 200 =
        // 1600 distinct messages rule that out.
        Assert.Equal(Threads * PerThread, messages.Count);
    }

    [Fact]
    public void ALongRunRollsTheLogOverAndKeepsAFewOldFiles()
    {
        using var temp = new TempDirectory();
        var path = temp.Combine("game.log");
        var token = Guid.NewGuid().ToString("N");
        // The limit is static and other tests share it, so it is saved here and put back in the
        // finally block.
        var limit = Log.MaxFileBytes;
        Log.MaxFileBytes = 4000;
        Log.OpenFile(path);
        try
        {
            // The token alone has 32 characters, so 400 lines come to well over 16,000 bytes. That
            // overfills four files of about 4000 bytes, and the oldest must be dropped.
            for (var i = 0; i < 400; i++)
            {
                Log.Warning($"{token} line {i}");
            }
        }
        finally
        {
            Log.CloseFile();
            Log.MaxFileBytes = limit;
        }

        Assert.Equal(["game.log", "game.log.1", "game.log.2", "game.log.3"], temp.FileNames());
        // A file may pass the limit by roughly its last line, which the extra 200 bytes allow for.
        Assert.All(temp.FileNames(), name => Assert.InRange(new FileInfo(temp.Combine(name)).Length, 1, 4000 + 200));
        // The newest line must be in the file without a number, as the numbered ones hold older
        // output.
        Assert.EndsWith($"{token} line 399", File.ReadAllLines(path)[^1], StringComparison.Ordinal);
    }
}
