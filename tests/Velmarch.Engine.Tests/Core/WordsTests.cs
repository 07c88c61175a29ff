/*
 * Runs the handwritten readers of word letters, spoken lines and parameter references beside
 * regular expressions and expects equal results. The expressions at the end of the class are the
 * measure: a change to a notation has to be made in both places.
 */
using System.Text.RegularExpressions;
using Quenbrook.Velmarch.Engine.Dialogue;
using Quenbrook.Velmarch.Engine.Layouts;

namespace Quenbrook.Velmarch.Engine.Tests.Core;

/// <summary>The small notations are read by hand as the patterns that they were once written as read them.</summary>
public sealed partial class WordsTests
{
    [Fact]
    public void A_word_letter_is_what_a_pattern_takes_for_one()
    {
        var word = WordPattern();
        // The loop ends before U+FFFF, since a char that went one past it would wrap round to 0
        // and the loop would never end.
        for (var c = char.MinValue; c < char.MaxValue; c++)
            Assert.True(word.IsMatch(c.ToString()) == Words.IsWordChar(c), $"U+{(int)c:X4}");
    }

    [Theory]
    [InlineData("Ada: Hello | 你好")]
    [InlineData("Ada > Bo: Hello")]
    [InlineData("Ada>Bo:Hello")]
    [InlineData("Ada >  nobody :  Hi")]
    [InlineData("阿达 > 博: 你好")]
    [InlineData("Ada_2:x")]
    [InlineData("Ada:")]
    [InlineData("Ada Bo: Hello")]
    [InlineData("Ada > : Hello")]
    [InlineData("Ada > Bo Hello")]
    [InlineData(": Hello")]
    [InlineData("Ada: a: b > c")]
    [InlineData("* response")]
    public void A_spoken_line_is_split_as_the_pattern_split_it(string line)
    {
        // A line without a listener still matches, and its listener is then an empty string. Null
        // stands for no match at all, as with 'Ada:', which has no text, or 'Ada > Bo Hello',
        // which has no colon.
        var match = SpokenPattern().Match(line);
        (string, string, string)? expected = match.Success
            ? (match.Groups["speaker"].Value, match.Groups["listener"].Value, match.Groups["text"].Value)
            : null;

        Assert.Equal(expected, EntryReader.SpokenLine(line));
    }

    [Theory]
    [InlineData("$name")]
    [InlineData("a $name b ${other} c")]
    [InlineData("$Name $1 $ $$x ${} ${a b} ${名字}")]
    [InlineData("x$")]
    [InlineData("${unclosed")]
    [InlineData("$a9Z_x")]
    [InlineData("no reference")]
    public void References_are_found_where_the_pattern_found_them(string text)
    {
        var found = new List<(int, int, string)>();
        // Each search starts where the last reference ended. In 'a $name b ${other} c' this finds
        // (2, 5, name) and then (10, 8, other).
        for (var at = 0; Parameters.Reference(text, at) is (var start, var length, var name); at = start + length)
            found.Add((start, length, name));

        var expected = ReferencePattern()
            .Matches(text)
            .Select(match => (match.Index, match.Length, match.Groups["name"].Value));
        Assert.Equal(expected, found);
    }

    [GeneratedRegex(@"^\w$")]
    private static partial Regex WordPattern();

    [GeneratedRegex(@"^(?<speaker>\w+)(\s*>\s*(?<listener>\w+))?:\s*(?<text>.+)$")]
    private static partial Regex SpokenPattern();

    /// <summary>
    /// The bare form starts with a small letter from a to z and ends at the first character that is
    /// not an ASCII letter or digit, so '$a9Z_x' gives a9Z. The form in braces takes word
    /// characters of any script.
    /// </summary>
    [GeneratedRegex(@"\$(?:(?<name>[a-z][A-Za-z0-9]*)|\{(?<name>\w+)\})")]
    private static partial Regex ReferencePattern();
}
