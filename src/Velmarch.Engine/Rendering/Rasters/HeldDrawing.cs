using System.Runtime.ExceptionServices;
using SkiaSharp;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// A recorded drawing held by the paintings that draw from it: read by the first, let go of as the last ends, and read
/// again by the next. A drawing that another recorded by reference, as a figure's cut-out its layers', stays alive in
/// Skia for as long as that recording does.
/// </summary>
/// <param name="read">Reads the drawing, each time alike; null when it draws nothing.</param>
/// <param name="keeps">
/// While true, asked as the last painting ends on any thread, the drawing is held: always for one that can be read only
/// once, as from markup that is not kept.
/// </param>
internal sealed class HeldDrawing(Func<SKPicture?> read, Func<bool>? keeps = null)
{
    private readonly Lock _lock = new();
    private SKPicture? _picture;
    private ExceptionDispatchInfo? _fault;
    private bool _isRead;
    private int _users;

    /// <summary>True while its picture is read and held, or its fault kept.</summary>
    public bool IsRead
    {
        get
        {
            lock (_lock)
                return _isRead;
        }
    }

    /// <summary>
    /// The picture, read first if it is not held, and held until the use is disposed; a fault is thrown at each use.
    /// </summary>
    public Holding Hold()
    {
        lock (_lock)
        {
            _fault?.Throw();
            if (!_isRead)
            {
                _isRead = true;
                try
                {
                    _picture = read();
                }
                catch (Exception fault)
                {
                    _fault = ExceptionDispatchInfo.Capture(fault);
                    throw;
                }
            }
            _users++;
            return new(this, _picture);
        }
    }

    private void Done()
    {
        lock (_lock)
        {
            if (--_users > 0 || _picture is null || keeps?.Invoke() == true)
                return;
            _picture.Dispose();
            (_picture, _isRead) = (null, false);
        }
    }

    /// <summary>Holds the picture from being let go of until disposed.</summary>
    public readonly ref struct Holding(HeldDrawing held, SKPicture? picture)
    {
        public SKPicture? Picture => picture;

        public void Dispose() => held.Done();
    }
}
