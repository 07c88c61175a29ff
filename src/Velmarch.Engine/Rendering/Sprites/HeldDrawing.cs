using System.Runtime.ExceptionServices;
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// A recorded drawing that is read when first drawn, and may be let go of once no painting has drawn from it for a
/// while (<see cref="Drawings.LetGoOfUndrawn"/>), to be read again by the next. Any thread may draw from it: each
/// drawing holds it with <see cref="Hold"/> until done, and one held is never let go of. A drawing that another
/// recorded by reference, as a figure's cut-out its layers', stays alive in Skia for as long as that one does.
/// </summary>
internal sealed class HeldDrawing
{
    private readonly Func<SKPicture?> _read;
    private readonly Lock _lock = new();
    private readonly WeakReference<HeldDrawing> _listed;
    private SKPicture? _picture;
    private ExceptionDispatchInfo? _fault;
    private bool _isRead;
    private bool _isListed;
    private int _users;
    private long _lastUsed;

    /// <param name="read">Reads the drawing, each time alike; null when it draws nothing.</param>
    /// <param name="canReadAgain">False for one that can be read only once, which is then held while it lives.</param>
    /// <param name="keeps">While true, asked on the game's thread, it is not let go of however long undrawn.</param>
    public HeldDrawing(Func<SKPicture?> read, bool canReadAgain = true, Func<bool>? keeps = null)
    {
        (_read, CanReadAgain, _keeps) = (read, canReadAgain, keeps);
        _listed = new(this);
    }

    private readonly Func<bool>? _keeps;

    /// <summary>False for one that can be read only once, as from markup that is not kept: it is held while it lives.</summary>
    public bool CanReadAgain { get; set; }

    /// <summary>True while its picture is read and held, or its fault kept.</summary>
    public bool IsRead => Volatile.Read(ref _isRead);

    /// <summary>
    /// The picture, read first if it is not held, and held until the use is disposed. A fault in reading is kept, and
    /// thrown again at each use.
    /// </summary>
    public Holding Hold()
    {
        lock (_lock)
        {
            ReadIfUnread();
            _users++;
            return new(this, _picture);
        }
    }

    /// <summary>Reads it now, if it is not held, for a painting soon to find it read; a fault is kept for that one.</summary>
    public void Read()
    {
        lock (_lock)
        {
            try
            {
                ReadIfUnread();
            }
            catch (Exception)
            {
                // Kept, and thrown again by the drawing that meets it.
            }
            _lastUsed = Drawings.Now;
        }
    }

    private void ReadIfUnread()
    {
        _fault?.Throw();
        if (_isRead)
            return;
        try
        {
            _picture = _read();
        }
        catch (Exception fault)
        {
            _fault = ExceptionDispatchInfo.Capture(fault);
            _isRead = true;
            throw;
        }
        _isRead = true;
        _lastUsed = Drawings.Now;
        if (!_isListed && CanReadAgain && _picture is not null)
            _isListed = Drawings.List(_listed);
    }

    private void Done()
    {
        lock (_lock)
        {
            _users--;
            _lastUsed = Drawings.Now;
        }
    }

    /// <summary>
    /// Lets go of the picture if no drawing has used it, nor read it ahead, since <paramref name="since"/>, and none
    /// holds it now; true if it stays listed. One being read or drawn from on another thread is passed over, not waited
    /// for.
    /// </summary>
    internal bool LetGoIfUndrawn(long since, out long bytes)
    {
        bytes = 0;
        if (!_lock.TryEnter())
            return true;
        try
        {
            if (_users > 0 || _lastUsed > since || _picture is null || _keeps?.Invoke() == true)
                return _picture is not null;
            bytes = _picture.ApproximateBytesUsed;
            _picture.Dispose();
            (_picture, _isRead, _isListed) = (null, false, false);
            return false;
        }
        finally
        {
            _lock.Exit();
        }
    }

    /// <summary>Holds the picture from being let go of until disposed.</summary>
    public readonly ref struct Holding(HeldDrawing held, SKPicture? picture)
    {
        public SKPicture? Picture => picture;

        public void Dispose() => held.Done();
    }
}
