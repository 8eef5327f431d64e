/*
 * Tests how the notification centre schedules, cancels, delivers and stores reminders. Most tests
 * schedule through a LocalNotification, move the fixed clock and call DeliverDue by hand. NextRun
 * plays a restart by opening a second world on the same data directory, so what it shows must have
 * come through the file. That second centre keeps its own clock, which is why the fixed clock
 * starts at the real time.
 */
using System.Text;
using MiraboltTools.Notifications;
using Tundrels.Engine;
using Tundrels.Engine.Diagnostics;
using Tundrels.Engine.Hosting;
using Tundrels.LocalServices.Notifications;
using Tundrels.Tests.Framework;

namespace Tundrels.Tests.Services.Notifications;

public sealed class NotificationCentreTests : HostedWorld
{
    // The real time, so that a later run, which reads the file on the system clock, sees the same reminders due.
    private readonly DateTimeOffset start = DateTimeOffset.UtcNow;
    private readonly FixedClock clock;

    public NotificationCentreTests()
    {
        clock = new FixedClock(start);
        Centre = NotificationCentre.Of(World);
        Centre.Clock = clock;
    }

    private NotificationCentre Centre { get; }

    /// <summary>
    /// Some of these are valid JSON of the wrong shape: a null list, a null entry, an id given as
    /// text, an array at the root. They must count as damaged just like text that is not JSON.
    /// </summary>
    public static TheoryData<byte[]> DamagedFiles() =>
    [
        Encoding.UTF8.GetBytes("not json at all"),
        Encoding.UTF8.GetBytes("{\"scheduled\":null,\"displayed\":[]}"),
        Encoding.UTF8.GetBytes("{\"scheduled\":[null],\"displayed\":[]}"),
        Encoding.UTF8.GetBytes("{\"scheduled\":[{\"id\":\"three\"}]}"),
        Encoding.UTF8.GetBytes("[1,2]"),
        [0x7B, 0xC0, 0x80, 0x7D],
    ];

    [Fact]
    public void SchedulingAgainReplacesAndFiresFromTheSecondCall()
    {
        var reminder = Reminder(id: 3, fireDelay: 600);
        reminder.Schedule();
        // The second call comes at minute 5 with a delay of 600 seconds, so the reminder fires at
        // minute 15 and not at minute 10.
        clock.Now = start.AddMinutes(5);
        reminder.Schedule();

        var only = Assert.Single(Centre.Scheduled);
        Assert.Equal(start.AddMinutes(15), only.fireTime);
        Assert.Equal("Come back", only.title);
        Assert.Equal("lanes", only.channelId);
    }

    [Fact]
    public void RemindersOutliveTheRunThatScheduledThem()
    {
        Reminder(id: 1, fireDelay: 60).Schedule();
        Reminder(id: 2, fireDelay: 60).Schedule();
        // Scheduling id 1 again replaces the first entry and moves it to the end, so the order
        // read back is 2, 1 and id 1 carries the 120 second delay.
        Reminder(id: 1, fireDelay: 120).Schedule();

        var next = NextRun();

        Assert.Equal([2, 1], next.Scheduled.Select(n => n.id));
        Assert.Equal(start.AddSeconds(120), next.Scheduled[1].fireTime);
    }

    [Theory]
    [InlineData("one", new[] { 2 })]
    [InlineData("all", new int[0])]
    [InlineData("unknown", new[] { 1, 2 })]
    public void CancellingLeavesTheOthers(string which, int[] left)
    {
        var first = Reminder(id: 1, fireDelay: 60);
        first.Schedule();
        Reminder(id: 2, fireDelay: 60).Schedule();

        switch (which)
        {
            case "one": first.Cancel(); break;
            case "all": Centre.CancelAll(); break;
            // An id that was never scheduled is ignored, and both reminders stay.
            default: Centre.Cancel(99); break;
        }

        Assert.Equal(left, Centre.Scheduled.Select(n => n.id));
        // Checked again after a restart, because a cancel that changed only memory would bring the
        // reminder back.
        Assert.Equal(left, NextRun().Scheduled.Select(n => n.id));
    }

