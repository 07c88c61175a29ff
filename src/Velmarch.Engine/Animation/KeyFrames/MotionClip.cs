using System.Runtime.CompilerServices;

namespace Quenbrook.Velmarch.Engine.Animation;

/// <summary>Key frames on the properties of a node and those under it; docs/MOTION.md tells how one is written.</summary>
public sealed class MotionClip
{
    private static readonly string[] Settings = ["loop", "length", "ease", "sprites", "call", .. MotionState.Settings];

    // A layout is read anew for every instance, but its clips never change.
    private static readonly ConditionalWeakTable<YamlValue, MotionClip> Parsed = [];

    static MotionClip() =>
        AssetStore.AddSource(key => NamedEntries.Find(".motion.yaml", key, (_, entry) => Read(entry)));

    private MotionClip(YamlValue entry)
    {
        var ease = entry["ease"]?.As<Ease>() ?? Ease.InOutSine;
        Tracks =
        [
            .. entry
                .Entries.Where(track => !Settings.Contains(track.Key))
                .Select(track => new Track(track.Key, track.Value, ease)),
        ];
        Calls =
        [
            .. (entry["call"]?.Entries ?? [])
                .Select(call => (call.Value.WithText(call.Key).AsFloat(), call.Value))
                .OrderBy(call => call.Item1),
        ];
        Sprites = entry["sprites"];
        Loops = entry["loop"]?.AsBool() ?? false;
        Length = entry["length"]?.AsFloat() ?? NaturalLength();
    }

    /// <summary>Tracks made in code, with nothing else; it lasts as long as the longest.</summary>
    internal MotionClip(Track[] tracks)
    {
        (Tracks, Calls) = (tracks, []);
        Length = NaturalLength();
    }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    public bool Loops { get; }

    internal Track[] Tracks { get; }

    /// <summary>The largest scale that any of its tracks gives a node, between keys too; one where none scales.</summary>
    public Vector2 LargestScale =>
        Growths.Aggregate(Vector2.One, (largest, growth) => Vector2.Max(largest, growth.Largest));

    /// <summary>For each track that scales a node, the largest scale that it gives, between keys too.</summary>
    internal (Track Track, Vector2 Largest)[] Growths =>
        _growths ??= [
            .. Tracks
                .Where(track => ReferenceEquals(track.Property, NodeProperty.Scale))
                .Select(track => (track, track.Largest().AsVector2())),
        ];

    private (Track Track, Vector2 Largest)[]? _growths;

    /// <summary>Methods to call by name on the components of the node that plays it.</summary>
    internal (float Time, YamlValue Method)[] Calls { get; }

    /// <summary>The key of a sprite clip to play along.</summary>
    internal YamlValue? Sprites { get; }

    public static MotionClip Read(YamlValue value) => Parsed.GetValue(value, static entry => new(entry));

    private float NaturalLength()
    {
        var spriteSeconds = Sprites?.As<SpriteClip>() is { } clip ? (float)clip.FrameCount / clip.FrameRate : 0;
        return Tracks.Select(track => track.Length).Concat(Calls.Select(call => call.Time)).Append(spriteSeconds).Max();
    }
}
