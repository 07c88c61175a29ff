using System.Globalization;

namespace Quenbrook.Velmarch.Engine.Core;

/// <summary>
/// The letters of a name in the content's own small notations: a letter of any script, a digit, a joining mark or an
/// underscore. The notations are read by a few lines of code rather than by patterns, which brought the pattern
/// library into the game for four short ones, and with a card's amounts, its parser and its interpreter too.
/// </summary>
internal static class Words
{
    public static bool IsWordChar(char c) =>
        char.GetUnicodeCategory(c)
            is UnicodeCategory.UppercaseLetter
                or UnicodeCategory.LowercaseLetter
                or UnicodeCategory.TitlecaseLetter
                or UnicodeCategory.ModifierLetter
                or UnicodeCategory.OtherLetter
                or UnicodeCategory.NonSpacingMark
                or UnicodeCategory.DecimalDigitNumber
                or UnicodeCategory.ConnectorPunctuation;

    /// <summary>Where the run of word letters that starts at <paramref name="from"/> ends; <paramref name="from"/> if none.</summary>
    public static int EndOfWord(string text, int from)
    {
        while (from < text.Length && IsWordChar(text[from]))
            from++;
        return from;
    }

    /// <summary>Where the run of white space that starts at <paramref name="from"/> ends.</summary>
    public static int EndOfSpace(string text, int from)
    {
        while (from < text.Length && char.IsWhiteSpace(text[from]))
            from++;
        return from;
    }
}
