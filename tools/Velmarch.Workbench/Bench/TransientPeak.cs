using System.Diagnostics;
using Microsoft.Win32.SafeHandles;

namespace Quenbrook.Velmarch.Workbench.Bench;

/// <summary>
/// Reads the resident size every millisecond or so, from a thread of its own, and notes what was under way at each
/// new largest: the part of the frame that the game's thread was in, the paintings in flight on any core and their
/// pixels, and whether a collection had just run. The largest read after a painted frame misses the short highs
/// between two such readings, which the process's own peak counts. It also tells, by part of the frame, how much the
/// resident size rose and fell while the game's thread was in it, and the most in one time; what other threads take
/// or give back meanwhile, as painters and the heap's trimmer, counts to that part too. For the frames painted into
/// the window it keeps each one's largest reading with what the frame had uploaded, drawn and handed on by then
/// (<see cref="PaintCalls"/>), and tells the dozen highest, and the highest of all reading by reading. The thread
/// allocates nothing once started: each moment is copied into room set aside, and told only at the end.
/// </summary>
internal sealed class TransientPeak : IDisposable
{
    /// <summary>A rise of the largest by this much is kept as a step of the climb.</summary>
    private const long StepBytes = 4L << 20;

    private const int MostSteps = 512;

    /// <summary>A gap between two readings longer than this means the thread was held, as by a collection.</summary>
    private static readonly long HeldTicks = Stopwatch.Frequency / 200;

    private readonly SafeFileHandle? _statm = OperatingSystem.IsLinux()
        ? File.OpenHandle("/proc/self/statm", FileMode.Open, FileAccess.Read)
        : null;
    private readonly byte[] _read = new byte[256];
    private readonly Moment[] _steps = new Moment[MostSteps];
    private readonly Thread? _thread;
    private readonly long _started = Stopwatch.GetTimestamp();
    private volatile bool _isDone;
    private int _stepCount;
    private Moment _largest;
    private long _readings;
    private long _longestGap;

    /// <summary>What the game's thread is doing; set by the bench as it goes.</summary>
    public static volatile int Doing;

    /// <summary>The parts of a frame of the bench, as <see cref="Doing"/> tells them.</summary>
    public static class Part
    {
        public const int Starting = 0;
        public const int Update = 1;
        public const int MotionAndLayout = 2;
        public const int End = 3;
        public const int Rasterising = 4;
        public const int PaintingIntoWindow = 5;
        public const int ReadingMemory = 6;
        public const int Bot = 7;
        public const int Saving = 8;
    }

    private static readonly string[] PartNames =
    [
        "starting",
        "the frame's update",
        "the frame's motion and layout",
        "the frame's end",
        "rasterising",
        "painting into the window",
        "reading the memory",
        "the bot's step",
        "saving",
    ];

    /// <summary>By part: the resident size that each time in it added, less what it gave back, over the campaign.</summary>
    private readonly long[] _grown = new long[PartNames.Length];

    /// <summary>By part: the most that the resident size rose within one time in it, and that moment.</summary>
    private readonly long[] _mostRise = new long[PartNames.Length];

    private readonly Moment[] _mostRiseAt = new Moment[PartNames.Length];

    /// <summary>Where the game is, as the bench last read it.</summary>
    public static volatile string Where = "";

    /// <summary>True while the loading cover is up.</summary>
    public static volatile bool IsLoading;

    /// <summary>One reading and what was under way at it.</summary>
    private struct Moment
    {
        public long Ticks;
        public long Resident;
        public long FromFiles;
        public int Doing;
        public string Where;
        public bool IsLoading;
        public int InFlight;
        public long InFlightBytes;
        public long Rasters;
        public long Managed;
        public int Collections;
        public bool JustCollected;
        public long Gap;
        public long HeapHeld;
        public long HeapInUse;
        public long MappedAlone;
        public int Stage;
        public long StageTicks;
        public PaintCalls.Counts Calls;
        public DrawWork Work;
    }

    /// <summary>Readings kept of each painted frame, to tell how the frame with the largest climbed.</summary>
    private const int FrameReadings = 400;

    private readonly Moment[] _frameReadings = new Moment[FrameReadings];
    private readonly Moment[] _topReadings = new Moment[FrameReadings];
    private int _frameReadingCount;
    private int _topReadingCount;

