namespace Quenbrook.Velmarch.Game.Tests;

/// <summary>How light a part of the screen is drawn, to tell a dimmed part from one left as it was.</summary>
public static class Lightness
{
    /// <summary>The mean of the channels over the middle half of an area, as a picture of the screen shows it.</summary>
    public static float Of(Rect area)
    {
        using var picture = SkiaSharp.SKBitmap.Decode(Screenshot.Png());
        var (sum, count) = (0f, 0);
        for (var x = (int)(area.Left + area.Width / 4); x < area.Right - area.Width / 4; x += 4)
        {
            for (var y = (int)(area.Bottom + area.Height / 4); y < area.Top - area.Height / 4; y += 4)
            {
                var pixel = picture.GetPixel(x, Screen.Height - 1 - y);
                (sum, count) = (sum + pixel.Red + pixel.Green + pixel.Blue, count + 3);
            }
        }
        return sum / count;
    }
}
