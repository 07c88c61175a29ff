namespace Quenbrook.Velmarch.Game.Project.Services;

// The slot summaries. An operation ending in 1 works on the story's, its twin ending in 2 on the free mode's.
public sealed partial class SaveLoadService
{
    /// <summary>The ten summaries of a mode, by slot and in slot order; none for the endless mode.</summary>
    public IReadOnlyDictionary<int, GameData> GetSummaries(GameModel mode) =>
        SaveFamily.Of(mode).Summaries?.Read() ?? [];

    public void InitGameSaveData() => WriteFreshSummaries(SaveFamily.Story);

    public void InitFreeGameSaveData() => WriteFreshSummaries(SaveFamily.Free);

    public void SetAutoSave1(int index) => WriteSummary(SaveFamily.Story, index);

    public void SetAutoSave2(int index) => WriteSummary(SaveFamily.Free, index);

    public void SetDataShow1(int index) => ShowFilled(SaveFamily.Story, index);

    public void SetDataShow2(int index) => ShowFilled(SaveFamily.Free, index);

    public void ClearGameSaveData1(int index) => ClearSummary(SaveFamily.Story, index);

    public void ClearGameSaveData2(int index) => ClearSummary(SaveFamily.Free, index);

    /// <summary>Shows a story slot as empty, and leaves its file alone.</summary>
    public void BlankStorySummary(int index)
    {
        var blank = GameData.Empty(index);
        (blank.isAutoSave, blank.Savetime, blank.roleTeam) = (false, "0", ["", "", ""]);
        StoreSummary(SaveFamily.Story, index, blank);
    }

    public void CheckTeamRole1(int index) => RepairSummary(SaveFamily.Story, index);

    public void CheckTeamRole2(int index) => RepairSummary(SaveFamily.Free, index);

    /// <summary>Brings every summary in line with the slot files that are really there.</summary>
    public void CheckSaveData()
    {
        foreach (var family in (SaveFamily[])[SaveFamily.Story, SaveFamily.Free])
        {
            if (family.Summaries is { Exists: false })
                WriteFreshSummaries(family);

            foreach (var slot in SaveFamily.Slots)
            {
                if (family.FilesOf(slot).Any(Host.Data.Exists))
                    ShowFilled(family, slot);
                else
                    ClearSummary(family, slot);
            }
        }
    }

    private void WriteFreshSummaries(SaveFamily family) => TryWrite(() => family.Summaries?.WriteFresh());

    private void WriteSummary(SaveFamily family, int slot)
    {
        if (GameData.OfRun(family.Mode, slot, PlayClock.SecondsPlayed) is { } summary)
            StoreSummary(family, slot, summary);
    }

    private void ClearSummary(SaveFamily family, int slot)
    {
        if (!CommonService.IsEndLess())
            StoreSummary(family, slot, GameData.Empty(slot));
    }

    // A slot whose summary says "empty" is looked into as well: the game may have been killed between the two writes.
    private void ShowFilled(SaveFamily family, int slot)
    {
        if (CommonService.IsEndLess())
            return;

        if (family.Summaries?.Read()[slot] is { isNull: false })
            RebuildSummary(family, slot);
        else
            RepairSummary(family, slot);
    }

    private void RepairSummary(SaveFamily family, int slot)
    {
        if (family.Summaries?.Read()[slot] is { roleTeam: [null or "", ..] })
            RebuildSummary(family, slot);
    }

    /// <summary>Sums a slot up from its file. The state in memory and the mode are as before afterwards.</summary>
    private void RebuildSummary(SaveFamily family, int slot)
    {
        var old = family.Summaries?.Read()[slot] ?? GameData.Empty(slot);
        GameData? rebuilt = null;
        if (Snapshots.Peek(family.FilesOf(slot), () => rebuilt = GameData.OfRun(family.Mode, slot, old.PlayTime)))
            Reattach();

        if (rebuilt is not null && old.isNull)
            rebuilt.Savetime = old.Savetime;
        StoreSummary(family, slot, rebuilt ?? GameData.Empty(slot));
    }

    private void StoreSummary(SaveFamily family, int slot, GameData summary) =>
        TryWrite(() => family.Summaries?.Write(slot, summary));
}
