namespace Quenbrook.Velmarch.Engine.Assets;

// The place in the text: lines, their indentation, spaces and comments.
internal sealed partial class PlainYamlReader
{
    private int Column => _pos - _lineStart;

    private char Current => Peek(0);

    private char Peek(int ahead) => _pos + ahead < _lineEnd ? _text[_pos + ahead] : '\n';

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
}
