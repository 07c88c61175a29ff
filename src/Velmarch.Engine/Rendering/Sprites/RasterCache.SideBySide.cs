using System.Collections.Concurrent;
using System.Diagnostics;
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// The sprites that one frame meets unpainted, painted together: each on a core of its own, a large one still in bands,
/// rather than one after another on the game's thread.
/// </summary>
internal static partial class RasterCache
{
    /// <summary>
    /// Paints what <see cref="Get"/> would have painted for each sprite, asked in this order, at these magnifications,
    /// and waits for all of them: one raster for all the asks that it serves. A fault is told as <see cref="Get"/> tells
    /// it.
    /// </summary>
    public static void PaintSideBySide(IReadOnlyList<(Sprite Sprite, Vector2 Scale)> asked) =>
        Paint(asked, waits: true);

    /// <summary>
    /// As <see cref="PaintSideBySide"/>, on spare cores without waiting: each painting goes on beside the game's thread
    /// and is kept by the first drawing after it is done (<see cref="KeepStreamed"/>).
    /// </summary>
    public static void PaintBeside(IReadOnlyList<(Sprite Sprite, Vector2 Scale)> asked) => Paint(asked, waits: false);

    private static void Paint(IReadOnlyList<(Sprite Sprite, Vector2 Scale)> asked, bool waits)
    {
        var jobs = new List<Job>();
        var joined = new List<Job>();
        Plan(asked, jobs, joined);
        foreach (var job in jobs)
            job.SetAside();
        if (waits)
            PaintEach(jobs, job => job.Paint());
        else
            PaintEachBeside([.. jobs]);
        WaitFor([.. jobs, .. joined], waits);
        foreach (var job in jobs)
            KeepOrStream(job);
        foreach (var job in joined)
            KeepIfDone(job);
    }

    /// <summary>The largest first, each taken by the next core that comes free.</summary>
    private static void PaintEach(List<Job> jobs, Action<Job> paint)
    {
        jobs.Sort((a, b) => b.Bytes.CompareTo(a.Bytes));
        if (jobs.Count == 1)
            paint(jobs[0]);
        else if (jobs.Count > 1)
            Parallel.ForEach(Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering), Bands.Spread, paint);
    }

    /// <summary>
    /// Adds a job for each ask that no raster serves, painted or planned; one that a painting still under way from an
    /// earlier frame serves joins that painting instead.
    /// </summary>
    private static void Plan(IReadOnlyList<(Sprite Sprite, Vector2 Scale)> asked, List<Job> jobs, List<Job> joined)
    {
        foreach (var (sprite, wanted) in asked)
        {
            var scale = Clamped(sprite, wanted);
            if (
                Find(sprite, scale) is not null
                || Flattened(sprite, scale) is not null
                || jobs.Exists(job => job.Serves(sprite, scale))
            )
                continue;
            if (StreamingFor(sprite, scale) is { } streaming)
            {
                if (!joined.Contains(streaming))
                    joined.Add(streaming);
                continue;
            }
            var isFirst = sprite.Rasters.Count == 0 && !jobs.Exists(job => job.Sprite.Rasters == sprite.Rasters);
            jobs.Add(new Job(sprite, ToPaint(sprite, scale, isFirst)));
        }
    }

    /// <summary>One raster to paint. All but <see cref="Paint"/> run on the game's thread.</summary>
    private sealed class Job(Sprite sprite, Vector2 scale)
    {
        private SKImage? _image;
        private RasterPixels.Buffer? _buffer;
        private string? _fault;
        private double _milliseconds;

        /// <summary>Set under <see cref="Ending"/> once its own painting has ended, however it ended.</summary>
        private volatile bool _hasEnded;

        public Sprite Sprite => sprite;
        public long Bytes { get; } = BytesOf(PixelsOf(sprite, scale));

        /// <summary>True while its own painting, set aside but not ended, is to be waited for.</summary>
        public bool IsPainting => _buffer is not null && !_hasEnded;

        /// <summary>True once nothing is under way for it: its pixels, if any, can be kept.</summary>
        public bool IsDone => !IsPainting;

        public bool Serves(Sprite other, Vector2 wanted) =>
            other.Rasters == sprite.Rasters
            && (
                RasterCache.Serves(scale.X, wanted.X, StretchOf(sprite))
                    && RasterCache.Serves(scale.Y, wanted.Y, StretchOf(sprite))
                || ServesFlattened(scale, wanted)
            );

        public void SetAside() => _buffer = BufferFor(sprite, scale);

        /// <summary>
        /// On any core. A fault is kept to be told, and the sprite drawn blank, so that nothing waits for it to be
        /// painted. Whoever waits for it is told when it ends.
        /// </summary>
        public void Paint()
        {
            var started = Stopwatch.GetTimestamp();
            try
            {
                ReadPicture();
                var bands = Bands.For(_buffer!.Surface.Canvas.DeviceClipBounds.Size);
                PaintOnto(_buffer, sprite, bands, recorded: sprite is Composed.PaintedSprite);
            }
            catch (Exception fault)
            {
                _fault = FaultOf(sprite, fault);
            }
            finally
            {
                _milliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
                CountPainting();
                lock (Ending)
                {
                    _hasEnded = true;
                    Monitor.PulseAll(Ending);
                }
            }
        }

        /// <summary>Lets go of whatever was painted or set aside for it, without keeping it; once it is done.</summary>
        public void Discard()
        {
            _image?.Dispose();
            _buffer?.Dispose();
            (_image, _buffer) = (null, null);
        }

        /// <summary>
        /// A vector picture is read beside the others rather than in turn with them, and a composed one's parts side
        /// by side; a fault in one is met again, and told, by the painting that follows.
        /// </summary>
        private void ReadPicture()
        {
            if (sprite is Composed.PaintedSprite composed)
                composed.ReadPartsBeside();
            if (sprite is not SvgSprite picture)
                return;
            try
            {
                picture.ReadAhead();
            }
            catch (Exception)
            {
                // Kept by the picture, whose painting throws it again as a fault of its file.
            }
        }

        /// <summary>Keeps its pixels, once done; null when there are none.</summary>
        public Raster? Keep()
        {
            if (_buffer is not null)
            {
                _image = _buffer.TakeImage();
                Painted?.Invoke(sprite.Name, Bytes / 4, _milliseconds);
                if (_fault is not null)
                    Log.Error(_fault); // The blank raster is kept, so that the fault is told once.
            }
            if (_image is null)
                return null;
            return RasterCache.Keep(sprite, _image, scale);
        }
    }
}
