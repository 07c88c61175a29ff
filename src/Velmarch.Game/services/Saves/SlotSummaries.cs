namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>A mode's file of slot summaries. It can always be read: what is missing or damaged reads as fresh.</summary>
public sealed class SlotSummaries(string file)
{
    public bool Exists => Host.Data.Exists(file);

    /// <summary>All ten summaries, by slot and in slot order.</summary>
    public SortedDictionary<int, GameData> Read()
    {
        var stored = JsonFile.Read<Dictionary<int, GameData?>>(file) ?? [];
        return new(SaveFamily.Slots.ToDictionary(slot => slot, slot => stored.GetValueOrDefault(slot) ?? Fresh(slot)));
    }

    public void WriteFresh() => JsonFile.Write(file, SaveFamily.Slots.ToDictionary(slot => slot, Fresh));

    public void Write(int slot, GameData summary)
    {
        var summaries = Read();
        if (JsonFile.Encode(summaries[slot]) == JsonFile.Encode(summary) && Exists)
            return;

        summaries[slot] = summary;
        JsonFile.Write(file, summaries);
    }

    // Portraits without a name mark an entry that nobody has checked against its slot yet.
    private static GameData Fresh(int slot)
    {
        var summary = GameData.Empty(slot);
        summary.roleTeam = ["", "", ""];
        return summary;
    }
}
