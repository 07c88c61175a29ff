using SkiaSharp;

namespace Quenbrook.Velmarch.Workbench.Gallery;

/// <summary>
/// How alike two pictures of one size look: the structural similarity of their brightness, averaged over windows of
/// 8 × 8 pixels four apart, 1 for the same picture, and the share of pixels whose colour differs by more than a few
/// levels, which antialiasing alone stays under.
/// </summary>
public readonly record struct Similarity(double Score, double Differing)
{
    private const int Window = 8;
    private const int Step = 4;

    /// <summary>More than this in any channel is more than antialiasing moves a pixel.</summary>
    private const int Levels = 24;

    private const double C1 = 0.01 * 255 * (0.01 * 255);
    private const double C2 = 0.03 * 255 * (0.03 * 255);

    /// <summary>Null when the two differ in size.</summary>
    public static Similarity? Of(SKBitmap before, SKBitmap after)
    {
        if (before.Width != after.Width || before.Height != after.Height)
            return null;
        var (width, height) = (before.Width, before.Height);
        var (a, b) = (Brightness(before), Brightness(after));
        var differing = 0L;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var (p, q) = (before.GetPixel(x, y), after.GetPixel(x, y));
                if (
                    Math.Abs(p.Red - q.Red) > Levels
                    || Math.Abs(p.Green - q.Green) > Levels
                    || Math.Abs(p.Blue - q.Blue) > Levels
                )
                    differing++;
            }
        }

        var (sum, windows) = (0.0, 0);
        for (var top = 0; top + Window <= height; top += Step)
        {
            for (var left = 0; left + Window <= width; left += Step)
            {
                sum += WindowScore(a, b, width, left, top);
                windows++;
            }
        }
        return new(windows == 0 ? 1 : sum / windows, differing / (double)(width * height));
    }

    private static double WindowScore(float[] a, float[] b, int width, int left, int top)
    {
        double meanA = 0,
            meanB = 0;
        for (var y = top; y < top + Window; y++)
        {
            for (var x = left; x < left + Window; x++)
            {
                meanA += a[y * width + x];
                meanB += b[y * width + x];
            }
        }
        const int Count = Window * Window;
        (meanA, meanB) = (meanA / Count, meanB / Count);
        double varA = 0,
            varB = 0,
            covariance = 0;
        for (var y = top; y < top + Window; y++)
        {
            for (var x = left; x < left + Window; x++)
            {
                var (da, db) = (a[y * width + x] - meanA, b[y * width + x] - meanB);
                (varA, varB, covariance) = (varA + da * da, varB + db * db, covariance + da * db);
            }
        }
        (varA, varB, covariance) = (varA / (Count - 1), varB / (Count - 1), covariance / (Count - 1));
        return (2 * meanA * meanB + C1)
            * (2 * covariance + C2)
            / ((meanA * meanA + meanB * meanB + C1) * (varA + varB + C2));
    }

    private static float[] Brightness(SKBitmap bitmap)
    {
        var values = new float[bitmap.Width * bitmap.Height];
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                var pixel = bitmap.GetPixel(x, y);
                values[y * bitmap.Width + x] = 0.299f * pixel.Red + 0.587f * pixel.Green + 0.114f * pixel.Blue;
            }
        }
        return values;
    }
}
