using System.Text;

namespace Quenbrook.Velmarch.Engine.Rendering;

// What the rasters kept hold against what the frames draw of them: for whoever measures where memory goes.
internal static partial class RasterCache
{
    private static readonly long[] Sizes = [16 << 10, 64 << 10, 256 << 10, 1 << 20, long.MaxValue];

    /// <summary>
    /// The rasters drawn within the last second: their bytes, and what they would hold painted at the very
    /// magnification last asked for; how many and how large they are, by size; the rasters of one name and size held for
    /// sprites apart, which may be one picture painted twice; and the largest of them all, each with the magnification
    /// it was painted at and the one last asked for.
    /// </summary>
    public static string Listing(int count)
    {
        long lately = 0,
            atWanted = 0;
        var (byCount, byBytes) = (new int[Sizes.Length], new long[Sizes.Length]);
        foreach (var raster in Kept)
        {
            var size = Array.FindIndex(Sizes, most => raster.Bytes < most);
            byCount[size]++;
            byBytes[size] += raster.Bytes;
            if (_drawn - raster.LastDrawn > Lately)
                continue;
            lately += raster.Bytes;
            var share = raster.Wanted.X * raster.Wanted.Y / (raster.Scale.X * raster.Scale.Y);
            atWanted += (long)(raster.Bytes * Math.Clamp(share, 0, 1));
        }
        var told = new StringBuilder();
        told.Append($"drawn lately {lately >> 10} KB, {atWanted >> 10} KB at the magnification asked; by size");
        for (var i = 0; i < Sizes.Length; i++)
            told.Append($" {byCount[i]}/{byBytes[i] >> 10} KB");
        var twins = Kept.Where(raster => raster.Painted is not null && raster.Sprite is not null)
            .GroupBy(raster => (raster.Painted!.Value.Name, raster.Painted.Value.Size, raster.Width, raster.Height))
            .Select(same => (same.Key.Name, Rasters: same.ToList()))
            .Where(same => same.Rasters.Select(raster => raster.Sprite).Distinct().Count() > 1)
            .OrderByDescending(same => same.Rasters.Sum(raster => raster.Bytes))
            .ToList();
        told.Append(
            $"; one name at one size for sprites apart: {twins.Count} pictures, {twins.Sum(same => same.Rasters.Count)} rasters of {twins.Sum(same => same.Rasters.Sum(raster => raster.Bytes)) >> 10} KB"
        );
        foreach (var (name, rasters) in twins.Take(12))
            told.Append($" {name} {rasters.Count}× {rasters.Sum(raster => raster.Bytes) >> 10} KB,");
        told.Append("; the largest:");
        foreach (var raster in Kept.OrderByDescending(raster => raster.Bytes).Take(count))
        {
            told.Append(
                $" {raster.Painted?.Name ?? "?"} {raster.Kept.Width}×{raster.Kept.Height} of {raster.Width}×{raster.Height}"
                    + $" at {raster.Scale.X:0.###}×{raster.Scale.Y:0.###} for {raster.Wanted.X:0.###}×{raster.Wanted.Y:0.###}"
                    + $" {(_drawn - raster.LastDrawn) / (float)Clock.FramesPerSecond:0.0} s,"
            );
        }
        return told.ToString();
    }
}
