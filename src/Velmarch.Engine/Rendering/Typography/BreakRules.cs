namespace Quenbrook.Velmarch.Engine.Rendering;

/// <summary>Where a line may end: after blanks and dashes in Latin, and between most Chinese characters.</summary>
internal static class BreakRules
{
    private const string NeverFirst = "，。、；：？！）》】」』〉〕”’…—·％～,.;:?!)]}%";
    private const string NeverLast = "（《【「『〈〔“‘([{";

    /// <summary>A zero-width space that marks where Chinese words part: "最后的\u200b守望者" breaks after 的 or not at
    /// all.</summary>
    public const int WordMark = 0x200B;

    public static bool IsBlank(int codePoint) => codePoint is ' ' or '\u3000' or '\n' or WordMark;

    /// <summary>False for a closing mark or a stop, which no line begins with.</summary>
    public static bool MayBeginLine(int codePoint) => !IsIn(NeverFirst, codePoint);

    public static bool MayBreakBetween(int before, int after)
    {
        if (IsBlank(after))
            return false;
        if (IsBlank(before))
            return true;
        if (IsIn(NeverFirst, after) || IsIn(NeverLast, before))
            return false;
        if (before is '-' or '—' or '…')
            return after is not (>= '0' and <= '9');
        return IsIdeographic(before) || IsIdeographic(after);
    }

    /// <summary>True for what reads badly alone on a paragraph's last line: one Chinese character, or a bare number
    /// parted from the word that it counts. Stops that may not begin a line go with either.</summary>
    public static bool IsLeftAlone(IEnumerable<int> codePoints) => Count(codePoints) is (1, _) or (0, > 0);

    /// <summary>Digits alone, perhaps with the stops that may not begin a line.</summary>
    public static bool IsBareNumber(IEnumerable<int> codePoints) => Count(codePoints) is (0, > 0);

    /// <summary>True for one Chinese character alone, perhaps with a number beside it and the stops that may not
    /// begin a line: "化2。" is as lonely as "化。".</summary>
    public static bool IsLoneCharacter(IEnumerable<int> codePoints) => Count(codePoints) is (1, _);

    /// <summary>The Chinese characters and the digits among blanks and the stops that may not begin a line; null when
    /// anything else stands there.</summary>
    private static (int Characters, int Digits)? Count(IEnumerable<int> codePoints)
    {
        var (characters, digits) = (0, 0);
        foreach (var codePoint in codePoints)
        {
            if (IsBlank(codePoint) || IsIn(NeverFirst, codePoint))
                continue;
            if (IsDigit(codePoint))
                digits++;
            else if (IsIdeographic(codePoint))
                characters++;
            else
                return null;
        }
        return (characters, digits);
    }

    /// <summary>True when ending the line here, before <paramref name="next"/>, parts a number from the word that it
    /// counts ("获得1 / 层坚毅", "1.5 / 倍"); not one that ends a sentence or lies within a word, as "2x3".</summary>
    public static bool PartsNumber(ReadOnlySpan<int> line, int next)
    {
        if (IsBlank(next) || IsIn(NeverFirst, next) || !(IsIdeographic(next) || IsLetter(next)))
            return false;
        var end = line.Length;
        while (end > 0 && IsBlank(line[end - 1]))
            end--;
        var begin = end;
        while (begin > 0 && (IsDigit(line[begin - 1]) || IsDecimalPoint(line, begin - 1)))
            begin--;
        return begin < end
            && (
                begin == 0
                || line[begin - 1] is '+' or '-' or '−'
                || IsBlank(line[begin - 1])
                || IsIdeographic(line[begin - 1])
            );
    }

    /// <summary>A point between two digits, which belongs to its number: "1.5倍".</summary>
    private static bool IsDecimalPoint(ReadOnlySpan<int> line, int at) =>
        line[at] == '.' && at > 0 && at + 1 < line.Length && IsDigit(line[at - 1]) && IsDigit(line[at + 1]);

    private static bool IsLetter(int codePoint) => codePoint <= char.MaxValue && char.IsLetter((char)codePoint);

    private static bool IsDigit(int codePoint) => codePoint is >= '0' and <= '9';

    private static bool IsIn(string set, int codePoint) => codePoint <= char.MaxValue && set.Contains((char)codePoint);

    public static bool IsIdeographic(int codePoint) =>
        codePoint
            is (>= 0x2E80 and <= 0x9FFF)
                or (>= 0xF900 and <= 0xFAFF)
                or (>= 0xFF00 and <= 0xFFEF)
                or (>= 0x20000 and <= 0x3FFFF);
}