    /// <summary>A frame painted into the window: its largest reading, and the readings as it began and once it was shown.</summary>
    private struct Painted
    {
        public Moment Largest;
        public long Began;
        public long Ended;
        public long EndHeapHeld;
        public long EndHeapInUse;
        public long EndMappedAlone;
    }

    private const int PaintedTold = 12;

    /// <summary>The painted frames with the largest readings, the largest first.</summary>
    private readonly Painted[] _painted = new Painted[PaintedTold];

    private int _paintedCount;
    private long _paintedFrames;
    private long _risesOver4Mb;
    private long _fallSum;
    private long _riseSum;

    /// <summary>The largest reading of each painted frame, to tell how high the busiest frames reach beside the one peak.</summary>
    private readonly long[] _frameLargest = new long[1 << 14];

    public TransientPeak()
    {
        if (_statm is null)
            return;
        _thread = new Thread(Watch) { IsBackground = true, Name = "Resident size sampler" };
        _thread.Start();
    }

    private void Watch()
    {
        var (last, collections) = (Stopwatch.GetTimestamp(), Collections());
        var stepFrom = 0L;
        var (part, partFrom) = (-1, 0L);
        while (!_isDone)
        {
            var length = RandomAccess.Read(_statm!, _read, 0);
            var now = Stopwatch.GetTimestamp();
            var span = _read.AsSpan(0, length);
            var resident = PeakMemory.Field(span, 1) * Environment.SystemPageSize;
            var gap = now - last;
            last = now;
            _longestGap = Math.Max(_longestGap, gap);
            _readings++;
            var counted = Collections();
            var justCollected = counted != collections;
            collections = counted;
            var doing = Doing;
            if (doing != part)
            {
                if (part >= 0)
                    _grown[part] += resident - partFrom;
                if (part == Part.PaintingIntoWindow)
                    EndPainted(resident);
                if (doing == Part.PaintingIntoWindow)
                {
                    _frame = default;
                    _frame.Began = resident;
                    _frameReadingCount = 0;
                }
                (part, partFrom) = (doing, resident);
            }
            else if (resident - partFrom > _mostRise[part])
            {
                _mostRise[part] = resident - partFrom;
                _mostRiseAt[part] = Now(now, resident, span, gap, counted, justCollected);
            }
            if (doing == Part.PaintingIntoWindow)
            {
                var moment = Now(now, resident, span, gap, counted, justCollected);
                if (ReadsHeaps && now - _started > LateTicks && resident > _largest.Resident - (6L << 20))
                {
                    var heap = PeakMemory.MallocInfo();
                    (moment.HeapHeld, moment.HeapInUse, moment.MappedAlone) = (
                        (long)heap.Arena,
                        (long)heap.InUse,
                        (long)heap.Mapped
                    );
                }
                if (_frameReadingCount < FrameReadings)
                    _frameReadings[_frameReadingCount++] = moment;
                if (resident > _frame.Largest.Resident)
                    _frame.Largest = moment;
            }
            if (resident > _largest.Resident)
            {
                _largest = Now(now, resident, span, gap, counted, justCollected);
                if (ReadsHeaps && now - _started > LateTicks)
                {
                    var late = PeakMemory.MallocInfo();
                    (_largest.HeapHeld, _largest.HeapInUse, _largest.MappedAlone) = (
                        (long)late.Arena,
                        (long)late.InUse,
                        (long)late.Mapped
                    );
                    if (doing == Part.PaintingIntoWindow)
                        _frame.Largest = _largest;
                }
                if (resident >= stepFrom + StepBytes && _stepCount < MostSteps)
                {
                    // Read at the steps alone: it takes each heap's lock in turn.
                    var heap = PeakMemory.MallocInfo();
                    (_largest.HeapHeld, _largest.HeapInUse, _largest.MappedAlone) = (
                        (long)heap.Arena,
                        (long)heap.InUse,
                        (long)heap.Mapped
                    );
                    _steps[_stepCount++] = _largest;
                    stepFrom = resident;
                }
            }
            Thread.Sleep(1);
        }
    }

    private Painted _frame;

    /// <summary>
    /// Set to 1, the C heap is read too at each new largest, and at each reading of a painted frame near it, from a
    /// minute into the run, when the climb is over. Each read takes every heap's lock in turn, so that threads asking
    /// the heap for memory meanwhile wait: it is left out unless asked for.
    /// </summary>
    private static readonly bool ReadsHeaps = Environment.GetEnvironmentVariable("VELMARCH_BENCH_HEAPS") == "1";

