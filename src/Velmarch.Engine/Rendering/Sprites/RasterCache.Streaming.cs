using System.Diagnostics;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// Paintings that a window's frame stopped waiting for: each goes on painting on its core, is never begun again, and
/// counts within the budget from the start, as pixels set aside. The first drawing after it is done keeps it; until
/// then a window's drawing shows the sprite at another magnification it holds, or leaves it out, while any other
/// caller that asks for it waits for that painting to end.
/// </summary>
internal static partial class RasterCache
{
    /// <summary>In the order begun; used on the game's thread only.</summary>
    private static readonly List<Job> Streaming = [];

    /// <summary>Told by each painting beside the game's thread that ends.</summary>
    private static readonly object Ending = new();

    /// <summary>Of the bytes set aside for paintings not kept yet, those of the paintings that frames left under way.</summary>
    private static long _streamingBytes;

    /// <summary>
    /// Keeps, in the order begun, the paintings that frames left under way and that have ended since. A window's
    /// drawing calls it first, so that the set of those still under way holds still through all its passes.
    /// </summary>
    public static void KeepStreamed()
    {
        for (var i = 0; i < Streaming.Count; )
        {
            var job = Streaming[i];
            if (!job.TryTakeAhead(TimeSpan.Zero) || !job.IsDone)
            {
                i++;
                continue;
            }
            Streaming.RemoveAt(i);
            Unstream(job);
            job.Keep();
        }
    }

    /// <summary>
    /// True while a painting that a frame left under way will serve the sprite at that magnification, even if it
    /// has ended since: a window's drawing then shows <paramref name="standIn"/>, the raster of the sprite that comes
    /// nearest in magnification, or nothing when it holds none.
    /// </summary>
    public static bool IsStreaming(Sprite sprite, Vector2 scale, out Raster? standIn)
    {
        standIn = null;
        if (Streaming.Count == 0)
            return false;
        var clamped = Clamped(sprite, scale);
        if (StreamingFor(sprite, clamped) is null)
            return false;
        standIn = Nearest(sprite, clamped);
        if (standIn is not null)
            Used(standIn);
        return true;
    }

    /// <summary>Waits for every painting that frames left under way to end, leaving them to be kept.</summary>
    internal static void FinishStreaming() => WaitFor(Streaming, until: null);

    /// <summary>
    /// As <see cref="PaintEach"/>, on spare cores alone, so that the game's thread can stop waiting for them: each
    /// tells <see cref="Ending"/> when it ends.
    /// </summary>
    private static void PaintEachBeside(List<Job> jobs)
    {
        if (jobs.Count > 0)
            _ = Task.Run(() => PaintEach(jobs, job => job.Paint()));
    }

    /// <summary>
    /// Waits for the paintings of the jobs, those beside the game's thread and those ahead, until the
    /// <see cref="Stopwatch"/> timestamp <paramref name="until"/>, or for all of them to end when it is null.
    /// </summary>
    private static void WaitFor(List<Job> jobs, long? until)
    {
        lock (Ending)
        {
            while (jobs.Exists(job => job.IsPainting))
            {
                if (until is null)
                    Monitor.Wait(Ending);
                else if (Left(until.Value) is var left && left > TimeSpan.Zero)
                    Monitor.Wait(Ending, left);
                else
                    break;
            }
        }
        foreach (var job in jobs)
            job.TryTakeAhead(until is null ? Timeout.InfiniteTimeSpan : Left(until.Value));
    }

    private static TimeSpan Left(long until) =>
        TimeSpan.FromTicks(
            Math.Max(0, (until - Stopwatch.GetTimestamp()) * TimeSpan.TicksPerSecond / Stopwatch.Frequency)
        );

    /// <summary>A job of this frame that is done is kept; one still under way goes on, for a later drawing to keep.</summary>
    private static void KeepOrStream(Job job)
    {
        if (job.IsDone)
        {
            job.Keep();
            return;
        }
        Streaming.Add(job);
        _streamingBytes += job.Bytes;
        _pendingBytes += job.Bytes;
    }

    /// <summary>A painting that an earlier frame left under way, which this frame joined, is kept if it has ended.</summary>
    private static void KeepIfDone(Job job)
    {
        if (!job.IsDone || !Streaming.Remove(job))
            return;
        Unstream(job);
        job.Keep();
    }

    private static void Unstream(Job job)
    {
        _streamingBytes -= job.Bytes;
        _pendingBytes -= job.Bytes;
    }

    /// <summary>
    /// For any caller but a window's drawing: the raster of a painting that a frame left under way and that serves
    /// the sprite at that magnification, once it has ended; null when there is none, or it failed.
    /// </summary>
    private static Raster? Streamed(Sprite sprite, Vector2 scale)
    {
        if (StreamingFor(sprite, scale) is not { } job)
            return null;
        WaitFor([job], until: null);
        Streaming.Remove(job);
        Unstream(job);
        return job.Keep();
    }

    private static Job? StreamingFor(Sprite sprite, Vector2 scale)
    {
        for (var i = 0; i < Streaming.Count; i++)
        {
            if (Streaming[i].Serves(sprite, scale))
                return Streaming[i];
        }
        return null;
    }

    /// <summary>The raster whose magnification lies nearest to that one, by their ratio.</summary>
    private static Raster? Nearest(Sprite sprite, Vector2 scale)
    {
        Raster? nearest = null;
        var gap = float.PositiveInfinity;
        foreach (var raster in sprite.Rasters)
        {
            var apart = MathF.Abs(MathF.Log(raster.Scale.X * raster.Scale.Y / (scale.X * scale.Y)));
            if (apart < gap)
                (nearest, gap) = (raster, apart);
        }
        return nearest;
    }

    /// <summary>After a reset has settled the work ahead: waits for each painting under way, and lets it go.</summary>
    private static void ForgetStreaming()
    {
        FinishStreaming();
        foreach (var job in Streaming)
            job.Discard();
        Streaming.Clear();
        _streamingBytes = 0;
    }
}
