namespace Quenbrook.Velmarch.Game.Main.UI;

/// <summary>Masks the words that a hero's name may not hold.</summary>
public sealed class NameFilter(IReadOnlySet<string> sensitiveWords)
{
    public const char MaskCharacter = '*';

    private const string WordList = "text/dirty_filter.txt";

    /// <summary>Reads the list: a word a line, with anything after a comma ignored.</summary>
    public static NameFilter LoadSensitiveWords()
    {
        var file = ContentFolder.At(WordList) ?? throw new ContentException($"'{WordList}' is missing. Restore it.");
        return new(file.ReadText().Split('\r', '\n').Select(line => line.Split(',')[0]).ToHashSet());
    }

    /// <summary>Only whole words count, spelt exactly as listed.</summary>
    public string FilterSensitiveWords(string text) =>
        string.Join(
            ' ',
            text.Split(' ').Select(word => sensitiveWords.Contains(word) ? new(MaskCharacter, word.Length) : word)
        );
}
