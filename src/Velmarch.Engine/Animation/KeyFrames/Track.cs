namespace Quenbrook.Velmarch.Engine.Animation;

/// <summary>The key frames of one property of one node.</summary>
internal sealed class Track
{
    private readonly KeyFrame[] _keys;
    private readonly YamlValue? _source;
    private readonly string _path;

    /// <param name="name">"Path/To/Node.property", or the property alone for the node that plays the clip.</param>
    public Track(string name, YamlValue keys, Ease defaultEase)
    {
        var dot = name.LastIndexOf('.');
        (_source, _path) = (keys, dot < 0 ? "." : name[..dot]);
        Property = NodeProperty.Named(name[(dot + 1)..], keys);
        var ease = Property.IsSwitch ? Ease.Step : defaultEase;
        _keys = keys.IsMap
            ? [.. keys.Entries.Select(key => ReadKey(key.Key, key.Value, ease)).OrderBy(key => key.Time)]
            : [new(0, Property.Read(keys), ease)];
        if (_keys.Length == 0)
            throw keys.Fault($"'{name}' needs at least one key frame, such as {{0: 1}}.");
    }

    /// <summary>Keys made in code, in order of time, for the node at a path under the one that plays the clip.</summary>
    public Track(string path, NodeProperty property, KeyFrame[] keys) =>
        (_path, Property, _keys) = (path, property, keys);

    public NodeProperty Property { get; }
    public float Length => _keys[^1].Time;

    public Node NodeUnder(Node root) =>
        root.Find(_path) ?? throw Fault($"There is no node '{_path}' under '{root.Path}'.");

    public Action<Vector4> WriterFor(Node node) =>
        Property.Bind(node) ?? throw Fault($"'{node.Path}' has no component with this property.");

    public Vector4 ValueAt(float time)
    {
        var next = 0;
        while (next < _keys.Length && _keys[next].Time <= time + MotionLoop.Tolerance)
            next++;
        if (next == 0 || next == _keys.Length)
            return _keys[Math.Max(0, next - 1)].Value;

        var (from, to) = (_keys[next - 1], _keys[next]);
        return from.Value + (to.Value - from.Value) * to.Ease.At((time - from.Time) / (to.Time - from.Time));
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
