/*
 * Checks the gallery's picture comparison against small bitmaps drawn by Picture, which differ in
 * shade, place or size. Similarity.Of gives a score and a differing share, or null when the sizes
 * differ.
 */
using Quenbrook.Velmarch.Workbench.Gallery;
using SkiaSharp;

namespace Quenbrook.Velmarch.Game.Tests.Bench;

public sealed class SimilarityTests
{
    [Fact]
    public void The_same_picture_scores_one_a_shade_apart_stays_close_and_a_shape_moved_falls_well_below()
    {
        using var picture = Picture(20, SKColors.Navy);
        using var shaded = Picture(20, new SKColor(0, 0, 130));
        using var moved = Picture(40, SKColors.Navy);
        using var smaller = new SKBitmap(32, 32);

        Assert.Equal(
            (1.0, 0.0),
            (Similarity.Of(picture, picture)!.Value.Score, Similarity.Of(picture, picture)!.Value.Differing)
        );
        // Navy is (0, 0, 128), so the shade is 2 steps of blue away: too little to count as
        // differing.
        Assert.True(Similarity.Of(picture, shaded)!.Value.Score > 0.99);
        Assert.Equal(0, Similarity.Of(picture, shaded)!.Value.Differing);
        // Moved 20 pixels, the squares share 4 columns, so 2 × 20 × 24 = 960 of 4096 pixels
        // change, about 0.23.
        Assert.True(Similarity.Of(picture, moved)!.Value.Score < 0.9);
        Assert.True(Similarity.Of(picture, moved)!.Value.Differing > 0.1);
        Assert.Null(Similarity.Of(picture, smaller));
    }

    /// <summary>A white square of 64 pixels with a coloured one of 24 at that distance from its left edge.</summary>
    private static SKBitmap Picture(int left, SKColor color)
    {
        // The caller owns the bitmap and disposes it.
        var bitmap = new SKBitmap(64, 64);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.White);
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        canvas.DrawRect(left, 20, 24, 24, paint);
        return bitmap;
    }
}
