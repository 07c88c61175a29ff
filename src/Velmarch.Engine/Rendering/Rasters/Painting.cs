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

    /// <summary>Given out for no jobs, and never changed.</summary>
    private static readonly List<PaintJob> None = [];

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
        var (jobs, joined) = Plan(asked, waits);
        foreach (var job in jobs)
            job.SetAside();
        if (!waits)
        {
            UnderWay.AddRange(jobs);
            if (jobs.Count > 0)
                Begin(jobs);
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
    /// A job for each ask that no raster serves; one that a painting under way serves is joined, by a caller that
    /// waits, instead. It makes a list only for a job or a join, as a window's frames ask again for what still paints.
    /// </summary>
    private static (List<PaintJob> Jobs, List<PaintJob> Joined) Plan(
        IReadOnlyList<(Sprite Sprite, Vector2 Scale)> asked,
        bool joins
    )
    {
        List<PaintJob>? jobs = null;
        List<PaintJob>? joined = null;
        for (var i = 0; i < asked.Count; i++)
        {
            var (sprite, wanted) = asked[i];
            var scale = SizeRule.Clamped(sprite, wanted);
            if (SpritePictures.Serving(sprite, scale) is not null || ServingOf(jobs, sprite, scale) is not null)
                continue;
            if (ServingOf(UnderWay, sprite, scale) is { } begun)
            {
                if (!joins)
                    continue;
                joined ??= [];
                if (!joined.Contains(begun))
                    joined.Add(begun);
                continue;
            }
            var isFirst = sprite.Pictures.Rasters.Count == 0 && !IsPaintingAny(jobs, sprite.Pictures);
            (jobs ??= []).Add(new PaintJob(sprite, SizeRule.ToPaint(sprite, scale, isFirst)));
        }
        return (jobs ?? None, joined ?? None);
    }

    private static PaintJob? ServingOf(List<PaintJob>? jobs, Sprite sprite, Vector2 scale)
    {
        for (var i = 0; i < jobs?.Count; i++)
        {
            if (jobs[i].Serves(sprite, scale))
                return jobs[i];
        }
        return null;
    }

    private static bool IsPaintingAny(List<PaintJob>? jobs, SpritePictures pictures)
    {
        for (var i = 0; i < jobs?.Count; i++)
        {
            if (jobs[i].Sprite.Pictures == pictures)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Apart from <see cref="Paint"/>, whose frames would otherwise each make the lambda's closure; a fault of the task
    /// itself is logged on the game's thread, to which the forgotten task's end comes back.
    /// </summary>
    private static void Begin(List<PaintJob> jobs) => Task.Run(() => PaintEach(jobs)).Forget();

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
}
