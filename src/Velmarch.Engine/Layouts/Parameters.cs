using System.Text;

namespace Quenbrook.Velmarch.Engine.Layouts;

/// <summary>The values that "$name" and "${name}" stand for in one body of a layout.</summary>
internal sealed class Parameters(Dictionary<string, YamlValue> values)
{
    public static Parameters None { get; } = new([]);

    public Parameters With(IEnumerable<KeyValuePair<string, YamlValue>> more)
    {
        var merged = new Dictionary<string, YamlValue>(values);
        foreach (var (name, value) in more)
            merged[name] = value;
        return new(merged);
    }

    public string Expand(string text)
    {
        if (!text.Contains('$'))
            return text;
        var expanded = new StringBuilder();
        var (at, copied) = (0, 0);
        while (Reference(text, at) is (var start, var length, var name))
        {
            expanded.Append(text, copied, start - copied);
            if (values.GetValueOrDefault(name) is { } value)
                expanded.Append(value.IsNull ? "" : value.Text);
            else
                expanded.Append(text, start, length);
            at = copied = start + length;
        }
        return copied == 0 ? text : expanded.Append(text, copied, text.Length - copied).ToString();
    }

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
        return Reference(value.Text, 0) is not (var start, var length, var name) ? value
            : start == 0 && length == value.Text.Length && values.GetValueOrDefault(name) is { } whole ? whole
            : value.WithText(Expand(value.Text));
    }

    /// <summary>
    /// The first reference at or after <paramref name="from"/>: "$name", a small letter and then letters and digits of
    /// the Latin alphabet, or "${name}", any word; null where there is none.
    /// </summary>
    internal static (int Start, int Length, string Name)? Reference(string text, int from)
    {
        for (var at = text.IndexOf('$', from); at >= 0 && at + 1 < text.Length; at = text.IndexOf('$', at + 1))
        {
            var next = text[at + 1];
            if (char.IsAsciiLetterLower(next))
            {
                var end = at + 2;
                while (end < text.Length && char.IsAsciiLetterOrDigit(text[end]))
                    end++;
                return (at, end - at, text[(at + 1)..end]);
            }
            if (next != '{')
                continue;
            var close = Words.EndOfWord(text, at + 2);
            if (close > at + 2 && close < text.Length && text[close] == '}')
                return (at, close + 1 - at, text[(at + 2)..close]);
        }
        return null;
    }
}
