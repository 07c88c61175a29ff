using System.Diagnostics;
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// Sprites painted on a spare core before a screen first draws them, each at the one magnification that it is foreseen
/// at: the one it was first painted at before its pixels were let go, or, for a backdrop, the one backdrops are drawn
/// at. The first drawing takes the pixels only at that very magnification; at any other it paints its own and lets them
/// go.
/// </summary>
internal static partial class RasterCache
{
    /// <summary>The magnification that each sprite was first painted at, by its name and size.</summary>
    private static readonly Dictionary<(string Name, Vector2 Size), Vector2> FirstPainted = [];

    /// <summary>Under way or waiting to be drawn; used on the game's thread only.</summary>
    private static readonly List<Ahead> Pending = [];

    private static Vector2? _backdropScale;

    /// <summary>
    /// The bytes set aside for paintings not kept yet, those ahead and those under way beside: they count
    /// within the budget beside the rasters kept.
    /// </summary>
    private static long _pendingBytes;

    /// <summary>
    /// Told the name of each sprite whose painting ahead its first drawing took, and the milliseconds that it waited for
    /// that painting to end: for whoever measures.
    /// </summary>
    public static Action<string, double>? Awaited { get; set; }

    /// <summary>What may wait painted ahead, in bytes: a few screens' worth.</summary>
    private const long AheadBudget = 16L << 20;

    /// <summary>Of the bytes set aside, those of the paintings ahead.</summary>
    private static long PendingAheadBytes => _pendingBytes - _streamingBytes;

    /// <summary>
    /// Begins painting, on a spare core, those of the sprites that are not painted yet, can be painted off the game's
    /// thread and are foreseen at a magnification, and likewise the blurs that they were drawn under before; the others
    /// are passed over.
    /// </summary>
    public static void PaintAhead(IEnumerable<Sprite> sprites)
    {
        var begun = new List<Ahead>();
        foreach (var sprite in sprites)
        {
            if (sprite.Rasters.Count == 0 && Foreseen(sprite) is { } scale)
                Begin(sprite, scale, begun);
            foreach (var blurred in BlurredSprite.Known(sprite))
            {
                if (blurred.Rasters.Count == 0 && Foreseen(blurred) is { } at)
                    Begin(blurred, at, begun);
            }
        }
        if (begun.Count > 0)
            Foresight.BeginEach(begun, ahead => ahead.Paint());
    }

    /// <summary>
    /// Sets aside the pixels for one painting ahead, unless it can't be painted off the game's thread, is drawn in
    /// tiles, one is under way, ahead or beside, or there is no room.
    /// </summary>
    private static void Begin(Sprite sprite, Vector2 scale, List<Ahead> begun, bool waitsForItsOwn = false)
    {
        if (
            !sprite.PaintsOnAnyThread
            || SpriteTiles.Cuts(sprite)
            || Pending.Exists(ahead => ahead.IsFor(sprite))
            || StreamingFor(sprite, scale) is not null
        )
            return;
        var bytes = BytesOf(PixelsOf(sprite, scale));
        if (PendingAheadBytes + bytes > AheadBudget)
            return;
        var ahead = new Ahead(sprite, scale, bytes) { WaitsForItsOwn = waitsForItsOwn, Begun = _drawn };
        _pendingBytes += bytes;
        Pending.Add(ahead);
        begun.Add(ahead);
    }

    private static Vector2? Foreseen(Sprite sprite) =>
        FirstPainted.TryGetValue((sprite.Name, sprite.Size), out var scale) ? scale
        : IsBackdrop(sprite) ? _backdropScale
        : null;

    private static bool IsBackdrop(Sprite sprite) => sprite.Size.X >= Screen.Width;

    private static void RememberFirstPainting(Sprite sprite, Vector2 scale)
    {
        FirstPainted[(sprite.Name, sprite.Size)] = scale;
        if (IsBackdrop(sprite))
            _backdropScale = scale;
    }

    /// <summary>
    /// The pixels painted ahead for that sprite, if they were painted at that magnification; waits for a painting under
    /// way, and paints on the caller's thread one not yet begun.
    /// </summary>
    private static SKImage? TakeAhead(Sprite sprite, Vector2 scale) => ClaimAhead(sprite, scale)?.Take();

    /// <summary>
    /// The painting ahead for that sprite, if it is at that magnification, for the caller to take. For a first painting,
    /// whatever else was painted ahead for it is let go, unless its layout foresaw it at that size; one painted again
    /// waits for its own magnification, since the sprite is drawn at several, and so does one foreseen, since a screen
    /// that opens moving may draw it at others first.
    /// </summary>
    private static Ahead? ClaimAhead(Sprite sprite, Vector2 scale)
    {
        var index = Pending.FindIndex(ahead => ahead.IsFor(sprite));
        if (index < 0)
            return null;
        var ahead = Pending[index];
        if (ahead.Scale != scale && (sprite.Rasters.Count > 0 || ahead.WaitsForItsOwn))
            return null;
        Pending.RemoveAt(index);
        _pendingBytes -= ahead.Bytes;
        if (ahead.Scale == scale)
        {
            return ahead;
        }
        ahead.Abandon();
        return null;
    }

