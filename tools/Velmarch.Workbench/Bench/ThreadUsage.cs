using System.Runtime.InteropServices;

namespace Quenbrook.Velmarch.Workbench.Bench;

/// <summary>
/// What the calling thread has had of the processor so far, as the system counts it: a frame that took far longer than
/// its time on the processor waited, for a lock or for a core, and the switches tell which.
/// </summary>
internal readonly record struct ThreadUsage(double Milliseconds, long Waits, long Preempted, long PageFaults)
{
    private const int ThisThread = 1;

    public static ThreadUsage Now()
    {
        if (!OperatingSystem.IsLinux() || GetUsage(ThisThread, out var usage) != 0)
            return default;
        var seconds =
            usage.UserSeconds + usage.SystemSeconds + (usage.UserMicroseconds + usage.SystemMicroseconds) / 1e6;
        return new(
            seconds * 1000,
            usage.VoluntarySwitches,
            usage.InvoluntarySwitches,
            usage.MinorFaults + usage.MajorFaults
        );
    }

    public static ThreadUsage operator -(ThreadUsage a, ThreadUsage b) =>
        new(a.Milliseconds - b.Milliseconds, a.Waits - b.Waits, a.Preempted - b.Preempted, a.PageFaults - b.PageFaults);

    public override string ToString() =>
        $"{Milliseconds:0} ms on the processor, {Waits} waits, {Preempted} times preempted, {PageFaults} page faults";

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct Usage
    {
        public readonly long UserSeconds;
        public readonly long UserMicroseconds;
        public readonly long SystemSeconds;
        public readonly long SystemMicroseconds;
        private readonly long _maxResident;
        private readonly long _shared;
        private readonly long _data;
        private readonly long _stack;
        public readonly long MinorFaults;
        public readonly long MajorFaults;
        private readonly long _swaps;
        private readonly long _reads;
        private readonly long _writes;
        private readonly long _sent;
        private readonly long _received;
        private readonly long _signals;
        public readonly long VoluntarySwitches;
        public readonly long InvoluntarySwitches;
    }

    [DllImport("libc.so.6", EntryPoint = "getrusage")]
    private static extern int GetUsage(int who, out Usage usage);
}