    private static readonly long LateTicks = Stopwatch.Frequency * 60;

    /// <summary>Keeps the frame just painted if its largest reading is among the largest so far.</summary>
    private void EndPainted(long resident)
    {
        _frame.Ended = resident;
        if (_paintedFrames < _frameLargest.Length)
            _frameLargest[_paintedFrames] = _frame.Largest.Resident;
        _paintedFrames++;
        if (_frame.Largest.Resident == 0)
            return;
        if (_paintedCount == 0 || _frame.Largest.Resident > _painted[0].Largest.Resident)
        {
            Array.Copy(_frameReadings, _topReadings, _frameReadingCount);
            _topReadingCount = _frameReadingCount;
        }
        if (_frame.Largest.Resident - resident >= 4L << 20)
            _risesOver4Mb++;
        _fallSum += _frame.Largest.Resident - resident;
        _riseSum += _frame.Largest.Resident - _frame.Began;
        if (_paintedCount == PaintedTold && _frame.Largest.Resident <= _painted[^1].Largest.Resident)
            return;
        if (_frame.Largest.HeapHeld > 0)
        {
            var heap = PeakMemory.MallocInfo();
            (_frame.EndHeapHeld, _frame.EndHeapInUse, _frame.EndMappedAlone) = (
                (long)heap.Arena,
                (long)heap.InUse,
                (long)heap.Mapped
            );
        }
        var at = Math.Min(_paintedCount, PaintedTold - 1);
        while (at > 0 && _painted[at - 1].Largest.Resident < _frame.Largest.Resident)
        {
            _painted[at] = _painted[at - 1];
            at--;
        }
        _painted[at] = _frame;
        _paintedCount = Math.Min(_paintedCount + 1, PaintedTold);
    }

    /// <summary>The average of the largest readings of that many of the painted frames that reached highest.</summary>
    private long HighestAverage(int count)
    {
        var highest = _frameLargest
            .Take((int)Math.Min(_paintedFrames, _frameLargest.Length))
            .OrderDescending()
            .Take(count)
            .ToList();
        return highest.Count == 0 ? 0 : (long)highest.Average();
    }

    private Moment Now(long now, long resident, ReadOnlySpan<byte> statm, long gap, int counted, bool justCollected)
    {
        var (inFlight, inFlightBytes) = RasterCache.InFlight;
        return new Moment
        {
            Ticks = now - _started,
            Resident = resident,
            FromFiles = PeakMemory.Field(statm, 2) * Environment.SystemPageSize,
            Doing = Doing,
            Where = Where,
            IsLoading = IsLoading,
            InFlight = inFlight,
            InFlightBytes = inFlightBytes,
            Rasters = RasterCache.Bytes,
            Managed = GC.GetTotalMemory(false),
            Collections = counted,
            JustCollected = justCollected,
            Gap = gap,
            Stage = PaintCalls.Stage,
            StageTicks = PaintCalls.Stage == 0 ? 0 : now - PaintCalls.StageFrom,
            Calls = PaintCalls.Frame,
            Work = Renderer.Doing,
        };
    }

    private static int Collections() => GC.CollectionCount(0) + GC.CollectionCount(1) + GC.CollectionCount(2);

