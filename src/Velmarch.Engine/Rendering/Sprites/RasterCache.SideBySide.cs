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
    /// <summary>What a stamp that is only rehearsed draws of a sprite not painted yet: one clear pixel.</summary>
    private static readonly Raster Unpainted = new(SKImage.Create(new SKImageInfo(1, 1)), Vector2.One, []);

    /// <summary>While stamps are rehearsed, on the game's thread: every sprite asked for, at the magnification asked.</summary>
    private static List<(Sprite Sprite, Vector2 Scale)>? _stamped;

    /// <summary>
    /// On a core that paints motion frames: the pixels of each stamp that their rehearsal asked for, found beforehand
    /// on the game's thread, and all that may be asked for there.
    /// </summary>
    [ThreadStatic]
    private static Dictionary<(Sprite Sprite, Vector2 Scale), Raster>? _given;

    /// <summary>
    /// Paints what <see cref="Get"/> would have painted for each sprite, asked in this order, at these magnifications:
    /// one raster for all the asks that it serves, the pixels painted ahead where they match, and room made within the
    /// budget for all of them before any is painted. A fault is told as <see cref="Get"/> tells it. Without a
    /// deadline every one is painted before it returns; with one, those not painted by then go on painting on their
    /// cores, and are kept by the first drawing after they are done (<see cref="KeepStreamed"/>).
    /// </summary>
    /// <param name="until">The <see cref="Stopwatch"/> timestamp at which to stop waiting, or null to wait for all.</param>
    public static void PaintSideBySide(IReadOnlyList<(Sprite Sprite, Vector2 Scale)> asked, long? until = null)
    {
        var jobs = new List<Job>();
        var joined = new List<Job>();
        Plan(asked, jobs, joined);
        var stamping = jobs.Where(job => !job.Sprite.PaintsOnAnyThread).ToList();
        List<(Sprite Sprite, Vector2 Scale)> stamps = [];
        if (stamping.Count > 0)
        {
            var was = Renderer.Enter(DrawWork.Rehearsing);
            stamps = StampedBy(stamping);
            Plan(stamps, jobs, joined);
            Renderer.Leave(was);
        }
        var beside = jobs.Except(stamping).ToList();
        foreach (var job in beside)
            job.Claim();
        MakeRoom(jobs.Sum(job => job.Bytes));

        var fresh = beside.Where(job => job.NeedsPainting).ToList();
        foreach (var job in fresh)
            job.SetAside();
        if (until is null)
            PaintEach(fresh, job => job.Paint());
        else
            PaintEachBeside(fresh);
        WaitFor([.. beside, .. joined], until);
        foreach (var job in beside)
            KeepOrStream(job);
        foreach (var job in joined)
            KeepIfDone(job);

        if (stamping.Count > 0)
        {
            var was = Renderer.Enter(DrawWork.MotionFrames);
            PaintStamping(stamping, stamps);
            Renderer.Leave(was);
        }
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
    /// Motion frames, side by side as well, once what they stamp is painted: the game's thread finds the pixels of each
    /// stamp that their rehearsal asked for, and the cores that paint them are given those. A frame that asks for one
    /// not given, or fails otherwise, is painted again on the game's thread, where a fault is told.
    /// </summary>
    private static void PaintStamping(List<Job> stamping, List<(Sprite Sprite, Vector2 Scale)> stamps)
    {
        var given = new Dictionary<(Sprite Sprite, Vector2 Scale), Raster>();
        foreach (var stamp in stamps)
        {
            // A stamp is drawn in memory, and only this thread may read back pixels that the device alone holds.
            var raster = Get(stamp.Sprite, stamp.Scale);
            _ = raster.Image;
            given[stamp] = raster;
        }
        foreach (var job in stamping)
            job.SetAside();
        PaintEach(stamping, job => job.PaintGiven(given));
        foreach (var job in stamping)
            job.KeepOrPaintHere();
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
            if (Find(sprite, scale) is not null || jobs.Exists(job => job.Serves(sprite, scale)))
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

    /// <summary>
    /// The sprites that those which only the game's thread may paint stamp, and are not painted yet: each is first
    /// played over a canvas that keeps nothing, on which they are only noted.
    /// </summary>
    private static List<(Sprite Sprite, Vector2 Scale)> StampedBy(List<Job> stamping)
    {
        var stamped = new List<(Sprite Sprite, Vector2 Scale)>();
        _stamped = stamped;
        try
        {
            foreach (var job in stamping)
                job.Rehearse();
        }
        finally
        {
            _stamped = null;
        }
        return stamped;
    }

    /// <summary>While stamps are rehearsed, on the game's thread, every one is noted.</summary>
    private static void NoteStamp(Sprite sprite, Vector2 scale) => _stamped?.Add((sprite, scale));

    /// <summary>While stamps are rehearsed, one not painted yet that can be painted on any core is left for later.</summary>
    private static Raster? Rehearsed(Sprite sprite) =>
        _stamped is not null && sprite.PaintsOnAnyThread ? Unpainted : null;

    private static Raster Given(
        Dictionary<(Sprite Sprite, Vector2 Scale), Raster> given,
        Sprite sprite,
        Vector2 scale
    ) =>
        given.TryGetValue((sprite, scale), out var raster)
            ? raster
            : throw new InvalidOperationException($"'{sprite.Name}' was not stamped at {scale} when rehearsed.");

    /// <summary>One raster to paint. All but <see cref="Paint"/> and <see cref="PaintGiven"/> run on the game's thread.</summary>
    private sealed class Job(Sprite sprite, Vector2 scale)
    {
        private Ahead? _ahead;
        private SKImage? _image;
        private RasterPixels.Buffer? _buffer;
        private string? _fault;
        private bool _failed;
        private double _milliseconds;

        /// <summary>Set under <see cref="Ending"/> once its own painting has ended, however it ended.</summary>
        private volatile bool _hasEnded;

        public Sprite Sprite => sprite;
        public long Bytes { get; } = BytesOf(PixelsOf(sprite, scale));

        /// <summary>True when nothing painted ahead gives its pixels, nor will.</summary>
        public bool NeedsPainting => _image is null && _ahead is null;

        /// <summary>True while its own painting, set aside but not ended, is to be waited for.</summary>
        public bool IsPainting => _buffer is not null && !_hasEnded;

        /// <summary>True once nothing is under way for it: its pixels, if any, can be kept.</summary>
        public bool IsDone => _ahead is null && !IsPainting;

        public bool Serves(Sprite other, Vector2 wanted) =>
            other.Rasters == sprite.Rasters
            && RasterCache.Serves(scale.X, wanted.X, StretchOf(sprite))
            && RasterCache.Serves(scale.Y, wanted.Y, StretchOf(sprite));

        /// <summary>Takes the pixels painted ahead if they are done; one still under way is waited for last.</summary>
        public void Claim()
        {
            var ahead = ClaimAhead(sprite, scale);
            if (ahead is not null && !ahead.TryTakeNow(out _image))
                _ahead = ahead;
        }

        public void SetAside() => _buffer = BufferFor(sprite, scale);

        /// <summary>
        /// On any core. A fault of the content is kept to be told; any other leaves the sprite unpainted, for its next
        /// drawing to meet again. Whoever waits for it is told when it ends.
        /// </summary>
        public void Paint()
        {
            var started = Stopwatch.GetTimestamp();
            try
            {
                var surface = _buffer!.Surface;
                ReadPicture();
                var bands = Bands.For(surface.Canvas.DeviceClipBounds.Size);
                PaintOnto(surface, sprite, bands, recorded: sprite is Composed.PaintedSprite && _given is null);
            }
            catch (ContentException fault)
            {
                _fault = fault.Message;
            }
            catch (Exception)
            {
                _failed = true;
            }
            finally
            {
                _milliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
                lock (Ending)
                {
                    _hasEnded = true;
                    Monitor.PulseAll(Ending);
                }
            }
        }

        /// <summary>
        /// Takes the pixels of a painting ahead under way once it ends, waiting no longer than that: false while it is
        /// still under way then. Waits for it to end when <paramref name="within"/> is infinite.
        /// </summary>
        public bool TryTakeAhead(TimeSpan within)
        {
            if (_ahead is null)
                return true;
            if (within == Timeout.InfiniteTimeSpan)
                _image = _ahead.Take();
            else if (!_ahead.TryTake(within, out _image))
                return false;
            _ahead = null;
            return true;
        }

        /// <summary>Lets go of whatever was painted or set aside for it, without keeping it; once it is done.</summary>
        public void Discard()
        {
            _ahead?.Abandon();
            _image?.Dispose();
            _buffer?.Dispose();
            (_ahead, _image, _buffer) = (null, null, null);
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

        /// <summary>
        /// Plays the painting over a canvas that keeps nothing, for what it stamps. A fault is met again, and told, by
        /// its painting.
        /// </summary>
        public void Rehearse()
        {
            var pixels = PixelsOf(sprite, scale);
            var size = new SKSizeI((int)pixels.X, (int)pixels.Y);
            using var nowhere = new SKNoDrawCanvas(size.Width, size.Height);
            try
            {
                PaintInto(nowhere, sprite, size);
            }
            catch (Exception)
            {
                // Painted next, on the game's thread, where it is told.
            }
        }

        /// <summary>As <see cref="Paint"/>, for a motion frame, with the stamps that it may ask for.</summary>
        public void PaintGiven(Dictionary<(Sprite Sprite, Vector2 Scale), Raster> given)
        {
            _given = given;
            try
            {
                Paint();
            }
            finally
            {
                _given = null;
            }
        }

        /// <summary>On the game's thread: one that failed is painted here, as it was met.</summary>
        public void KeepOrPaintHere()
        {
            if (!_failed)
            {
                Keep();
                return;
            }
            _buffer?.Dispose();
            _buffer = null;
            RasterCache.Keep(sprite, Rasterise(sprite, scale), scale).LastUse = ++_uses;
        }

        /// <summary>
        /// Keeps its pixels, once done; null when there are none. What could not be painted, the sprite's next drawing
        /// meets again and paints, as before.
        /// </summary>
        public Raster? Keep()
        {
            TryTakeAhead(Timeout.InfiniteTimeSpan);
            if (_buffer is not null)
            {
                if (_failed)
                {
                    _buffer.Dispose();
                    return null;
                }
                _image = _buffer.TakeImage();
                Painted?.Invoke(sprite.Name, Bytes / 4, _milliseconds);
                if (_fault is not null)
                    Log.Error(_fault); // The blank raster is kept, so that the fault is told once.
            }
            if (_image is null)
                return null;
            var raster = RasterCache.Keep(sprite, _image, scale);
            raster.LastUse = ++_uses;
            return raster;
        }
    }
}
