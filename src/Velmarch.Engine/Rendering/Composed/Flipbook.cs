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
        var largest = new Lazy<Dictionary<Sprite, Vector2>>(() => LargestParts(sprites));
        foreach (var assembled in sprites.OfType<AssembledSprite>())
            assembled.Largest = largest;
        return sprites;
    }

    public static int ReadHold(YamlValue clip) => Math.Max(1, clip["hold"]?.AsInt() ?? 1);

    /// <summary>
    /// The largest that the frames draw each sprite among their parts, along each axis: a pose may scale a bone, as a
    /// cloak that billows or a fist thrust at the viewer, and an effect's pieces grow as they fly.
    /// </summary>
    private static Dictionary<Sprite, Vector2> LargestParts(Sprite[] frames)
    {
        var largest = new Dictionary<Sprite, Vector2>();
        foreach (var frame in frames.Distinct())
        {
            foreach (var (part, placement, _) in frame.Parts ?? [])
                largest[part] = Vector2.Max(largest.GetValueOrDefault(part), placement.Magnification());
        }
        return largest;
    }
}
