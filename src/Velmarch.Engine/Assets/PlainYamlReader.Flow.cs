namespace Quenbrook.Velmarch.Engine.Assets;

// Lists in brackets and maps in braces.
internal sealed partial class PlainYamlReader
{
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
        return text.IsEmpty ? throw new GiveUp() : Word(text, ShortestValue);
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
}