    [Fact]
    public void ADueReminderIsReceivedOnceWhileRunning()
    {
        var received = new List<int>();
        Centre.Received += received.Add;
        Reminder(id: 4, fireDelay: 60).Schedule();
        Reminder(id: 5, fireDelay: 0).Schedule();

        // A delay of zero is due at once, so id 5 arrives on this call. Id 4 is still waiting at
        // 59 seconds and arrives at exactly 60. The last call finds nothing due and must not
        // repeat it.
        Centre.DeliverDue();
        clock.Now = start.AddSeconds(59);
        Centre.DeliverDue();
        clock.Now = start.AddSeconds(60);
        Centre.DeliverDue();
        Centre.DeliverDue();

        Assert.Equal([5, 4], received);
        Assert.Empty(Centre.Scheduled);
        Assert.Equal([5, 4], Centre.Displayed.Select(n => n.id));
    }

    [Fact]
    public void ARemindersTimeThatCameWhileClosedPutsItInTheTrayWithoutAReceipt()
    {
        Reminder(id: 6, fireDelay: 0).Schedule();
        Reminder(id: 7, fireDelay: 60).Schedule();

        // The new centre reads the system clock. Id 6 was due at the start and is already past,
        // while id 7 stays scheduled as long as this point is reached within its 60 seconds.
        var next = NextRun();
        var received = new List<int>();
        next.Received += received.Add;
        next.DeliverDue();

        // Id 6 goes straight to the tray. Received stays silent for it, as it came due before this
        // run.
        Assert.Equal([6], next.Displayed.Select(n => n.id));
        Assert.Equal([7], next.Scheduled.Select(n => n.id));
        Assert.Empty(received);
    }

    [Fact]
    public void APostOnAnUnregisteredChannelIsKeptAndReported()
    {
        using var log = Log.Capture();
        // Registers a channel other than the "lanes" that Reminder uses, so the post below has a
        // channel id the centre does not know.
        Centre.RegisterChannel("other");

        Reminder(id: 8, fireDelay: 60).Schedule();

        Assert.Single(Centre.Scheduled);
        Assert.Contains(log.Entries, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("\"lanes\"", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileIsReportedKeptAsideAndReplaced(byte[] content)
    {
        // Written after this world's centre was created, so it is the next run that meets the
        // damaged content.
        File.WriteAllBytes(World.Storage.PathOf(NotificationCentre.FileName), content);
        using var log = Log.Capture();

        var reread = NextRun();
        Assert.Empty(reread.Scheduled);
        // Scheduling has to write a good new file although the old one could not be read. The
        // damaged bytes must survive unchanged under another name, and a third run must find only
        // id 9.
        reread.Schedule(new PostedNotification { id = 9, fireTime = start.AddHours(1) });

        Assert.Contains(log.Entries, entry => entry.Level == LogLevel.Error && entry.Message.Contains("damaged", StringComparison.Ordinal));
        var kept = Assert.Single(Directory.GetFiles(World.DataDirectory, "notifications.json.*.damaged"));
        Assert.Equal(content, File.ReadAllBytes(kept));
        Assert.Equal([9], NextRun().Scheduled.Select(n => n.id));
    }

    private static LocalNotification Reminder(int id, int fireDelay) => new()
    {
        notificationId = id,
        title = "Come back",
        content = "The island misses you",
        fireDelay = fireDelay,
        channelLocalNotification = new ChannelLocalNotification { channelId = "lanes" },
    };

    /// <summary>
    /// Opens a second world on the same data directory. The directory must be set before the centre
    /// is asked for, so that it finds the file. This test's world is then made current again, so
    /// that later code which goes by the current world does not land in the new one.
    /// </summary>
    private NotificationCentre NextRun()
    {
        var next = new HeadlessHost(seed: 2).World;
        next.DataDirectory = World.DataDirectory;
        World.MakeCurrent();
        return NotificationCentre.Of(next);
    }
}
