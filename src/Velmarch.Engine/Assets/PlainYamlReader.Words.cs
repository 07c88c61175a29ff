namespace Quenbrook.Velmarch.Engine.Assets;

internal sealed partial class PlainYamlReader
{
    /// <summary>The longest plain value that is shared, as a number, a flag or a name of a few letters.</summary>
    private const int ShortestValue = 8;

    /// <summary>The longest key that is shared: longer ones are mostly the names of rows and texts, each written once.</summary>
    private const int ShortestKey = 20;

    /// <summary>
    /// One string for each short key and plain value that the content has read, shared by every file that writes it:
    /// the layouts, tables and texts that the game keeps wrote "size", "at", "use" or "0" a thousand times each, and a
    /// string apiece held some 400 KB more than one for each word. The pack writes some seven thousand such words,
    /// which a set holds in under 200 KB; a concurrent table held nearly as much as it saved, and a table for each file
    /// made reading a third slower. Files are read side by side, hence the lock, which leaves reading the whole pack
    /// about as fast as it was, with a fifth less garbage.
    /// </summary>
    private static readonly HashSet<string> Words = new(StringComparer.Ordinal);

    private static readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> WordsBySpan = Words.GetAlternateLookup<
        ReadOnlySpan<char>
    >();

    private static readonly Lock WordsLock = new();

    /// <summary>The shared string of a text no longer than <paramref name="longest"/>, or a string of its own.</summary>
    private static string Word(ReadOnlySpan<char> text, int longest)
    {
        if (text.Length > longest)
            return text.ToString();
        lock (WordsLock)
        {
            if (!WordsBySpan.TryGetValue(text, out var word))
                WordsBySpan.Add(word = text.ToString());
            return word;
        }
    }
}
