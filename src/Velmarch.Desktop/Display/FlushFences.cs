namespace Quenbrook.Velmarch.Desktop;

/// <summary>
/// The fences made after each flush of a frame under a software OpenGL, and when each may go. The driver ends a scene
/// with each flush and keeps a fence of its own for it, which each of its rasterising threads signals under the
/// fence's lock. Whoever sees that fence done may let go of it, and to see it the driver reads the fence's count
/// without taking the lock: a wait for our fence, which lets go of the driver's as soon as it sees it done, or the
/// driver's reuse of the scene, may so free the fence while its last thread, the count raised, still holds the lock,
/// and that thread then unlocks freed memory. It corrupted the C heap in about one campaign in fifty on a loaded
/// machine. So each flush of ours makes a hold, a fence that shares the driver's and goes only once a later flush has
/// been seen done, as a thread raises a fence's count only after it has unlocked every earlier fence; a flush to be
/// waited for makes a second fence, which goes once waited for. A scene that the driver ends by itself, within one of
/// our flushes, has a fence that nothing of ours holds.
/// </summary>
/// <param name="make">Makes a fence after what has been flushed; 0 if none could be made.</param>
/// <param name="wait">Waits until the driver has done all that came before the fence.</param>
/// <param name="delete">Lets a fence go.</param>
internal sealed class FlushFences(Func<nint> make, Action<nint> wait, Action<nint> delete)
{
    /// <summary>The holds of the flushes not yet known to be safe to let go, oldest first.</summary>
    private readonly List<nint> _holds = [];

    /// <summary>The flush that handed the frame's last part on, or none.</summary>
    private Flush _handed;

    /// <summary>The frame's last flush, from its end until it is shown.</summary>
    private Flush _ended;

    /// <summary>The fences that are live now, for whoever measures.</summary>
    public int Live => _holds.Count + (_handed.Fence != 0 ? 1 : 0) + (_ended.Fence != 0 ? 1 : 0);

    /// <summary>
    /// After a flush that hands a part of the frame on: waits for the part handed before, so that the driver holds two
    /// parts of the frame at most.
    /// </summary>
    public void Handed()
    {
        var before = _handed;
        _handed = Fence(toWaitFor: true);
        if (before.Fence != 0)
            SeeDone(before);
    }

    /// <summary>After any other flush within the frame, which nothing waits for.</summary>
    public void Flushed() => _ = Fence(toWaitFor: false);

    /// <summary>After the frame's last flush, before it goes to the screen.</summary>
    public void Ended() => _ended = Fence(toWaitFor: true);

    /// <summary>
    /// Once the frame is on the screen, which it reaches rasterised, so that the wait returns at once: every fence of the
    /// frame goes but the hold of its last flush, and the part handed last needs no wait of its own.
    /// </summary>
    public void Shown()
    {
        if (_ended.Fence == 0)
            return;
        SeeDone(_ended);
        _ended = default;
        if (_handed.Fence != 0)
            delete(_handed.Fence);
        _handed = default;
    }

    /// <summary>A fence to wait for only beside a hold: waited for alone, it would let go of the driver's at once.</summary>
    private Flush Fence(bool toWaitFor)
    {
        var hold = make();
        if (hold == 0)
            return default;
        _holds.Add(hold);
        return new(toWaitFor ? make() : 0, hold);
    }

    /// <summary>Waits for a flush's fence and lets it go, with the holds of every flush before it.</summary>
    private void SeeDone(Flush flush)
    {
        wait(flush.Fence);
        delete(flush.Fence);
        var before = Math.Max(0, _holds.IndexOf(flush.Hold));
        for (var i = 0; i < before; i++)
            delete(_holds[i]);
        _holds.RemoveRange(0, before);
    }

    private readonly record struct Flush(nint Fence, nint Hold);
}