    /// <summary>
    /// For a window's frame: the raster of a painting ahead of the sprite, at the magnification that it would be
    /// painted at for that one, once that painting is done, kept now; null while there is none, and nothing waits.
    /// </summary>
    public static Raster? TakePaintedAhead(Sprite sprite, Vector2 wanted)
    {
        wanted = Clamped(sprite, wanted);
        var scale = ToPaint(sprite, wanted, isFirst: sprite.Rasters.Count == 0);
        for (var i = 0; i < Pending.Count; i++)
        {
            var ahead = Pending[i];
            if (!ahead.IsFor(sprite) || ahead.Scale != scale || !ahead.IsPainted || !ahead.TryTakeNow(out var image))
                continue;
            Pending.RemoveAt(i);
            _pendingBytes -= ahead.Bytes;
            if (image is null)
                return null;
            var raster = Keep(sprite, image, scale);
            Used(raster);
            return raster;
        }
        return null;
    }

    private static void DropUnreachableAhead()
    {
        foreach (var ahead in Pending.Where(ahead => ahead.IsGone))
        {
            _pendingBytes -= ahead.Bytes;
            ahead.Abandon();
        }
        Pending.RemoveAll(ahead => ahead.IsGone);
    }

    /// <summary>After the work ahead has settled, so that nothing is painting any more.</summary>
    private static void ForgetAhead()
    {
        ForgetStreaming();
        foreach (var ahead in Pending)
            ahead.Abandon();
        Pending.Clear();
        FirstPainted.Clear();
        (_pendingBytes, _backdropScale) = (0, null);
    }

    /// <summary>
    /// One sprite painted ahead. It holds the sprite weakly, so that one never drawn can still be collected, and paints
    /// into pixels that the game's thread set aside, where rasters are made in turn with the rest of its memory. A large
    /// one is painted in bands on spare cores, as one painted where it is drawn is, so that a drawing that must wait for
    /// it waits less.
    /// </summary>
    private sealed class Ahead(Sprite sprite, Vector2 scale, long bytes)
    {
        private readonly WeakReference<Sprite> _sprite = new(sprite);

        /// <summary>Shared by the sprite and its aliases, so that the first of them to be drawn takes the pixels.</summary>
        private readonly WeakReference<List<Raster>> _rasters = new(sprite.Rasters);

        private readonly Lock _painting = new();
        private RasterPixels.Buffer? _buffer = BufferFor(sprite, scale);
        private volatile bool _isPainted;
        private volatile State _state;

        private enum State
        {
            Waiting,
            Taken,
            Abandoned,
        }

        public Vector2 Scale => scale;
        public long Bytes => bytes;

        /// <summary>True when a first painting at another magnification leaves it waiting for its own.</summary>
        public bool WaitsForItsOwn { get; init; }

        /// <summary>The frames drawn when it was begun.</summary>
        public long Begun { get; init; }
        public bool IsGone => !_rasters.TryGetTarget(out _);

        /// <summary>True once painted: it may be taken or let go since.</summary>
        public bool IsPainted => _isPainted;

        public bool IsFor(Sprite other) => _rasters.TryGetTarget(out var rasters) && rasters == other.Rasters;

        /// <summary>On a spare core. A fault leaves it unpainted, for the game's own painting to meet and tell.</summary>
        public void Paint()
        {
            lock (_painting)
            {
                if (_state != State.Waiting || _buffer is null || !_sprite.TryGetTarget(out var painted))
                    return;
                if (painted is SvgSprite picture)
                    picture.ReadAhead(); // Without waiting in turn with the pictures that the game's thread reads.
                PaintOnto(_buffer, painted, Bands.For(_buffer.Surface.Canvas.DeviceClipBounds.Size), recorded: true);
                _isPainted = true;
                CountPainting(ahead: true);
            }
            // Let go of by whichever of the two comes last.
            if (_state == State.Abandoned)
            {
                lock (_painting)
                    LetGo();
            }
        }

        /// <summary>Null when the painting had not begun, which then never begins, or failed.</summary>
        public SKImage? Take()
        {
            _state = State.Taken;
            var started = Stopwatch.GetTimestamp();
            lock (_painting)
            {
                if (Awaited is { } told && _sprite.TryGetTarget(out var waitedFor))
                    told(waitedFor.Name, Stopwatch.GetElapsedTime(started).TotalMilliseconds);
                return TakeLocked();
            }
        }

        /// <summary>As <see cref="Take"/> without waiting: false while the painting is under way.</summary>
        public bool TryTakeNow(out SKImage? image)
        {
            image = null;
            if (!_painting.TryEnter())
                return false;
            try
            {
                _state = State.Taken;
                image = TakeLocked();
                return true;
            }
            finally
            {
                _painting.Exit();
            }
        }

        private SKImage? TakeLocked()
        {
            var image = _isPainted ? _buffer?.TakeImage() : null;
            LetGo();
            return image;
        }

        /// <summary>Without waiting for a painting under way, which then lets its pixels go itself.</summary>
        public void Abandon()
        {
            _state = State.Abandoned;
            if (!_painting.TryEnter())
                return;
            try
            {
                LetGo();
            }
            finally
            {
                _painting.Exit();
            }
        }

        private void LetGo()
        {
            if (_buffer is not null && _isPainted && _state == State.Abandoned)
                CountUntaken();
            _buffer?.Dispose();
            _buffer = null;
        }
    }
}
