namespace Quenbrook.Velmarch.Engine.Rendering.Composed;

/// <summary>Lays drawings out as the frames of a clip.</summary>
internal static class Flipbook
{
    /// <summary>Each drawing is held for some frames, which then share one sprite and so one raster.</summary>
    public static Sprite[] Of(int frames, int hold, Func<int, Sprite> drawingAt)
    {
        var sprites = new Sprite[frames];
        for (var frame = 0; frame < frames; frame++)
            sprites[frame] = frame % hold == 0 ? drawingAt(frame) : sprites[frame - 1];
        return sprites;
    }

    public static int ReadHold(YamlValue clip) => Math.Max(1, clip["hold"]?.AsInt() ?? 1);
}
