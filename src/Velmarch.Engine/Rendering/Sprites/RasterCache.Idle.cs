namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// Rasters that the frames have stopped drawing are let go before the budget would force them out: a magnification of
/// a sprite that has not been drawn for a few seconds while another of the same sprite is, as after a card has grown
/// and shrunk back; any raster that no frame has drawn for longer, as those of a screen left behind; and a painting
/// ahead that no frame has taken for as long, as one foreseen at a size that its screen did not draw. Age counts in
/// frames drawn, so that a window that stops drawing for a while comes back to the pictures it had.
/// </summary>
internal static partial class RasterCache
{
    /// <summary>How often, in frames drawn, the kept rasters are looked over.</summary>
    private const int LookOverEvery = 30;

    /// <summary>A raster drawn within this many frames counts as being drawn.</summary>
    private const int BeingDrawn = LookOverEvery;

    /// <summary>Undrawn this long while another magnification of its sprite is drawn, a raster goes.</summary>
    private const int SupersededAfter = 3 * Clock.FramesPerSecond;

    /// <summary>Undrawn this long, a raster goes whatever else its sprite holds.</summary>
    private const int IdleAfter = 10 * Clock.FramesPerSecond;

    /// <summary>
    /// Undrawn this long, a raster goes sooner while the cache holds more than <see cref="Settled"/>: the largest such
    /// first, as the backdrops of a scene just left, each a whole screen of pixels.
    /// </summary>
    private const int LingersFor = SupersededAfter;

    /// <summary>
    /// A raster of this many bytes or more, a quarter of a screen or so, goes after a second where a smaller one waits
    /// <see cref="SupersededAfter"/> or <see cref="LingersFor"/>: as the stages that a cut-in's band and its figure's
    /// weapon grow through, or a backdrop just covered. Painting it again costs a spare core a few milliseconds, and
    /// holding it as long as a small one would hold many times the memory.
    /// </summary>
    private const long Large = 1 << 20;

    /// <summary>How long undrawn a large raster is let go of, where a smaller one would wait longer.</summary>
    private const int LargeGoesAfter = Clock.FramesPerSecond;

    /// <summary>
    /// What the cache may hold, kept and set aside, before the rasters undrawn for a moment go. At a quarter, the end of
    /// a battle held a cut-in's bands at each stage of their growth, its rays and the victory's light, most of what the
    /// cache held, for the ten seconds of the common rule; at an eighth they go, and some 1 in 70 paintings more are made.
    /// </summary>
    private static long Settled => Budget / 8;

    /// <summary>
    /// A raster smaller than this, as a figure's blink, drawn for a few frames every few seconds, or an icon, waits
    /// <see cref="IdleAfter"/> even while the cache holds more than <see cref="Settled"/>: let go for a moment, it would
    /// be painted again at each blink, and it holds little.
    /// </summary>
    private const long Small = 128 << 10;

    /// <summary>Frames drawn so far, counted once for each frame of the clock that any renderer drew.</summary>
    private static long _drawn;

    private static long _frameDrawn = -1;
    private static long _lookedOver;

    /// <summary>
    /// Told by each drawing as it begins. Once every <see cref="LookOverEvery"/> frames drawn, lets go of the rasters
    /// that no frame draws any more.
    /// </summary>
    public static void FrameDrawn()
    {
        if (Clock.Frame == _frameDrawn)
            return;
        _frameDrawn = Clock.Frame;
        Drawings.FrameDrawn();
        if (++_drawn - _lookedOver < LookOverEvery)
            return;
        _lookedOver = _drawn;
        LetGoOfUndrawn();
        Drawings.LetGoOfUndrawn(DrawingsGoAfter);
        SvgSprite.LetGoOfUntaken(IdleAfter);
    }

    /// <summary>
    /// Undrawn this long, a vector drawing that the pack can give again is let go of, and read from it when next
    /// painted: most are painted from for the rasters of their screen, and not again until those go or another
    /// magnification is drawn, and many read ahead, as the cut-outs of a figure's every look, are never drawn. Held for
    /// good, they came to some 10 MB of the C heap by the camp's peak, several times what Skia reckons of them, whose
    /// paths' points lie outside its reckoning. Let go after 3 s, the campaign's peak came 4 to 12 MB lower in twelve
    /// paired runs, 7 on the average, and the largest of each half minute 5 to 9 MB; after 10 s, 2 and 3.5 MB. Most of
    /// that is composed art's: with its layers and cut-outs held and only the sprites' pictures let go of, the peak came
    /// 6 MB higher. Some 23 thousand readings again took 0.13 ms each on the average, about 3 s of the painters' time
    /// over the campaign. A picture read ahead for a sprite not made yet waits <see cref="IdleAfter"/> for it, as a
    /// painting ahead does.
    /// </summary>
    private const int DrawingsGoAfter = SupersededAfter;

