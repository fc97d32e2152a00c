using System.Diagnostics;
using System.Runtime.InteropServices;

namespace HeroCity.Engine.Tests;

/// <summary>
/// Seconds of processor time the calling thread has used. Unlike the wall clock it does not run on while other
/// processes hold the processor, so a run time compared with another stays fair on a busy machine. Linux reads the
/// thread's own clock; elsewhere it falls back to the wall clock.
/// </summary>
internal static class ThreadCpuClock
{
    const int ThreadCpuTimeClock = 3;

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int GetClockTime(int clock, out TimeSpec time);

    public static double Now()
    {
        if (OperatingSystem.IsLinux() && GetClockTime(ThreadCpuTimeClock, out var t) == 0)
            return t.Seconds + t.Nanoseconds / 1e9;
        return Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;
    }
}
