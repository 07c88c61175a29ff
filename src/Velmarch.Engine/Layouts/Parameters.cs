using System.Text.RegularExpressions;

namespace Quenbrook.Velmarch.Engine.Layouts;

/// <summary>The values that "$name" and "${name}" stand for in one body of a layout.</summary>
internal sealed partial class Parameters(Dictionary<string, YamlValue> values)
{
    public static Parameters None { get; } = new([]);

    public Parameters With(IEnumerable<KeyValuePair<string, YamlValue>> more)
    {
        var merged = new Dictionary<string, YamlValue>(values);
        foreach (var (name, value) in more)
            merged[name] = value;
        return new(merged);
    }

    public string Expand(string text) =>
        text.Contains('$')
            ? Reference()
                .Replace(text, match => Lookup(match) is { } value ? (value.IsNull ? "" : value.Text) : match.Value)
            : text;

    /// <summary>A scalar that is nothing but a reference takes the parameter whole, be it a list, a map or null.</summary>
    public YamlValue Expand(YamlValue value)
    {
        if (values.Count == 0 || value.IsNull)
            return value;
        if (value.IsList)
            return new(value.Items.Select(Expand).ToArray(), value.File, value.Line);
        if (value.IsMap)
            return new(
                value.Entries.Select(entry => KeyValuePair.Create(Expand(entry.Key), Expand(entry.Value))).ToArray(),
                value.File,
                value.Line
            );
        var match = Reference().Match(value.Text);
        return !match.Success ? value
            : match.Length == value.Text.Length && Lookup(match) is { } whole ? whole
            : value.WithText(Expand(value.Text));
    }

    private YamlValue? Lookup(Match match) => values.GetValueOrDefault(match.Groups["name"].Value);

    [GeneratedRegex(@"\$(?:(?<name>[a-z][A-Za-z0-9]*)|\{(?<name>\w+)\})")]
    private static partial Regex Reference();
}
