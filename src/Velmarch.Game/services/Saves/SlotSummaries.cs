namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>
/// A mode's file of slot summaries. It can always be read: what is missing or damaged reads as fresh. It has a spare
/// copy, written straight after it, for the play time of a slot lives nowhere else.
/// </summary>
public sealed class SlotSummaries(string file)
{
    private readonly string spare = Path.ChangeExtension(file, ".spare");

    public string File => file;

    public string Spare => spare;

    /// <summary>
    /// The file as this last wrote or read it, and the summaries in it. Every auto-save brings its slot's summary, which
    /// mostly is the one there already or differs in a field, so the file is only read again if its bytes have changed.
    /// </summary>
    private (byte[] Bytes, SortedDictionary<int, GameData> Summaries)? _known;

    public bool Exists => Host.Data.Exists(file) || Host.Data.Exists(spare);

    /// <summary>All ten summaries, by slot and in slot order.</summary>
    public SortedDictionary<int, GameData> Read() =>
        Complete(JsonFile.Read<Dictionary<int, GameData?>>(file) ?? JsonFile.Read<Dictionary<int, GameData?>>(spare));

    public void WriteFresh() => Store(new(SaveFamily.Slots.ToDictionary(slot => slot, Fresh)));

    /// <summary>Writes one slot's summary, unless the file holds it already. The summary is kept as given.</summary>
    public void Write(int slot, GameData summary)
    {
        var whole = StoredIn(file);
        var stored = whole ?? StoredIn(spare);
        if (whole is not null && JsonFile.Encode(whole[slot]) == JsonFile.Encode(summary))
            return;

        Store(new(stored ?? Complete(null)) { [slot] = summary });
    }

    private static SortedDictionary<int, GameData> Complete(Dictionary<int, GameData?>? stored) =>
        new(SaveFamily.Slots.ToDictionary(slot => slot, slot => stored?.GetValueOrDefault(slot) ?? Fresh(slot)));

    // Portraits without a name mark an entry that nobody has checked against its slot yet.
    private static GameData Fresh(int slot)
    {
        var summary = GameData.Empty(slot);
        summary.roleTeam = ["", "", ""];
        return summary;
    }

    /// <summary>The summaries in a copy; null when it is missing, or unreadable and now set aside.</summary>
    private SortedDictionary<int, GameData>? StoredIn(string copy)
    {
        if (JsonFile.ReadBytes(copy) is not { } bytes)
            return null;
        if (_known is { } known && bytes.AsSpan().SequenceEqual(known.Bytes))
            return known.Summaries;

        if (JsonFile.Decode<Dictionary<int, GameData?>>(copy, bytes) is not { } decoded)
            return null;
        var summaries = Complete(decoded);
        _known = (bytes, summaries);
        return summaries;
    }

    private void Store(SortedDictionary<int, GameData> summaries)
    {
        _known = null;
        var bytes = JsonFile.Bytes(summaries);
        Host.Data.WriteBytes(file, bytes);
        Host.Data.WriteBytes(spare, bytes);
        _known = (bytes, summaries);
    }
}
