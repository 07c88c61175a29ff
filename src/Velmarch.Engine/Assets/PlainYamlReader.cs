using System.Buffers;
using System.Globalization;
using System.Text;

namespace Quenbrook.Velmarch.Engine.Assets;

/// <summary>
/// Reads the YAML that content is written in: block maps and lists, flow maps and lists, plain and quoted scalars,
/// literal blocks, anchors, aliases and merges. It is many times faster than the general parser, which also takes a
/// lock of the whole process for every scalar, so that files read side by side wait on one another. At anything else,
/// or anything amiss, it gives up, and the general parser reads the file and reports its faults.
/// </summary>
internal sealed class PlainYamlReader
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

    private int Column => _pos - _lineStart;

    private char Current => Peek(0);

    private char Peek(int ahead) => _pos + ahead < _lineEnd ? _text[_pos + ahead] : '\n';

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

    /// <summary>A literal block, "|", "|-" or "|+", whose lines are indented beyond <paramref name="indent"/>.</summary>
    private YamlValue ReadLiteral(int indent)
    {
        var line = _line;
        _pos++;
        var chomping = Current is '-' or '+' ? _text[_pos++] : ' ';
        if (Current is not (' ' or '\n') || !IsAtLineEnd())
            throw new GiveUp();

        var text = new StringBuilder();
        var blockIndent = -1;
        var widestLeadingBlank = 0;
        var breaks = 0;
        var isAtEnd = true;
        while (NextLine())
        {
            var spaces = 0;
            while (_lineStart + spaces < _lineEnd && _text[_lineStart + spaces] == ' ')
                spaces++;
            if (_lineStart + spaces == _lineEnd && (blockIndent < 0 || spaces <= blockIndent))
            {
                if (blockIndent < 0)
                    widestLeadingBlank = Math.Max(widestLeadingBlank, spaces);
                breaks++;
                continue;
            }

            if (blockIndent < 0)
            {
                if (spaces <= indent || spaces < widestLeadingBlank)
                    throw new GiveUp();
                blockIndent = spaces;
            }
            else if (spaces < blockIndent)
            {
                isAtEnd = false;
                break;
            }

            text.Append('\n', breaks).Append(_text, _lineStart + blockIndent, _lineEnd - _lineStart - blockIndent);
            breaks = 1;
        }

        // At the end of the text, whether the last line ended is for the general parser to judge.
        if (isAtEnd && chomping != '-')
            throw new GiveUp();
        if (chomping == '+')
            text.Append('\n', breaks);
        else if (chomping == ' ')
            text.Append('\n');

        var value = new YamlValue(text.ToString(), _file, line);
        if (isAtEnd)
            _isAtEnd = true;
        else
        {
            _pos = _lineStart;
            SkipToContent();
        }

        return value;
    }

    /// <summary>A list in brackets or a map in braces, which may go on over lines indented beyond the block's.</summary>
    private YamlValue ReadFlow(int indent, int line)
    {
        var isList = _text[_pos++] == '[';
        var items = new List<YamlValue>();
        var entries = new OrderedDictionary<string, YamlValue>();
        var end = isList ? ']' : '}';
        SkipFlowSpace(indent);
        if (Current == end)
        {
            _pos++;
            return isList ? new(Array.Empty<YamlValue>(), _file, line) : Map(entries, line);
        }

        while (true)
        {
            if (isList)
            {
                var item = ReadFlowNode(indent, isInList: true);
                items.Add(item);
                // "[a, key: value]" holds a map of one entry.
                if (Current == ':')
                {
                    if (!item.IsScalar || _anchors.ContainsValue(item))
                        throw new GiveUp();
                    // The general parser gives such a map no place of its own, and so the first line.
                    var pair = new OrderedDictionary<string, YamlValue> { [item.Text] = ReadFlowValue() };
                    items[^1] = Map(pair, 1);
                }
            }
            else
            {
                var key = Current is '"' or '\'' ? ReadQuoted() : ReadFlowPlain(isKey: true);
                if (Current != ':')
                    throw new GiveUp();
                if (!entries.TryAdd(key, ReadFlowValue()))
                    throw new GiveUp();
            }

            SkipFlowSpace(indent);
            if (Current == end)
            {
                _pos++;
                return isList ? new(items.ToArray(), _file, line) : Map(entries, line);
            }

            if (Current != ',')
                throw new GiveUp();
            _pos++;
            SkipFlowSpace(indent);
            if (Current is ']' or '}' or ',')
                throw new GiveUp();
        }

        // After a key's colon: a node, or nothing before the next comma or the closing brace.
        YamlValue ReadFlowValue()
        {
            var colonLine = _line;
            _pos++;
            if (Current is ',' or '}' or ']')
                return new(null, _file, colonLine);
            if (Current != ' ' && Current != '\n')
                throw new GiveUp();
            SkipFlowSpace(indent);
            return Current is ',' or '}' or ']' ? new(null, _file, colonLine) : ReadFlowNode(indent, isInList: false);
        }

        YamlValue ReadFlowNode(int indent, bool isInList)
        {
            SkipFlowSpace(indent);
            string? anchor = null;
            if (Current == '&')
            {
                anchor = ReadName();
                if (Current != ' ')
                    throw new GiveUp();
                SkipFlowSpace(indent);
            }

            var value = Current switch
            {
                '*' when anchor is null => _anchors.GetValueOrDefault(ReadName()) ?? throw new GiveUp(),
                '[' or '{' => ReadFlow(indent, _line),
                '"' or '\'' => new(ReadQuoted(), _file, _line),
                _ => FlowPlainValue(isInList),
            };
            if (anchor is not null)
                _anchors[anchor] = value;
            return value;
        }

        YamlValue FlowPlainValue(bool isInList)
        {
            var line = _line;
            var text = ReadFlowPlain(isKey: isInList);
            return new(text is "~" or "null" ? null : text, _file, line);
        }
    }

    /// <summary>A plain scalar inside brackets, on one line; a colon in it is left to the general parser.</summary>
    private string ReadFlowPlain(bool isKey)
    {
        if (StartsPlainAmiss() || Current == '-' && Peek(1) is ',' or '[' or ']' or '{' or '}')
            throw new GiveUp();
        var start = _pos;
        var stop = _text.AsSpan(_pos, _lineEnd - _pos).IndexOfAny(FlowStops);
        _pos = stop < 0 ? _lineEnd : _pos + stop;
        if (
            Current == '#' && _text[_pos - 1] != ' '
            || Current == ':' && (!isKey || Peek(1) is not (' ' or '\n' or ',' or '}' or ']'))
        )
            throw new GiveUp();
        var text = _text.AsSpan(start, _pos - start).TrimEnd(' ');
        return text.IsEmpty ? throw new GiveUp() : text.ToString();
    }

    private YamlValue ReadPlain()
    {
        if (StartsPlainAmiss())
            throw new GiveUp();
        var start = _pos;
        var end = _lineEnd;
        for (var at = _pos; at < _lineEnd; at++)
        {
            var c = _text[at];
            if (c == '#' && _text[at - 1] == ' ')
            {
                end = at;
                break;
            }

            if (c == ':' && (at + 1 == _lineEnd || _text[at + 1] == ' '))
                throw new GiveUp();
        }

        _pos = end;
        var text = _text.AsSpan(start, end - start).TrimEnd(' ').ToString();
        return new(text is "~" or "null" ? null : text, _file, _line);
    }

    private bool StartsPlainAmiss()
    {
        var c = Current;
        if (c == '\n' || Indicators.Contains(c))
            return true;
        return c is '-' && Peek(1) is ' ' or '\n' || c is '?' or ':';
    }

    /// <summary>A key of a block map, and the colon after it.</summary>
    private string ReadKey()
    {
        string key;
        if (Current is '"' or '\'')
        {
            key = ReadQuoted();
            SkipSpaces();
        }
        else
        {
            var start = _pos;
            while (!(Current == ':' && Peek(1) is ' ' or '\n'))
                _pos = _pos < _lineEnd ? _pos + 1 : throw new GiveUp();
            key = _text.AsSpan(start, _pos - start).TrimEnd(' ').ToString();
        }

        if (Current != ':' || key.Length > LongestKey)
            throw new GiveUp();
        _pos++;
        return key;
    }

    /// <summary>True when the line goes on from here as "key: ...".</summary>
    private bool IsKeyHere()
    {
        var at = _pos;
        if (Current is '"' or '\'')
        {
            var quote = Current;
            at = _text.IndexOf(quote, at + 1, _lineEnd - at - 1);
            if (quote == '"')
            {
                while (at > 0 && IsEscaped(at))
                    at = _text.IndexOf(quote, at + 1, _lineEnd - at - 1);
            }

            if (at < 0)
                return false;
            at++;
            while (at < _lineEnd && _text[at] == ' ')
                at++;
            return at < _lineEnd && _text[at] == ':' && (at + 1 == _lineEnd || _text[at + 1] == ' ');
        }

        if (StartsPlainAmiss())
            return false;
        for (; at < _lineEnd; at++)
        {
            var c = _text[at];
            if (c == ':' && (at + 1 == _lineEnd || _text[at + 1] == ' '))
                return true;
            if (c == '#' && _text[at - 1] == ' ')
                return false;
        }

        return false;
    }

    private bool IsEscaped(int at)
    {
        var slashes = 0;
        while (_text[at - 1 - slashes] == '\\')
            slashes++;
        return slashes % 2 == 1;
    }

    /// <summary>A quoted scalar that closes on its line.</summary>
    private string ReadQuoted()
    {
        var quote = _text[_pos++];
        var text = new StringBuilder();
        while (true)
        {
            var c = Current;
            if (c == '\n')
                throw new GiveUp();
            _pos++;
            if (c == quote)
            {
                if (quote == '\'' && Current == '\'')
                {
                    text.Append('\'');
                    _pos++;
                    continue;
                }

                return text.ToString();
            }

            if (c == '\\' && quote == '"')
                ReadEscape(text);
            else
                text.Append(c);
        }
    }

    private void ReadEscape(StringBuilder text)
    {
        var c = Current;
        _pos++;
        switch (c)
        {
            case '\\' or '"' or '/':
                text.Append(c);
                break;
            case 'n':
                text.Append('\n');
                break;
            case 't':
                text.Append('\t');
                break;
            case 'r':
                text.Append('\r');
                break;
            case '0':
                text.Append('\0');
                break;
            case 'x':
                text.Append((char)ReadHex(2));
                break;
            case 'u':
                text.Append((char)ReadHex(4));
                break;
            default:
                throw new GiveUp();
        }
    }

    private int ReadHex(int digits)
    {
        if (
            _pos + digits > _lineEnd
            || !int.TryParse(
                _text.AsSpan(_pos, digits),
                NumberStyles.AllowHexSpecifier,
                CultureInfo.InvariantCulture,
                out var code
            )
        )
            throw new GiveUp();
        _pos += digits;
        return code is >= 0xD800 and <= 0xDFFF ? throw new GiveUp() : code;
    }

    /// <summary>The name after "&amp;" or "*".</summary>
    private string ReadName()
    {
        var start = ++_pos;
        while (Current is (>= 'a' and <= 'z') or (>= 'A' and <= 'Z') or (>= '0' and <= '9') or '_' or '-')
            _pos++;
        if (_pos == start || Current is not (' ' or '\n' or ',' or ']' or '}'))
            throw new GiveUp();
        return _text[start.._pos];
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

    private void SkipSpaces()
    {
        while (_pos < _lineEnd && _text[_pos] == ' ')
            _pos++;
    }

    /// <summary>After spaces, the line ends or a comment begins.</summary>
    private bool IsAtLineEnd()
    {
        SkipSpaces();
        if (_pos == _lineEnd)
            return true;
        if (_text[_pos] != '#')
            return false;
        return _pos == _lineStart || _text[_pos - 1] == ' ' ? true : throw new GiveUp();
    }

    /// <summary>
    /// From the end of a line, passes blank lines and comments to the next content; false, and at the end, when there
    /// is none. At the very start the first line is looked at too.
    /// </summary>
    private bool SkipToContent()
    {
        while (true)
        {
            SkipSpaces();
            if (!IsAtLineEnd())
            {
                if (Column == 0 && IsDocumentMark())
                    throw new GiveUp();
                return true;
            }

            if (!NextLine())
            {
                _isAtEnd = true;
                return false;
            }
        }
    }

    /// <summary>Inside brackets: spaces, comments and line breaks, and the next line must be indented beyond the block.</summary>
    private void SkipFlowSpace(int indent)
    {
        while (IsAtLineEnd())
        {
            if (!NextLine())
                throw new GiveUp();
            SkipSpaces();
            if (Column <= indent && _pos < _lineEnd)
                throw new GiveUp();
        }
    }

    private bool IsDocumentMark() =>
        _text.AsSpan(_pos).StartsWith("---") || _text.AsSpan(_pos).StartsWith("...") || Current == '%';

    private bool NextLine()
    {
        var next = _lineEnd < _text.Length && _text[_lineEnd] == '\r' ? _lineEnd + 2 : _lineEnd + 1;
        if (next > _text.Length)
        {
            _pos = _lineEnd;
            return false;
        }

        _line++;
        _pos = _lineStart = next;
        _lineEnd = FindLineEnd(next);
        return true;
    }

    private int FindLineEnd(int from)
    {
        var end = _text.IndexOf('\n', from);
        if (end < 0)
            return _text.Length;
        return end > from && _text[end - 1] == '\r' ? end - 1 : end;
    }

    /// <summary>The text goes beyond what this reader reads.</summary>
    private sealed class GiveUp : Exception;
}
