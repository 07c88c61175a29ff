namespace Quenbrook.Velmarch.Engine.Rendering.Composed;

/// <summary>
/// Colours by the names that artwork gives its shapes. A shape whose dye is not here keeps its own colour.
/// </summary>
internal sealed class Dyes(IReadOnlyDictionary<string, Rgba> colors)
{
    private static readonly string[] Ranks = ["main", "trim"];

    public Rgba? this[string name] => colors.TryGetValue(name, out var color) ? color : null;

    /// <summary>The first colour is "main" and the second "trim", as charges and ornaments name them.</summary>
    public static Dyes InOrder(IEnumerable<Rgba> colors) => new(Ranks.Zip(colors).ToDictionary());

    /// <summary>
    /// Reads maps from dye to colour, later over earlier, with some colours settled whatever the maps say. A value may
    /// name another dye instead.
    /// </summary>
    public static Dyes Read(Dictionary<string, Rgba> settled, params YamlValue?[] maps)
    {
        var written = new Dictionary<string, YamlValue>();
        foreach (var (name, value) in maps.SelectMany(map => map?.Entries ?? []))
            written[name] = settled.TryGetValue(name, out var color) ? value.WithText(color.ToString()) : value;
        return new(written.ToDictionary(dye => dye.Key, dye => Resolve(dye.Value, written.Count)));

        Rgba Resolve(YamlValue value, int stepsLeft) =>
            !written.TryGetValue(value.Text, out var other) ? Rgba.Read(value)
            : stepsLeft > 0 ? Resolve(other, stepsLeft - 1)
            : throw value.Fault($"The dye '{value.Text}' leads back to itself.");
    }
}
