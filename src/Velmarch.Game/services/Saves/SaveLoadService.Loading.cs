namespace Quenbrook.Velmarch.Game.Project.Services;

// Every load selects its own mode. A "first" load takes a mode's latest auto-save whole, but for the account that the
// story takes from a newer endless save; any other keeps the account's progress as it stands in memory.
public sealed partial class SaveLoadService
{
    /// <summary>The preference that holds the index of the chosen ultimate skill.</summary>
    public const string TransferTypeKey = "TransferType";

    /// <summary>Loads a story slot. False, with the player told and nothing changed, when the slot cannot be read.</summary>
    public bool Load(int index, bool first)
    {
        using var group = WritesAsOne();
        LeaveChallengeMode();
        var isAccountTaken = false;
        if (first)
        {
            TryWrite(SaveCover.WriteIfMissing);
            isAccountTaken = LoadLatestStory();
        }
        else if (!LoadSlot(SaveFamily.Story, index))
        {
            return false;
        }

        CheckSaveData();
        Resume(SaveFamily.Story, index);
        SaveExtraSystemData(index);
        // The story's copies hold the older account: an upload would send it, and a download make it the newest.
        if (isAccountTaken)
            TryWrite(() => Snapshots.Write(SaveFamily.Story.FilesOf(AutoSlot)));
        TellDamage();
        return true;
    }

    /// <summary>Loads a free-mode slot. False, with the player told and nothing changed, when the slot cannot be read.</summary>
    public bool LoadFreeMode(int index, bool first)
    {
        using var group = WritesAsOne();
        LeaveChallengeMode();
        if (first)
            LoadLatestFree();
        else if (!LoadSlot(SaveFamily.Free, index))
            return false;

        Resume(SaveFamily.Free, index);
        TellDamage();
        return true;
    }

    /// <summary>Loads the endless save. The first one starts as a copy of the story's.</summary>
    public void LoadChallengeMode()
    {
        using var group = WritesAsOne();
        var progress = CaptureProgress();
        var copies = SaveFamily.Endless.FilesOf(AutoSlot);
        if (!LoadAndMend(copies, _ => RestoreProgress(progress)))
        {
            if (copies.Any(DamagedFiles.Has))
                TellNothingReadable();
            Snapshots.LoadBestOf(SaveFamily.Story.FilesOf(AutoSlot));
            RestoreProgress(progress);
            TryWrite(() => Snapshots.Write(copies));
        }
        Adopt(SaveFamily.Endless);
        Resume(SaveFamily.Endless, AutoSlot);
        TellDamage();
    }

    /// <summary>
    /// Goes back from the endless save to the story's, bringing the account's progress along. Choosing another mode
    /// does this by itself. Nothing happens unless the endless save is the one loaded.
    /// </summary>
    public void LeaveChallengeMode()
    {
        if (loadedFamily == SaveFamily.Endless)
            CommonService.ChooseGameModel(GameModel.Normal);
    }

    /// <summary>Sets up the account row of a state that has never been played.</summary>
    public void InitSystemData()
    {
        var account = CommonService.systemData;
        account.f_name = "account";
        account.f_GameVersion = Host.Version;
        account.f_MedalNum = 0;
        account.f_TeachingEnable = false;
        account.f_IsDebug = false;
        IndexTalents();
    }

    /// <summary>Whether the run has done a quest that an ultimate skill asks for.</summary>
    public static bool UnLock(BG_UltimateSkill ultimateSkill) =>
        ultimateSkill.f_PreQuest is not { } required
        || required.Intersect(CommonService.GetPlayer()?.f_Stage?[0].f_CompletedQuest ?? []).Any();

    // The endless save holds the story as it was on the day it was copied, so it must never be played or saved as one.
    private void OnGameModeChanged()
    {
        if (loadedFamily != SaveFamily.Endless || CommonService.IsEndLess())
            return;

        using var group = WritesAsOne();
        FrameEndSave.Make();
        var progress = CaptureProgress();
        loadedFamily = SaveFamily.Story;
        string? runFrom = null;
        if (!LoadAndMend(SaveFamily.Story.FilesOf(AutoSlot), _ => RestoreProgress(progress)))
        {
            runFrom = RecoverFromOtherCopies(SaveFamily.Story);
            if (runFrom is null)
                StartFromDesign();
            RestoreProgress(progress);
        }
        Resume(SaveFamily.Story, AutoSlot);
        // The auto-save that this makes again holds that copy's run, and so its play time.
        if (runFrom is not null)
            PlayClock.StartAt(PlayTimeOf(SaveFamily.Story, runFrom));
        Save(AutoSlot);
        TellDamage();
    }

    /// <returns>Whether the account was taken from the endless save, and so is newer than the story's copies.</returns>
    private bool LoadLatestStory()
    {
        Adopt(SaveFamily.Story);
        var isAccountTaken = false;
        if (LoadAndMend(SaveFamily.Story.FilesOf(AutoSlot), copy => isAccountTaken = TakeAccountIfNewerInEndless(copy)))
            return isAccountTaken;

        if (RecoverFromOtherCopies(SaveFamily.Story) is { } runFrom)
        {
            SaveRemade(SaveFamily.Story, runFrom);
            return false;
        }
        StartFromDesign();
        SaveRemade(SaveFamily.Story);
        SaveBlankData();
        return false;
    }

