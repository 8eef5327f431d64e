using System.Diagnostics;
using System.Globalization;

namespace Tundrels.Engine.RaylibBackend;

/// <summary>The CPU time the calling thread has used; where the system cannot tell per thread, the whole process's.</summary>
public static class MainThreadCpu
{
    private const double LinuxTicksPerSecond = 100.0;

    public static TimeSpan Now()
    {
        // Linux keeps each thread's user and system time in /proc, in clock ticks (fields 14 and 15).
        if (OperatingSystem.IsLinux() && File.Exists("/proc/thread-self/stat"))
        {
            var stat = File.ReadAllText("/proc/thread-self/stat");
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            var ticks = long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
            return TimeSpan.FromSeconds(ticks / LinuxTicksPerSecond);
        }

        return Process.GetCurrentProcess().TotalProcessorTime;
    }
}
