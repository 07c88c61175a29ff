using System.Globalization;

namespace Quenbrook.Velmarch.Engine.Assets;

/// <summary>A scalar, list or map of a content file. It never changes, and it knows where it was written.</summary>
public sealed class YamlValue
{
    private readonly object? _content;

    internal YamlValue(object? content, string file, int line) => (_content, File, Line) = (content, file, line);

    public string File { get; }
    public int Line { get; }

    /// <summary>Nothing, "~" or "null" was written. It reads as an empty list or map.</summary>
    public bool IsNull => _content is null;
    public bool IsScalar => _content is string;
    public bool IsList => _content is YamlValue[];
    public bool IsMap => _content is KeyValuePair<string, YamlValue>[];

    public string Text =>
        _content as string ?? throw Expected("a single value (quote a text that begins with #, [ or {)");

    public IReadOnlyList<YamlValue> Items => _content as YamlValue[] ?? (IsNull ? [] : throw Expected("a list"));

    /// <summary>The items of a list, or a lone value as a list of one.</summary>
    public IReadOnlyList<YamlValue> OneOrMany => IsList || IsNull ? Items : [this];

    /// <summary>In the order written.</summary>
    public IReadOnlyList<KeyValuePair<string, YamlValue>> Entries =>
        _content as KeyValuePair<string, YamlValue>[] ?? (IsNull ? [] : throw Expected("a map of 'key: value'"));

    /// <summary>Null when the map lacks the key.</summary>
    public YamlValue? this[string key]
    {
        get
        {
            var entries = Entries;
            for (var i = 0; i < entries.Count; i++)
            {
                if (entries[i].Key == key)
                    return entries[i].Value;
            }

            return null;
        }
    }

    /// <summary>Anchors, aliases and the merge key "&lt;&lt;" are resolved; a repeated key is a fault.</summary>
    public static YamlValue Parse(string text, string file) =>
        PlainYamlReader.TryRead(text, file) ?? new YamlReader(text, file).ReadDocument();

    public YamlValue Required(string key) => this[key] ?? throw Fault($"'{key}' is missing here.");

    /// <summary>Refuses a map with any other key, so that a misspelling is not silently ignored.</summary>
    public YamlValue Only(params string[] keys)
    {
        foreach (var (key, value) in Entries.Where(entry => !keys.Contains(entry.Key)))
            throw value.Fault($"'{key}' is not known here. Use one of: {string.Join(", ", keys)}.");
        return this;
    }

    public int AsInt() =>
        int.TryParse(Text, CultureInfo.InvariantCulture, out var number) ? number : throw Expected("a whole number");

    public float AsFloat() =>
        float.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Expected("a number");

    public bool AsBool() => bool.TryParse(Text, out var flag) ? flag : throw Expected("true or false");

    /// <summary>"[x, y]", or one number for both.</summary>
    public Vector2 AsVector2() =>
        OneOrMany switch
        {
            [var both] => new(both.AsFloat()),
            [var x, var y] => new(x.AsFloat(), y.AsFloat()),
            _ => throw Expected("[x, y]"),
        };

    /// <summary>By name, ignoring case and hyphens where no name matches exactly, or by number.</summary>
    public object AsEnum(Type type) =>
        Enum.TryParse(type, Text, out var member)
        || Enum.TryParse(type, Text.Replace("-", ""), ignoreCase: true, out member)
            ? member
            : throw Expected($"one of {string.Join(", ", Enum.GetNames(type))}");

    /// <summary>Reads any type that <see cref="ValueReader"/> knows.</summary>
    public T As<T>() => (T)ValueReader.Read(typeof(T), this)!;

    /// <summary>A scalar that faults as if it were written here; for reading a map's key as a value.</summary>
    public YamlValue WithText(string text) => new(text, File, Line);

    public ContentException Fault(string problem) => new(File, Line, problem);

    /// <summary>
    /// Reads what this value names: a fault that names no file and line of its own, as a key that could be either of two
    /// files, is given those of this value.
    /// </summary>
    public T Placing<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (ContentException fault) when (!fault.NamesItsPlace)
        {
            throw new ContentException(File, Line, fault.Message, fault);
        }
    }

    private ContentException Expected(string what) =>
        Fault($"Expected {what}{(IsScalar ? $", not '{_content}'" : "")}.");
}
