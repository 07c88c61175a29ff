using System.Runtime.InteropServices;

namespace Quenbrook.Velmarch.Engine.Animation;

/// <summary>The key frames of one property of one node.</summary>
/// <remarks>
/// The keys are kept packed rather than as key frames: a key frame takes 24 bytes, a time, four components and an ease,
/// where a turn sets one component and a place or a scale two, the keys of a track mostly ease alike, and the tracks
/// of one jointed figure's motion all key at the same times. The figures composed by the camp held some 30,000 keys.
/// </remarks>
internal sealed class Track
{
    /// <summary>When each key is, in order; one array serves the tracks made one after the other with the same times.</summary>
    private readonly float[] _times;

    /// <summary>
    /// The values of the keys, <see cref="_width"/> components each: the components after those kept are zero in every
    /// key, to the bit.
    /// </summary>
    private readonly float[] _values;

    private readonly int _width;

    /// <summary>The ease of each key; null where every key eases as <see cref="_ease"/>.</summary>
    private readonly Ease[]? _eases;

    private readonly Ease _ease;

    /// <summary>The times of the keys that this thread packed last, to be shared with the next track that keys alike.</summary>
    [ThreadStatic]
    private static float[]? _lastTimes;

    private readonly YamlValue? _source;
    private readonly string _path;

    /// <param name="name">"Path/To/Node.property", or the property alone for the node that plays the clip.</param>
    public Track(string name, YamlValue keys, Ease defaultEase)
    {
        var dot = name.LastIndexOf('.');
        (_source, _path) = (keys, dot < 0 ? "." : name[..dot]);
        Property = NodeProperty.Named(name[(dot + 1)..], keys);
        var ease = Property.IsSwitch ? Ease.Step : defaultEase;
        KeyFrame[] read = keys.IsMap
            ? [.. keys.Entries.Select(key => ReadKey(key.Key, key.Value, ease)).OrderBy(key => key.Time)]
            : [new(0, Property.Read(keys), ease)];
        if (read.Length == 0)
            throw keys.Fault($"'{name}' needs at least one key frame, such as {{0: 1}}.");
        (_times, _values, _width, _eases, _ease) = Pack(read);
    }

    /// <summary>Keys made in code, in order of time, for the node at a path under the one that plays the clip.</summary>
    public Track(string path, NodeProperty property, KeyFrame[] keys)
    {
        (_path, Property) = (path, property);
        (_times, _values, _width, _eases, _ease) = Pack(keys);
    }

    public NodeProperty Property { get; }
    public float Length => _times[^1];

    private int Count => _times.Length;

    /// <summary>The node that it moves under that root, or null while there is none there yet.</summary>
    public Node? FindUnder(Node root) => root.Find(_path);

    public Node NodeUnder(Node root) =>
        root.Find(_path) ?? throw Fault($"There is no node '{_path}' under '{root.Path}'.");

    public Action<Vector4> WriterFor(Node node) =>
        Property.Bind(node) ?? throw Fault($"'{node.Path}' has no component with this property.");

    public Vector4 ValueAt(float time)
    {
        var next = 0;
        while (next < Count && _times[next] <= time + MotionLoop.Tolerance)
            next++;
        if (next == 0 || next == Count)
            return ValueOf(Math.Max(0, next - 1));

        var (from, to) = (ValueOf(next - 1), ValueOf(next));
        var ease = _eases?[next] ?? _ease;
        return from + (to - from) * ease.At((time - _times[next - 1]) / (_times[next] - _times[next - 1]));
    }

    /// <summary>How finely each way between two keys is looked along for its largest value.</summary>
    private const int Samples = 32;

    /// <summary>
    /// The largest magnitude that each component takes over the whole track, between keys as much as at them: an ease
    /// that overshoots reaches past its key.
    /// </summary>
    public Vector4 Largest()
    {
        var largest = Vector4.Abs(ValueOf(0));
        for (var key = 1; key < Count; key++)
        {
            var (from, to) = (ValueOf(key - 1), ValueOf(key));
            var ease = _eases?[key] ?? _ease;
            for (var sample = 1; sample <= Samples; sample++)
                largest = Vector4.Max(largest, Vector4.Abs(from + (to - from) * ease.At((float)sample / Samples)));
        }
        return largest;
    }

    private Vector4 ValueOf(int key)
    {
        var at = key * _width;
        return _width switch
        {
            0 => Vector4.Zero,
            1 => new(_values[at], 0, 0, 0),
            2 => new(_values[at], _values[at + 1], 0, 0),
            3 => new(_values[at], _values[at + 1], _values[at + 2], 0),
            _ => new(_values[at], _values[at + 1], _values[at + 2], _values[at + 3]),
        };
    }

    private static (float[] Times, float[] Values, int Width, Ease[]? Eases, Ease Ease) Pack(KeyFrame[] keys)
    {
        var width = 0;
        foreach (var key in keys)
        {
            for (var component = width; component < 4; component++)
            {
                if (BitConverter.SingleToInt32Bits(key.Value[component]) != 0)
                    width = component + 1;
            }
        }
        var values = new float[keys.Length * width];
        for (var i = 0; i < keys.Length; i++)
        {
            for (var component = 0; component < width; component++)
                values[i * width + component] = keys[i].Value[component];
        }
        var times = Array.ConvertAll(keys, key => key.Time);
        if (
            _lastTimes is { } last
            && MemoryMarshal.Cast<float, int>(last).SequenceEqual(MemoryMarshal.Cast<float, int>(times))
        )
            times = last;
        _lastTimes = times;
        // The first key's ease is never read: an ease is that of the way to its key.
        var ease = keys[^1].Ease;
        Ease[]? eases = null;
        for (var i = 1; i < keys.Length && eases is null; i++)
        {
            if (keys[i].Ease != ease)
                eases = Array.ConvertAll(keys, key => key.Ease);
        }
        return (times, values, width, eases, ease);
    }

    private KeyFrame ReadKey(string when, YamlValue value, Ease defaultEase)
    {
        var words = when.Split(' ', 2, StringSplitOptions.TrimEntries);
        var ease = words is [_, var name] ? value.WithText(name).As<Ease>() : defaultEase;
        return new(value.WithText(words[0]).AsFloat(), Property.Read(value), ease);
    }

    private ContentException Fault(string message) => _source?.Fault(message) ?? new ContentException(message);

    /// <summary>The ease is that of the way from the key frame before to this one.</summary>
    public readonly record struct KeyFrame(float Time, Vector4 Value, Ease Ease);
}
