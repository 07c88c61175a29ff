/*
 * Saves to the auto-save slot several times, finds the files that this changed by comparing stamps
 * of the data folder from before and after, then writes the same bytes again beside them, flushed
 * to disk. Each loop's median goes to its own property. Both stay NaN until Measure has run to its
 * end, since they are set together after the last write.
 */
using System.Diagnostics;
using Quenbrook.Velmarch.Game.Project.Services;

namespace Quenbrook.Velmarch.Workbench.Bench;

/// <summary>Times the game's auto-save against writing and flushing the very files that it wrote.</summary>
public sealed class SaveBench
{
    private const int Repeats = 5;
    private const string RawSuffix = ".raw";

    public int Day { get; private set; }

    /// <summary>Seconds, the median of a few.</summary>
    public double Save { get; private set; } = double.NaN;

    /// <inheritdoc cref="Save"/>
    public double Raw { get; private set; } = double.NaN;

    public void Measure()
    {
        var saves = VelmarchGame.Get<SaveLoadService>();
        var before = Stamps();
        var times = new List<double>();
        for (var i = 0; i < Repeats; i++)
        {
            var started = Stopwatch.GetTimestamp();
            if (!saves.Save(SaveLoadService.AutoSlot))
                throw new InvalidOperationException("The auto-save failed.");
            times.Add(Stopwatch.GetElapsedTime(started).TotalSeconds);
        }

        var after = Stamps();
        // A file counts as written if its path is new or its length or write time differs, so one
        // rewritten at the same length is still found by its time.
        var written = after.Where(file => !before.TryGetValue(file.Key, out var old) || old != file.Value);
        // Read into memory here, so that the raw loop times writing alone.
        var files = written.Select(file => (Path: file.Key, Bytes: File.ReadAllBytes(file.Key))).ToList();
        if (files.Count == 0)
            throw new InvalidOperationException("The auto-save wrote no file.");

        var raw = new List<double>();
        for (var i = 0; i < Repeats; i++)
        {
            var started = Stopwatch.GetTimestamp();
            foreach (var (path, bytes) in files)
                WriteRaw(path + RawSuffix, bytes);
            raw.Add(Stopwatch.GetElapsedTime(started).TotalSeconds);
            // Deleted after the time is taken, so that the deletion is not timed and each round
            // creates its files anew.
            files.ForEach(file => File.Delete(file.Path + RawSuffix));
        }

        (Day, Save, Raw) = (
            CommonService.GetPlayerBasicData()?.f_Date ?? 0,
            Percentiles.Median(times),
            Percentiles.Median(raw)
        );
    }

    private static void WriteRaw(string path, byte[] bytes)
    {
        // Without a stream buffer the bytes go straight to the system, and the flush below then
        // waits for the disk.
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        file.Write(bytes);
        file.Flush(flushToDisk: true);
    }

    private static Dictionary<string, (long, DateTime)> Stamps() =>
        Directory
            .EnumerateFiles(Host.Data.Path, "*", SearchOption.AllDirectories)
            .Select(path => new FileInfo(path))
            .ToDictionary(file => file.FullName, file => (file.Length, file.LastWriteTimeUtc));
}
