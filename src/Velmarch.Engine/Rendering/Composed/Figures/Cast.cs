namespace Quenbrook.Velmarch.Engine.Rendering.Composed;

/// <summary>The figures of the content pack, by name.</summary>
internal static class Cast
{
    private static readonly Catalog<Figure> Figures = new(".figures.yaml", (_, figure) => Figure.Read(figure));

    /// <summary>
    /// Made once, as a plain figure is, so that all the motions and stills of one share its cut-outs.
    /// </summary>
    private static readonly Dictionary<string, Figure> Redyed = [];

    static Cast() => Statics.OnReset(Redyed.Clear);

    /// <summary>A set's prefix before the name gives the figure in that set's colours.</summary>
    public static Figure? Find(string name)
    {
        if ((Figures.Find(name) ?? Redyed.GetValueOrDefault(name)) is { } figure)
            return figure;
        var prefix = name[..(name.IndexOf('_') + 1)];
        return Figures.Find(name[prefix.Length..]) is { } plain && Rig.Shared.Sets.TryGetValue(prefix, out var set)
            ? Redyed[name] = plain.Redyed(set)
            : null;
    }

    /// <summary>Reads "Warden_Idle" as a figure and what is wanted of it.</summary>
    public static (Figure Figure, string Wanted)? Split(string key) =>
        key.LastIndexOf('_') is > 0 and var cut && Find(key[..cut]) is { } figure ? (figure, key[(cut + 1)..]) : null;

    public static IEnumerable<string> KeysOf(Func<Rig, IEnumerable<string>> wanted) =>
        Figures.Keys.SelectMany(figure => wanted(Rig.Shared).Select(name => $"{figure}_{name}"));
}