    /// <summary>Stops the thread and tells the largest moment and the steps of the climb.</summary>
    public void Tell(TextWriter to)
    {
        Stop();
        if (_thread is null)
            return;
        var seconds = Stopwatch.GetElapsedTime(_started).TotalSeconds;
        to.WriteLine(
            $"The resident size read every millisecond: {_readings} readings over {seconds:0} s, the longest gap "
                + $"{_longestGap * 1000.0 / Stopwatch.Frequency:0} ms; the largest {Told(_largest)}"
        );
        to.WriteLine(
            "What each part of the frames added to the resident size over the campaign, and the most in one time:"
        );
        for (var i = 0; i < PartNames.Length; i++)
        {
            if (_grown[i] != 0 || _mostRise[i] > 0)
                to.WriteLine(
                    $"  {PartNames[i]}: {Mb(_grown[i])} MB"
                        + (_mostRise[i] > 0 ? $", at most {Mb(_mostRise[i])} MB, to {Told(_mostRiseAt[i])}" : "")
                );
        }
        to.WriteLine(
            $"The {_paintedCount} painted frames with the largest readings, of {_paintedFrames}; "
                + $"{_risesOver4Mb} of all fell by 4 MB or more from their largest once shown; on the average each rose "
                + $"{_riseSum / (double)Math.Max(1, _paintedFrames) / 1024:0} KB from its start to its largest and fell "
                + $"{_fallSum / (double)Math.Max(1, _paintedFrames) / 1024:0} KB from it once shown; the largest readings of the "
                + $"100 highest frames average {Mb(HighestAverage(100))} MB, of the 1000 highest {Mb(HighestAverage(1000))} MB:"
        );
        for (var i = 0; i < _paintedCount; i++)
        {
            var frame = _painted[i];
            to.WriteLine(
                $"  began {Mb(frame.Began)} MB, shown {Mb(frame.Ended)} MB"
                    + (
                        frame.EndHeapHeld > 0
                            ? $" (the C heap {Mb(frame.EndHeapHeld)} MB, {Mb(frame.EndHeapInUse)} in use, {Mb(frame.EndMappedAlone)} mapped alone)"
                            : ""
                    )
                    + $", largest {Told(frame.Largest)}"
            );
        }
        to.WriteLine($"The painted frame with the largest reading, read by read:");
        for (var i = 0; i < _topReadingCount; i++)
        {
            var moment = _topReadings[i];
            var calls = moment.Calls;
            to.WriteLine(
                $"  {moment.Ticks * 1000.0 / Stopwatch.Frequency:0} ms {Mb(moment.Resident)} MB ({Mb(moment.Resident - moment.FromFiles)} anon) "
                    + $"heap {Mb(moment.HeapHeld)}/{Mb(moment.HeapInUse)}/{Mb(moment.MappedAlone)} {moment.Work} "
                    + $"{PaintCalls.StageNames[moment.Stage]}; up {calls.Uploads}/{calls.UploadBytes >> 10}K made {calls.Storages}/{calls.StorageBytes >> 10}K "
                    + $"draws {calls.Draws} fences {calls.Fences} flight {moment.InFlight}/{Mb(moment.InFlightBytes)} rasters {Mb(moment.Rasters)} managed {Mb(moment.Managed)}"
            );
        }
        to.WriteLine($"Its climb, by steps of {StepBytes >> 20} MB:");
        for (var i = 0; i < _stepCount; i++)
            to.WriteLine($"  {Told(_steps[i])}");
    }

    private static string Told(Moment moment) =>
        $"{Mb(moment.Resident)} MB ({Mb(moment.Resident - moment.FromFiles)} anonymous) at "
        + $"{moment.Ticks / (double)Stopwatch.Frequency:0.000} s, {PartNames[moment.Doing]}{(moment.IsLoading ? " under the cover" : "")} "
        + $"in {moment.Where}; {moment.InFlight} paintings in flight of {Mb(moment.InFlightBytes)} MB, rasters "
        + $"{Mb(moment.Rasters)} MB, managed {Mb(moment.Managed)} MB, {moment.Collections} collections"
        + (
            moment.HeapHeld > 0
                ? $", the C heap {Mb(moment.HeapHeld)} MB ({Mb(moment.HeapInUse)} in use), {Mb(moment.MappedAlone)} MB mapped alone"
                : ""
        )
        + (moment.JustCollected ? ", one just ended" : "")
        + (moment.Gap > HeldTicks ? $", read {moment.Gap * 1000.0 / Stopwatch.Frequency:0} ms after the last" : "")
        + (
            moment.Doing == Part.PaintingIntoWindow
                ? $"; {PaintCalls.StageNames[moment.Stage]}"
                    + (moment.Stage != 0 ? $" for {moment.StageTicks * 1000.0 / Stopwatch.Frequency:0.0} ms" : "")
                    + $", the frame so far: {PaintCalls.Told(moment.Calls)}"
                : ""
        );

    private static string Mb(long bytes) => $"{bytes / (double)(1 << 20):0.0}";

    private void Stop()
    {
        _isDone = true;
        _thread?.Join();
    }

    public void Dispose()
    {
        Stop();
        _statm?.Dispose();
    }
}
