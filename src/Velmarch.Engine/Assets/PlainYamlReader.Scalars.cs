/*
 * Turns the text at the reader's place into keys, values and names, moving the shared `_pos` past
 * what it takes. IsKeyHere only looks ahead, so block readers can choose between a map and a
 * scalar before ReadKey consumes anything. ReadLiteral alone moves over several lines and leaves
 * the reader at the next content; the others stay on one line, and their callers check what
 * follows. Anything unsupported throws GiveUp, which TryRead turns into null, so a half-moved
 * place does no harm.
 */
using System.Globalization;
using System.Text;

namespace Quenbrook.Velmarch.Engine.Assets;

// Keys, plain and quoted scalars, literal blocks and the names of anchors.
internal sealed partial class PlainYamlReader
{
    /// <summary>A literal block, "|", "|-" or "|+", whose lines are indented beyond <paramref name="indent"/>.</summary>
    private YamlValue ReadLiteral(int indent)
    {
        var line = _line;
        _pos++;
        var chomping = Current is '-' or '+' ? _text[_pos++] : ' ';
        // An indentation digit, as in "|2", ends up here too, since only a chomping sign was
        // passed.
        if (Current is not (' ' or '\n') || !IsAtLineEnd())
            throw new GiveUp();

        var text = new StringBuilder();
        var blockIndent = -1;
        var widestLeadingBlank = 0;
        // Line breaks owed before the next content line: none at first, so leading blank lines
        // count one each, and later one for the line just ended plus one for each blank line. "a",
        // a blank line and "b" give "a\n\nb".
        var breaks = 0;
        var isAtEnd = true;
        while (NextLine())
        {
            var spaces = 0;
            while (_lineStart + spaces < _lineEnd && _text[_lineStart + spaces] == ' ')
                spaces++;
            // A line of spaces wider than the block's indentation is content, and keeps the spaces
            // beyond it.
            if (_lineStart + spaces == _lineEnd && (blockIndent < 0 || spaces <= blockIndent))
            {
                if (blockIndent < 0)
                    widestLeadingBlank = Math.Max(widestLeadingBlank, spaces);
                breaks++;
                continue;
            }

            if (blockIndent < 0)
            {
                // The first content line sets the indentation, so it must lie deeper than the
                // parent and no shallower than a blank line before it.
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
        // With "a" and one blank line after it, `breaks` is 2: "|+" gives "a\n\n", "|" gives "a\n"
        // and "|-" gives "a".
        if (chomping == '+')
            text.Append('\n', breaks);
        else if (chomping == ' ')
            text.Append('\n');

        var value = new YamlValue(text.ToString(), _file, line);
        if (isAtEnd)
            _isAtEnd = true;
        else
        {
            // The line that ended the block is already entered, so go back to its start; it may be
            // only a comment, which SkipToContent passes.
            _pos = _lineStart;
            SkipToContent();
        }

        return value;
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
            // Looking one character back stays inside the scalar, because StartsPlainAmiss has
            // refused a leading "#". So "a#b" is whole, while "a #b" is "a".
            if (c == '#' && _text[at - 1] == ' ')
            {
                end = at;
                break;
            }

            if (c == ':' && (at + 1 == _lineEnd || _text[at + 1] == ' '))
                throw new GiveUp();
        }

        _pos = end;
        var text = Word(_text.AsSpan(start, end - start).TrimEnd(' '), ShortestValue);
        // Only the unquoted spellings "~" and "null" become null; other text, such as "Null",
        // stays a string.
        return new(text is "~" or "null" ? null : text, _file, _line);
    }

    private bool StartsPlainAmiss()
    {
        var c = Current;
        if (c == '\n' || Indicators.Contains(c))
            return true;
        // A dash is amiss only when it stands alone, so "-5" is a plain scalar.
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
            // A colon inside a word belongs to the key: "a:b: c" has the key "a:b".
            while (!(Current == ':' && Peek(1) is ' ' or '\n'))
                _pos = _pos < _lineEnd ? _pos + 1 : throw new GiveUp();
            key = Word(_text.AsSpan(start, _pos - start).TrimEnd(' '), ShortestKey);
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
            // A single-quoted key with a doubled quote, as in 'it''s', is cut at the first of the
            // pair and so isn't seen as a key; the callers then give up on the line.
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
        // An odd run of backslashes escapes the quote, an even one is itself escaped pairs: \"
        // goes on, \\" closes. The opening quote stops the count at the latest.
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
            // Peek gives '\n' at the end of a line, so this means the quote didn't close there.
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
        // At the line's end this is '\n', which falls to the default and gives up.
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
        // An empty name, or one with a character outside this set, gives up rather than being cut
        // short and matched to another anchor.
        if (_pos == start || Current is not (' ' or '\n' or ',' or ']' or '}'))
            throw new GiveUp();
        return _text[start.._pos];
    }
}
