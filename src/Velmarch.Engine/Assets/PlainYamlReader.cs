using System.Buffers;

namespace Quenbrook.Velmarch.Engine.Assets;

/// <summary>
/// Reads the YAML that content is written in: block maps and lists, flow maps and lists, plain and quoted scalars,
/// literal blocks, anchors, aliases and merges. It is many times faster than the general parser, which also takes a
/// lock of the whole process for every scalar, so that files read side by side wait on one another. At anything else,
/// or anything amiss, it gives up, and the general parser reads the file and reports its faults.
/// </summary>
internal sealed partial class PlainYamlReader
{
    private const string MergeKey = "<<";

    /// <summary>The longest key that YAML lets stand without a question mark.</summary>
    private const int LongestKey = 1024;

    /// <summary>Characters that this reader leaves to the general parser wherever they stand.</summary>
    private static readonly SearchValues<char> Unusual = SearchValues.Create([
        .. Enumerable.Range(0, 0x20).Where(code => code is not ('\n' or '\r')).Select(code => (char)code),
        .. Enumerable.Range(0x7F, 0x9F - 0x7F + 1).Select(code => (char)code),
        '\u2028',
        '\u2029',
        '\uFEFF',
        '\uFFFE',
        '\uFFFF',
    ]);

    /// <summary>A plain scalar can't begin with these.</summary>
    private static readonly SearchValues<char> Indicators = SearchValues.Create("[]{},#&*!|>'\"%@`");

    /// <summary>These end a plain scalar inside brackets.</summary>
    private static readonly SearchValues<char> FlowStops = SearchValues.Create(",[]{}:#");

    private readonly string _text;
    private readonly string _file;
    private readonly Dictionary<string, YamlValue> _anchors = [];
    private int _pos;
    private int _line = 1;
    private int _lineStart;
    private int _lineEnd;
    private bool _isAtEnd;

    private PlainYamlReader(string text, string file)
    {
        (_text, _file) = (text, file);
        _lineEnd = FindLineEnd(0);
    }

    /// <summary>The document, or null where the general parser must read it.</summary>
    public static YamlValue? TryRead(string text, string file)
    {
        if (!IsPlainText(text))
            return null;
        try
        {
            return new PlainYamlReader(text, file).ReadDocument();
        }
        catch (GiveUp)
        {
            return null;
        }
    }

    private static bool IsPlainText(string text)
    {
        if (text.AsSpan().ContainsAny(Unusual))
            return false;
        for (var at = text.IndexOf('\r'); at >= 0; at = text.IndexOf('\r', at + 1))
        {
            if (at + 1 == text.Length || text[at + 1] != '\n')
                return false;
        }

        return true;
    }

    private YamlValue ReadDocument()
    {
        if (!SkipToContent())
            return new(null, _file, 1);
        var root =
            StartsBlockList() ? ReadBlockList(Column, _line)
            : IsKeyHere() ? ReadBlockMap(Column, _line)
            : Current is '[' or '{' ? ReadInline(-1)
            : throw new GiveUp();
        return _isAtEnd ? root : throw new GiveUp();
    }

    /// <summary>
    /// The value after "key:" in a map at <paramref name="indent"/>, or after "-" in a list at it: on the same line, on
    /// the lines below, or none. Leaves the reader at the next content, or at the end.
    /// </summary>
    private YamlValue ReadValue(int indent, bool isInList, int line)
    {
        SkipSpaces();
        string? anchor = null;
        if (Current == '&')
        {
            anchor = ReadName();
            if (Current is not (' ' or '\n'))
                throw new GiveUp();
            SkipSpaces();
        }

        YamlValue value;
        if (IsAtLineEnd())
        {
            if (!SkipToContent())
                value = new(null, _file, line);
            else if (Column > indent)
                value =
                    StartsBlockList() ? ReadBlockList(Column, anchor is null ? _line : line)
                    : IsKeyHere() ? ReadBlockMap(Column, anchor is null ? _line : line)
                    : Current is '[' or '{' ? ReadInline(indent, anchor is null ? null : line)
                    : throw new GiveUp();
            else if (!isInList && Column == indent && StartsBlockList())
                value = ReadBlockList(indent, anchor is null ? _line : line);
            else
                value = new(null, _file, line);
        }
        else if (isInList && anchor is null && StartsBlockList())
        {
            value = ReadBlockList(Column, _line);
        }
        else if (isInList && anchor is null && IsKeyHere())
        {
            value = ReadBlockMap(Column, _line);
        }
        else
        {
            value = Current switch
            {
                '*' when anchor is null => ReadAlias(),
                '|' => ReadLiteral(indent),
                _ => ReadInline(indent),
            };
            // A plain scalar may go on over more deeply indented lines, which is left to the general parser.
            if (!_isAtEnd && Column > indent)
                throw new GiveUp();
        }

        if (anchor is not null)
            _anchors[anchor] = value;
        return value;
    }

    /// <summary>A scalar or a bracketed collection, and nothing after it on its line but a comment.</summary>
    private YamlValue ReadInline(int indent, int? line = null)
    {
        var value = Current switch
        {
            '[' or '{' => ReadFlow(indent, line ?? _line),
            '"' or '\'' => new(ReadQuoted(), _file, _line),
            _ => ReadPlain(),
        };
        if (!IsAtLineEnd())
            throw new GiveUp();
        SkipToContent();
        return value;
    }

    private YamlValue ReadBlockMap(int indent, int line)
    {
        var entries = new OrderedDictionary<string, YamlValue>();
        while (true)
        {
            var key = ReadKey();
            if (!entries.TryAdd(key, ReadValue(indent, isInList: false, _line)))
                throw new GiveUp();
            if (_isAtEnd || Column < indent)
                return Map(entries, line);
            if (Column > indent || !IsKeyHere())
                throw new GiveUp();
        }
    }

    private YamlValue ReadBlockList(int indent, int line)
    {
        var items = new List<YamlValue>();
        while (true)
        {
            var dash = _line;
            _pos++;
            items.Add(ReadValue(indent, isInList: true, dash));
            if (_isAtEnd || Column < indent || Column == indent && !StartsBlockList())
                return new(items.ToArray(), _file, line);
            if (Column > indent)
                throw new GiveUp();
        }
    }

    private YamlValue ReadAlias()
    {
        var value = _anchors.GetValueOrDefault(ReadName()) ?? throw new GiveUp();
        if (!IsAtLineEnd())
            throw new GiveUp();
        SkipToContent();
        return value;
    }

    /// <summary>A map as the general parser makes it: the entries of "&lt;&lt;" follow those written, if new.</summary>
    private YamlValue Map(OrderedDictionary<string, YamlValue> entries, int line)
    {
        if (entries.Remove(MergeKey, out var merged))
        {
            foreach (var map in merged.OneOrMany)
            {
                if (!map.IsMap && !map.IsNull)
                    throw new GiveUp();
                foreach (var (key, value) in map.Entries)
                    entries.TryAdd(key, value);
            }
        }

        return new(entries.ToArray(), _file, line);
    }

    private bool StartsBlockList() => Current == '-' && Peek(1) is ' ' or '\n';

    /// <summary>The text goes beyond what this reader reads.</summary>
    private sealed class GiveUp : Exception;
}