    /// <summary>
    /// Takes the account's progress from the endless save when the copy of it that is read was written after the
    /// story's copy just loaded: the game then ended in the endless mode, which saves the account that it shares with
    /// the story there alone. The story wins a tie.
    /// </summary>
    /// <returns>Whether it took the account.</returns>
    private bool TakeAccountIfNewerInEndless(string storyCopy)
    {
        var story = Host.Data.LastWritten(storyCopy);
        string[] newer =
        [
            .. SaveFamily
                .Endless.FilesOf(AutoSlot)
                .Where(copy => Host.Data.Exists(copy) && Host.Data.LastWritten(copy) > story),
        ];
        AccountProgress? progress = null;
        if (newer.Length > 0)
            Snapshots.Peek(newer, () => progress = CaptureProgress());
        if (progress is null)
            return false;

        RestoreProgress(progress);
        return true;
    }

    private void LoadLatestFree()
    {
        Adopt(SaveFamily.Free);
        if (LoadAndMend(SaveFamily.Free.FilesOf(AutoSlot)))
            return;

        if (RecoverFromOtherCopies(SaveFamily.Free) is { } runFrom)
        {
            SaveRemade(SaveFamily.Free, runFrom);
            return;
        }
        if (!Snapshots.LoadBestOf(PathConst.BlankPath))
        {
            StartFromDesign();
            SaveBlankData();
        }
        SaveRemade(SaveFamily.Free);
    }

    private bool LoadSlot(SaveFamily family, int index)
    {
        var progress = CaptureProgress();
        if (!LoadAndMend(family.FilesOf(index), _ => RestoreProgress(progress)))
        {
            ClearSummary(family, index);
            TellUnreadableSlot(family.SlotFile(index));
            return false;
        }

        Adopt(family);
        return true;
    }

    /// <summary>
    /// Loads the best of a save's copies, and makes the lost ones again from it once <paramref name="amend"/> has
    /// changed it: made first, they would be newer than whatever <paramref name="amend"/> compares with.
    /// </summary>
    private bool LoadAndMend(string[] copies, Action<string>? amend = null)
    {
        FrameEndSave.Make();
        if (Snapshots.LoadAndAudit(copies, out var lost) is not { } loaded)
            return false;

        amend?.Invoke(loaded);
        if (lost.Length > 0)
            TryWrite(() => Snapshots.Write(lost));
        return true;
    }

    private void StartFromDesign()
    {
        FrameEndSave.Make();
        Repo.Instance.ResetProgress();
        InitSystemData();
    }

    private void Adopt(SaveFamily family)
    {
        FrameEndSave.Make();
        loadedFamily = family;
        CommonService.ChooseGameModel(family.Mode);
    }

    /// <summary>Makes sure that the state in memory is the given mode's own before a run of that mode is played on it.</summary>
    private void EnterMode(GameModel mode)
    {
        CommonService.ChooseGameModel(mode);
        if (Family.Mode == mode)
            loadedFamily = Family;
        else if (mode == GameModel.Endless)
            LoadChallengeMode();
        else if (mode == GameModel.Freedom)
            LoadFreeMode(AutoSlot, first: true);
        else
            Load(AutoSlot, first: true);
    }

    /// <summary>Brings everything that lives outside the saved tables in line with the state just loaded.</summary>
    private void Resume(SaveFamily family, int index)
    {
        CommonService.ApplyStoredOptions();
        StartPlayClock(family, index);
        Reattach();
        RecallSwaps();
        CheckTransferType();
    }

    /// <summary>
    /// Saves an auto-save made again at a load with the play time of the run that it now holds, not the time since the
    /// game last ran.
    /// </summary>
    /// <param name="runFrom">The copy that the run came from; none when it came from the design.</param>
    private void SaveRemade(SaveFamily family, string? runFrom = null)
    {
        PlayClock.StartAt(PlayTimeOf(family, runFrom ?? family.SlotFile(AutoSlot)));
        Save(AutoSlot);
    }

    private static void StartPlayClock(SaveFamily family, int index) =>
        PlayClock.StartAt(family.Summaries?.Read()[index].PlayTime ?? 0);

    /// <summary>
    /// The play time of the run in a copy: a slot's own. A copy of no slot, such as a chapter backup, was made with the
    /// auto-save, whose time is the nearest known.
    /// </summary>
    private static int PlayTimeOf(SaveFamily family, string copy)
    {
        var slot = SaveFamily.Slots.FirstOrDefault(slot => family.FilesOf(slot).Contains(copy), AutoSlot);
        return family.Summaries?.Read()[slot].PlayTime ?? 0;
    }

    private void Reattach()
    {
        IndexTalents();
        CommonService.NotifyStateLoaded();
    }

    private void IndexTalents()
    {
        cultivateService.Init();
        foreach (var talent in BG_Talent.FindEntities(talent => talent.f_DefaultUnlock))
            cultivateService.UnlockTalent(talent);
    }

    private static void CheckTransferType()
    {
        var index = Host.Preferences.GetInt(TransferTypeKey);
        var isAllowed =
            CommonService.GetPlayer() is not null
            && index >= 0
            && index < BG_UltimateSkill.CountEntities
            && UnLock(BG_UltimateSkill.GetEntity(index));
        if (!isAllowed)
            Host.Preferences.SetInt(TransferTypeKey, 0);
    }
}