    private static void LetGoOfUndrawn()
    {
        var kept = 0;
        for (var i = 0; i < Kept.Count; i++)
        {
            var raster = Kept[i];
            var undrawn = _drawn - LastDrawnOf(raster);
            var isIdle = undrawn > IdleAfter;
            var drawn = isIdle || undrawn <= GoesSupersededAfter(raster) ? null : DrawnInstead(raster);
            if (isIdle || drawn is not null)
            {
                if (drawn is not null)
                    Superseded(raster, drawn);
                Bytes -= raster.Bytes;
                raster.Drop();
                continue;
            }
            Kept[kept++] = raster;
        }
        Kept.RemoveRange(kept, Kept.Count - kept);
        Pending.RemoveAll(IsUntaken);
        if (Bytes + _pendingBytes > Settled)
            LetGoOfLingering(Bytes + _pendingBytes - Settled);
    }

    /// <summary>
    /// Lets go of at least that many bytes of the rasters undrawn for a moment, the largest first, if there are enough of
    /// them; without allocating, as an idle screen looks its rasters over too.
    /// </summary>
    private static void LetGoOfLingering(long bytes)
    {
        var dropped = false;
        while (bytes > 0 && LargestLingering() is { } index)
        {
            var raster = Kept[index];
            bytes -= raster.Bytes;
            Bytes -= raster.Bytes;
            raster.Drop();
            Kept[index] = null!;
            dropped = true;
        }
        if (dropped)
            Kept.RemoveAll(static raster => raster is null);
    }

    /// <summary>The index of the largest kept raster undrawn for longer than it may linger; null if none.</summary>
    private static int? LargestLingering()
    {
        int? largest = null;
        for (var i = 0; i < Kept.Count; i++)
        {
            if (
                Kept[i] is { } raster
                && _drawn - LastDrawnOf(raster) > LingersAfter(raster)
                && (largest is not { } other || raster.Bytes > Kept[other].Bytes)
            )
                largest = i;
        }
        return largest;
    }

    /// <summary>
    /// When the raster, or the plain picture that it was blurred from, was last drawn. A blurred backdrop is drawn under
    /// a talk or a screen that opens over its plain picture, for a moment at a time: let go a second after each, it was
    /// painted again at nearly every talk, 29 to 46 ms on a spare core under load, and the first frames of the talk
    /// drew the backdrop sharp until it was done. It is held for as long as its picture is instead, a few MB.
    /// </summary>
    private static long LastDrawnOf(Raster raster)
    {
        if (raster.Holders > 0)
            return _drawn;
        var last = raster.LastDrawn;
        if (raster.BlurredFrom is { } from && from.TryGetTarget(out var plain))
        {
            foreach (var other in plain)
                last = Math.Max(last, other.LastDrawn);
        }
        return last;
    }

    /// <summary>True while the sprite holds a raster of <see cref="Large"/> bytes or more; without allocating.</summary>
    internal static bool HoldsLarge(Sprite sprite)
    {
        foreach (var raster in sprite.Rasters)
        {
            if (raster.Bytes >= Large)
                return true;
        }
        return false;
    }

    /// <summary>How long undrawn, while another magnification of its sprite is drawn, that raster goes.</summary>
    private static int GoesSupersededAfter(Raster raster) => raster.Bytes >= Large ? LargeGoesAfter : SupersededAfter;

    /// <summary>How long undrawn that raster goes while the cache holds more than <see cref="Settled"/>.</summary>
    private static int LingersAfter(Raster raster) =>
        raster.Bytes >= Large ? LargeGoesAfter
        : raster.Bytes >= Small ? LingersFor
        : IdleAfter;

    /// <summary>True for a painting ahead that has waited too long to be drawn, which it then lets go of.</summary>
    private static bool IsUntaken(Ahead ahead)
    {
        if (_drawn - ahead.Begun <= IdleAfter)
            return false;
        _pendingBytes -= ahead.Bytes;
        ahead.Abandon();
        return true;
    }

    /// <summary>Another raster of the same sprite that frames are drawing now; null when there is none.</summary>
    private static Raster? DrawnInstead(Raster raster)
    {
        if (raster.Sprite is not { } siblings)
            return null;
        foreach (var other in siblings)
        {
            if (other != raster && _drawn - other.LastDrawn <= BeingDrawn)
                return other;
        }
        return null;
    }

    /// <summary>
    /// A magnification that frames drew for a while only is not painted again ahead of the sprite's screen, which
    /// would only paint it for it to go again: the one drawn instead is foreseen in its place.
    /// </summary>
    private static void Superseded(Raster raster, Raster drawn)
    {
        if (raster.Painted is not { } key)
            return;
        if (PaintedAt.TryGetValue(key, out var scales))
            scales.Remove(raster.Scale);
        if (FirstPainted.TryGetValue(key, out var first) && first == raster.Scale)
            FirstPainted[key] = drawn.Scale;
    }
}
