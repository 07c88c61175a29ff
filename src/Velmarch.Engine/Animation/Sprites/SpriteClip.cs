using Quenbrook.Velmarch.Engine.Rendering.Composed;

namespace Quenbrook.Velmarch.Engine.Animation;

/// <summary>A row of pictures shown one after another. It is shared, so it holds no listeners and no position.</summary>
public sealed class SpriteClip
{
    public const int DefaultFrameRate = 30;

    static SpriteClip() =>
        AssetStore.AddSource(key => NamedEntries.Find(".clips.yaml", key, Read) ?? ComposedArt.FindClip(key));

    /// <param name="frames">A picture that is held stands in it several times; null is a blank frame.</param>
    public SpriteClip(string name, IReadOnlyList<Sprite?> frames, int frameRate = DefaultFrameRate)
    {
        ArgumentOutOfRangeException.ThrowIfZero(frames.Count);
        (Name, Frames, FrameRate) = (name, frames, frameRate);
    }

    public string Name { get; }
    public IReadOnlyList<Sprite?> Frames { get; }
    public int FrameCount => Frames.Count;

    /// <summary>Frames a second, for every animator that plays the clip.</summary>
    public int FrameRate { get; set; }

    public override string ToString() => Name;

    private static SpriteClip Read(string name, YamlValue entry)
    {
        entry.Only("frames", "rate", "hold");
        var hold = entry["hold"]?.AsInt() ?? 1;
        var frames = entry.Required("frames").OneOrMany.SelectMany(frame => ReadFrame(frame, hold)).ToList();
        return frames.Count > 0
            ? new(name, frames, entry["rate"]?.AsInt() ?? DefaultFrameRate)
            : throw entry.Fault($"'{name}' needs at least one frame.");
    }

    /// <summary>A sprite's key, or the key and its own hold as a pair.</summary>
    private static IEnumerable<Sprite?> ReadFrame(YamlValue frame, int hold) =>
        frame is { IsList: true, Items: [var sprite, var ownHold] }
            ? Enumerable.Repeat(sprite.As<Sprite?>(), ownHold.AsInt())
            : Enumerable.Repeat(frame.As<Sprite?>(), hold);
}
