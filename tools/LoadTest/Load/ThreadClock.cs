using System.Runtime.InteropServices;

namespace Flagstrife.LoadTest.Load;

/// <summary>The processor time of the calling thread, the kernel's share included, where the system can tell it.</summary>
internal static partial class ThreadClock
{
    private const int ThreadCpuTimeClock = 3;

    /// <summary>In milliseconds; NaN where it cannot be read.</summary>
    public static double Milliseconds()
    {
        if (!OperatingSystem.IsLinux() || clock_gettime(ThreadCpuTimeClock, out var time) != 0)
            return double.NaN;
        return time.Seconds * 1e3 + time.Nanoseconds / 1e6;
    }

    /// <summary>The system's id of the calling thread, as the runtime's events name it; 0 where it cannot be read.</summary>
    public static long ThreadId() => OperatingSystem.IsLinux() ? gettid() : 0;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", SetLastError = false)]
    private static partial int clock_gettime(int clock, out TimeSpec time);

    [LibraryImport("libc", SetLastError = false)]
    private static partial int gettid();
}
