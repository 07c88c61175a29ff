namespace Quenbrook.Velmarch.Game.Project.Services;

public sealed partial class SaveLoadService
{
    private const int MidChapterBackupDay = 4;

    /// <summary>
    /// True while a story is being told: it is recorded told only once its awards are taken and the band arranged, so
    /// a save in between would hold the awards without the story, and a load would tell it and give them again. So too
    /// while a map event of the run waits for the run's end to be marked done. The runner sets it; the story's end
    /// saves, and a player who quits before it goes on from before the story.
    /// </summary>
    public Func<bool> StoryHoldsSaves { private get; set; } = static () => false;

    /// <summary>True while a story holds the saves back: a save asked for now is written only with the story's end.</summary>
    public bool StoryHoldsSavesNow => StoryHoldsSaves();

    /// <summary>
    /// Saves into a slot; slot 1 is the auto-save. When it fails the player is told, and the old save stands. While a
    /// story holds the saves back nothing is written, and it returns false.
    /// </summary>
    public bool Save(int index) => !StoryHoldsSaves() && Write(index);

    /// <summary>Saves even while a story holds the saves back: for a run given up, whose story goes with it.</summary>
    public bool SaveDespiteStory(int index) => Write(index);

    /// <summary>The save, made once it is known that no story holds it back.</summary>
    internal bool Write(int index)
    {
        using var group = WritesAsOne();
        if (index == AutoSlot)
            FrameEndSave.Drop();

        var family = Family;
        byte[]? snapshot = null;
        if (!TryWrite(() => snapshot = Snapshots.Write(family.FilesOf(index))))
            return false;

        if (index == AutoSlot)
        {
            WriteSummary(family, index);
            ArchivedBackups(snapshot);
        }
        return true;
    }

    /// <summary>
    /// Auto-saves as this frame ends. Closing a screen may bring the map back and end a story in one frame, and each
    /// asks for a save: they make one, of the state that the frame leaves. A story holds back what is asked while it is
    /// told, and not what was asked before it began, so the map that a story begins on is saved.
    /// </summary>
    public void AutoSaveAtFrameEnd()
    {
        if (!StoryHoldsSaves())
            FrameEndSave.Ask(this);
    }

    /// <summary>
    /// The save screen's save: the slot, and then its summary. The player waits on it, so a refusal of the slot is told
    /// at every try, where the auto-saves of play tell one once.
    /// </summary>
    public bool SaveToSlot(int index)
    {
        using var group = WritesAsOne();
        var (refusedBefore, toldBefore) = (refusedWrites, toldRefusal);
        if (!Save(index))
        {
            if (refusedWrites != refusedBefore && toldRefusal == toldBefore && lastRefused is { } fault)
                TellRefusal(fault);
            return false;
        }

        WriteSummary(Family, index);
        return true;
    }

    /// <summary>The save screen's delete. The auto-save cannot be deleted.</summary>
    public void DeleteSlot(GameModel mode, int index)
    {
        ArgumentOutOfRangeException.ThrowIfEqual(index, AutoSlot);
        var family = SaveFamily.Of(mode);
        TryWrite(() =>
        {
            Host.Data.Delete(family.SlotFile(index));
            if (family.Summaries?.Read()[index] is not { } summary)
                return;

            var deleted = GameData.Empty(index);
            (deleted.Difficulty, deleted.Savetime, deleted.roleTeam) = (summary.Difficulty, "0", ["", "", ""]);
            family.Summaries.Write(index, deleted);
        });
    }

    /// <summary>Writes the template from which the free mode starts.</summary>
    public bool SaveBlankData() => TryWrite(() => Snapshots.Write(PathConst.BlankPath));

    /// <summary>The debug panel's save.</summary>
    public bool TemporarySave() => TryWrite(() => Snapshots.Write(PathConst.TemporarySaveFilePath));

    /// <summary>Stamps a state that another version of the game wrote, and saves it again.</summary>
    public void SaveExtraSystemData(int index)
    {
        if (CommonService.systemData.f_GameVersion == Host.Version)
            return;

        CommonService.systemData.f_GameVersion = Host.Version;
        Save(index);
    }

    /// <summary>
    /// Keeps a copy of the first and the fourth day of each chapter of the story, the very first day excepted. The
    /// other modes have no chapters of their own, and their runs must not take the story's backups' places.
    /// </summary>
    /// <param name="snapshot">The state just saved, if nothing has changed it since; otherwise it is taken afresh.</param>
    public void ArchivedBackups(byte[]? snapshot = null)
    {
        if (Family != SaveFamily.Story || CommonService.GetPlayer(Family.Mode)?.f_BasicData is not [var basic, ..])
            return;

        var position = ChapterPosition.Of(basic.f_Date, CommonService.GetGameDifficulty(Family.Mode));
        if (position is { Day: MidChapterBackupDay } or { Day: 1, Chapter: not 1 })
            TryWrite(() =>
                Snapshots.WriteAs(snapshot ?? Repo.Instance.Save(), $"Save{position.Chapter}_{position.Day}.dat")
            );
    }

    /// <summary>The current chapter for 0, the day within it for 1.</summary>
    public int GetZhangJie(int index) =>
        index switch
        {
            0 => CommonService.GetChapterPosition().Chapter,
            1 => CommonService.GetChapterPosition().Day,
            _ => 0,
        };
}
