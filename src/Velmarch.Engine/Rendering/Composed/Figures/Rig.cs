namespace Quenbrook.Velmarch.Engine.Rendering.Composed;

/// <summary>
/// What all figures share: the bones, the order of the layers, the builds, the motions and the stills.
/// </summary>
internal sealed class Rig
{
    /// <summary>The motion that each figure replaces with its own way of striking.</summary>
    public const string Attack = "Attack";

    private const string Folder = $"{SpriteFiles.Folder}/figures";

    private static Rig? _shared;

    private readonly OrderedDictionary<string, Bone> _bones = [];

    static Rig() => Statics.OnReset(() => _shared = null);

    private Rig(YamlValue rig, YamlValue motions)
    {
        rig.Only("bones", "layers", "dyes", "sets", "builds", "stills", "puppet");
        foreach (var (name, bone) in rig.Required("bones").Entries)
            _bones[name] = ReadBone(name, bone);
        Layers = Each(rig.Required("layers"), BoneNamed);
        (DefaultDyes, Puppet) = (rig["dyes"], rig["puppet"]);
        Sets = Each(rig["sets"], set => set);
        Builds = Each(rig["builds"], build => Pose.Read(build, BoneNamed));
        Motions = Each(motions, motion => new Motion(motion, BoneNamed));
        Stills = Each(rig["stills"], still => new Still(still, BoneNamed));
    }

    public static Rig Shared => _shared ??= new(Open("rig.yaml"), Open("motions.yaml"));

    /// <summary>From back to front, each with the bone that carries it.</summary>
    public OrderedDictionary<string, Bone> Layers { get; }
    public YamlValue? DefaultDyes { get; }

    /// <summary>Other colourings of every figure, by the prefix of their keys.</summary>
    public OrderedDictionary<string, YamlValue> Sets { get; }
    public OrderedDictionary<string, Pose> Builds { get; }
    public OrderedDictionary<string, Motion> Motions { get; }
    public OrderedDictionary<string, Still> Stills { get; }

    /// <summary>How a jointed portrait is framed, and the motions that it plays.</summary>
    public YamlValue? Puppet { get; }

    public IEnumerable<string> MotionNames => Motions.Keys.Append(Attack);

    public static T Pick<T>(OrderedDictionary<string, T> choices, YamlValue name) =>
        choices.TryGetValue(name.Text, out var choice)
            ? choice
            : throw name.Fault($"'{name.Text}' is not known here. Use one of: {string.Join(", ", choices.Keys)}.");

    private static YamlValue Open(string file) =>
        ContentFolder.At($"{Folder}/{file}")?.TakeYaml()
        ?? throw new ContentException($"Figures need {Folder}/{file}.");

    private static OrderedDictionary<string, T> Each<T>(YamlValue? map, Func<YamlValue, T> read) =>
        new((map?.Entries ?? []).Select(entry => KeyValuePair.Create(entry.Key, read(entry.Value))));

    private Bone BoneNamed(YamlValue name) => Pick(_bones, name);

    private Bone ReadBone(string name, YamlValue bone) =>
        bone.Items is [var parent, var x, var y]
            ? new(name, parent.IsNull ? null : BoneNamed(parent), new(x.AsFloat(), y.AsFloat()))
            : throw bone.Fault("Expected [parent, x, y].");
}
