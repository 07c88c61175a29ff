using System.Text;
using Quenbrook.Velmarch.Engine.Rendering;

namespace Quenbrook.Velmarch.Engine.Localization;

/// <summary>How long a message has to stand for a player to read it once, in any of the game's languages.</summary>
public static class ReadingTime
{
    /// <summary>To notice that something came up, and to find where it begins.</summary>
    private const float Glance = 2.5f;

    private const float LettersPerSecond = 14;
    private const float IdeographsPerSecond = 6;
    private const float Longest = 20;

    public static float Of(string text)
    {
        var (letters, ideographs) = (0, 0);
        foreach (var rune in text.EnumerateRunes())
        {
            if (BreakRules.IsIdeographic(rune.Value))
                ideographs++;
            else if (!Rune.IsWhiteSpace(rune))
                letters++;
        }

        return Math.Min(Longest, Glance + letters / LettersPerSecond + ideographs / IdeographsPerSecond);
    }
}
