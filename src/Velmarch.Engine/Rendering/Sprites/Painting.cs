using System.Collections.Concurrent;

namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>
/// Paint jobs on spare cores, the largest first; one begun beside the game's thread is kept by the first drawing after
/// it ends (<see cref="KeepDone"/>), and only a caller other than a window's frame waits for it.
/// </summary>
internal static class Painting
{
    /// <summary>In the order begun; used on the game's thread only.</summary>
    private static readonly List<PaintJob> UnderWay = [];

    static Painting() =>
        Statics.OnReset(() =>
        {
            WaitForAll();
            foreach (var job in UnderWay)
                job.Discard();
            UnderWay.Clear();
        });

    /// <summary>Paints side by side what no raster serves, one for all the asks it serves, and waits for all.</summary>
    public static void SideBySide(IReadOnlyList<(Sprite Sprite, Vector2 Scale)> asked) => Paint(asked, waits: true);

    /// <summary>
    /// As <see cref="SideBySide"/>, on spare cores without waiting: each painting is kept once it is done.
    /// </summary>
    public static void Beside(IReadOnlyList<(Sprite Sprite, Vector2 Scale)> asked) => Paint(asked, waits: false);

    /// <summary>
    /// Keeps the paintings ended since; each drawing calls it first, so that what is ready holds still.
    /// </summary>
    public static void KeepDone()
    {
        for (var i = 0; i < UnderWay.Count; )
        {
            var job = UnderWay[i];
            if (!job.IsDone)
            {
                i++;
                continue;
            }
            UnderWay.RemoveAt(i);
            job.Keep();
        }
    }

    /// <summary>Waits for every painting under way beside to end, leaving them to be kept.</summary>
    internal static void WaitForAll() => WaitFor(UnderWay);

    /// <summary>Beside, each job is under way until kept; a caller that waits keeps what it began or joined.</summary>
    private static void Paint(IReadOnlyList<(Sprite Sprite, Vector2 Scale)> asked, bool waits)
    {
        var (jobs, joined) = Plan(asked);
        foreach (var job in jobs)
            job.SetAside();
        if (!waits)
        {
            UnderWay.AddRange(jobs);
            if (jobs.Count > 0)
                _ = Task.Run(() => PaintEach(jobs));
            return;
        }
        PaintEach(jobs);
        WaitFor(joined);
        foreach (var job in jobs)
            job.Keep();
        foreach (var job in joined)
        {
            UnderWay.Remove(job);
            job.Keep();
        }
    }

    /// <summary>
    /// A job for each ask that no raster serves; one that a painting under way serves joins it instead.
    /// </summary>
    private static (List<PaintJob> Jobs, List<PaintJob> Joined) Plan(
        IReadOnlyList<(Sprite Sprite, Vector2 Scale)> asked
    )
    {
        var (jobs, joined) = (new List<PaintJob>(), new List<PaintJob>());
        foreach (var (sprite, wanted) in asked)
        {
            var scale = SizeRule.Clamped(sprite, wanted);
            if (SizeRule.Serving(sprite, scale) is not null || jobs.Exists(job => job.Serves(sprite, scale)))
                continue;
            if (UnderWayFor(sprite, scale) is { } begun)
            {
                if (!joined.Contains(begun))
                    joined.Add(begun);
                continue;
            }
            var isFirst = sprite.Rasters.Count == 0 && !jobs.Exists(job => job.Sprite.Rasters == sprite.Rasters);
            jobs.Add(new PaintJob(sprite, SizeRule.ToPaint(sprite, scale, isFirst)));
        }
        return (jobs, joined);
    }

    /// <summary>The largest first, each taken by the next core that comes free.</summary>
    private static void PaintEach(List<PaintJob> jobs)
    {
        jobs.Sort((a, b) => b.Bytes.CompareTo(a.Bytes));
        if (jobs.Count == 1)
            jobs[0].Paint();
        else if (jobs.Count > 1)
            Parallel.ForEach(
                Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering),
                Bands.Spread,
                job => job.Paint()
            );
    }

    private static void WaitFor(List<PaintJob> jobs)
    {
        foreach (var job in jobs)
            job.Wait();
    }

    private static PaintJob? UnderWayFor(Sprite sprite, Vector2 scale)
    {
        for (var i = 0; i < UnderWay.Count; i++)
        {
            if (UnderWay[i].Serves(sprite, scale))
                return UnderWay[i];
        }
        return null;
    }
}
