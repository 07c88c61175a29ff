namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// Paintings begun beside the game's thread without waiting, as those of the sprites that a window's frame left out:
/// each goes on painting on its core and is never begun again. The first drawing after it is done keeps it; until then
/// a window's drawing leaves the sprite out, or draws it smaller from a larger raster, while any other caller that asks
/// for it waits for that painting to end.
/// </summary>
internal static partial class RasterCache
{
    /// <summary>In the order begun; used on the game's thread only.</summary>
    private static readonly List<Job> Streaming = [];

    /// <summary>Told by each painting beside the game's thread that ends.</summary>
    private static readonly object Ending = new();

    /// <summary>
    /// Keeps, in the order begun, the paintings under way beside that have ended since. Each drawing calls it first, so
    /// that what it finds ready holds still through the frame.
    /// </summary>
    public static void KeepStreamed()
    {
        for (var i = 0; i < Streaming.Count; )
        {
            var job = Streaming[i];
            if (!job.IsDone)
            {
                i++;
                continue;
            }
            Streaming.RemoveAt(i);
            job.Keep();
        }
    }

    /// <summary>True while a painting under way beside will serve the sprite at that magnification.</summary>
    public static bool IsPainting(Sprite sprite, Vector2 scale) =>
        Streaming.Count > 0 && StreamingFor(sprite, Clamped(sprite, scale)) is not null;

    /// <summary>Waits for every painting under way beside to end, leaving them to be kept.</summary>
    internal static void FinishStreaming() => WaitFor(Streaming, all: true);

    /// <summary>
    /// As <see cref="PaintEach"/>, on spare cores alone, so that the game's thread can stop waiting for them: each
    /// tells <see cref="Ending"/> when it ends.
    /// </summary>
    private static void PaintEachBeside(List<Job> jobs)
    {
        if (jobs.Count > 0)
            _ = Task.Run(() => PaintEach(jobs, job => job.Paint()));
    }

    /// <summary>Waits for the paintings of the jobs to end, if <paramref name="all"/>.</summary>
    private static void WaitFor(List<Job> jobs, bool all)
    {
        if (!all)
            return;
        lock (Ending)
        {
            while (jobs.Exists(job => job.IsPainting))
                Monitor.Wait(Ending);
        }
    }

    /// <summary>A job that is done is kept; one still under way goes on, for a later drawing to keep.</summary>
    private static void KeepOrStream(Job job)
    {
        if (job.IsDone)
        {
            job.Keep();
            return;
        }
        Streaming.Add(job);
    }

    /// <summary>A painting under way beside, which these asks joined, is kept if it has ended.</summary>
    private static void KeepIfDone(Job job)
    {
        if (job.IsDone && Streaming.Remove(job))
            job.Keep();
    }

    /// <summary>
    /// For any caller but a window's drawing: the raster of a painting under way beside that serves
    /// the sprite at that magnification, once it has ended; null when there is none, or it failed.
    /// </summary>
    private static Raster? Streamed(Sprite sprite, Vector2 scale)
    {
        if (StreamingFor(sprite, scale) is not { } job)
            return null;
        WaitFor([job], all: true);
        Streaming.Remove(job);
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

    /// <summary>After a reset has settled the work ahead: waits for each painting under way, and lets it go.</summary>
    private static void ForgetStreaming()
    {
        FinishStreaming();
        foreach (var job in Streaming)
            job.Discard();
        Streaming.Clear();
    }
}
