using System.Runtime.InteropServices;

namespace Zizudaz.FrameCost;

/// <summary>
/// CPU seconds (user + system) of every child process that has ended and been waited for, all threads
/// included: software OpenGL draws on several threads, so the process total is the honest figure.
/// </summary>
internal static partial class ChildCpu
{
    private const int RusageChildren = -1;

    [StructLayout(LayoutKind.Sequential)]
    private struct Rusage
    {
        public long UserSeconds, UserMicros, SystemSeconds, SystemMicros;
        // The remaining fourteen counters of struct rusage, unused here.
        public long R0, R1, R2, R3, R4, R5, R6, R7, R8, R9, R10, R11, R12, R13;
    }

    [LibraryImport("libc", EntryPoint = "getrusage", SetLastError = true)]
    private static partial int GetRusage(int who, out Rusage usage);

    public static double Seconds()
    {
        if (GetRusage(RusageChildren, out var u) != 0)
            throw new InvalidOperationException($"getrusage failed ({Marshal.GetLastPInvokeError()})");
        return u.UserSeconds + u.SystemSeconds + (u.UserMicros + u.SystemMicros) / 1e6;
    }
}
