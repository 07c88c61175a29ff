using System.Text.RegularExpressions;

namespace Quenbrook.Velmarch.Game.Project.Services;

// When both copies of an auto-save are unreadable, the run and the account are looked for in the other files that
// hold them, and the player is told what was set aside and what was used.
public sealed partial class SaveLoadService
{
    private static readonly Regex ChapterBackup = new(@"^Save\d+_\d+\.dat$", RegexOptions.CultureInvariant);

    /// <summary>
    /// Loads the newest readable copy of a mode's run, when its auto-save was damaged rather than never written.
    /// The story's account may be newer in the endless save, which took it over at its last save.
    /// </summary>
    /// <returns>
    /// The copy that the run came from; null, with the state as before, when there is nothing to recover or nothing
    /// could be read.
    /// </returns>
    private string? RecoverFromOtherCopies(SaveFamily family)
    {
        if (!family.FilesOf(AutoSlot).Any(WasDamaged))
            return null;

        string[] runs = [.. Snapshots.NewestFirst(RunCopies(family))];
        string[] accounts =
            family == SaveFamily.Story
                ? [.. Snapshots.NewestFirst([.. runs, .. SaveFamily.Endless.FilesOf(AutoSlot)])]
                : runs;
        if (accounts.FirstOrDefault(copy => Snapshots.LoadBestOf(copy)) is not { } accountFrom)
        {
            TellNothingReadable();
            return null;
        }

        var runFrom = accountFrom;
        if (!runs.Contains(accountFrom))
        {
            var progress = CaptureProgress();
            if (runs.FirstOrDefault(copy => Snapshots.LoadBestOf(copy)) is { } run)
            {
                runFrom = run;
                RestoreProgress(progress);
            }
        }

        TellDamage();
        if (runFrom == accountFrom)
            TellPlayer("Save_Recovered", runFrom);
        else
            TellPlayer("Save_RecoveredAccount", runFrom, accountFrom);
        return runFrom;
    }

    /// <summary>
    /// Found unreadable by this load, or set aside by an earlier one that could not make it again: a start's check of
    /// the summaries may look into the free mode's copies long before that mode is played, or the game be closed first.
    /// </summary>
    private static bool WasDamaged(string copy) =>
        DamagedFiles.Has(copy) || !Host.Data.Exists(copy) && Host.Data.WasSetAside(copy);

    /// <summary>The files besides the auto-save that hold a run of the mode: its slots and, in the story, backups.</summary>
    private static IEnumerable<string> RunCopies(SaveFamily family)
    {
        var slots = SaveFamily.Slots.Skip(1).SelectMany(family.FilesOf);
        var backups =
            family == SaveFamily.Story ? Host.Data.FileNames().Where(name => ChapterBackup.IsMatch(name)) : [];
        return [.. slots.Where(Host.Data.Exists), .. backups];
    }

    private void TellDamage()
    {
        foreach (var found in DamagedFiles.Take())
            Tell(found);
    }

    /// <summary>The slot's own toast says where its file was kept.</summary>
    private void TellUnreadableSlot(string file)
    {
        var damaged = DamagedFiles.Take();
        var slot = damaged.FirstOrDefault(found => found.Name == file);
        if (slot is null)
            TellPlayer("Save_Missing");
        else if (slot.KeptAs is { } keptAs)
            TellPlayer("Save_Unreadable", keptAs, Host.Data.Path);
        foreach (var other in damaged.Where(found => found != slot || found.KeptAs is null))
            Tell(other);
    }

    private void Tell(DamagedFile found)
    {
        if (found.KeptAs is null)
            TellPlayer(found.IsFileRefused ? "Save_NotSetAside_File" : "Save_NotSetAside", found.Name, Host.Data.Path);
        else
            TellPlayer("Save_SetAside", found.Name, found.KeptAs, Host.Data.Path);
    }

    private void TellNothingReadable()
    {
        TellDamage();
        TellPlayer("Save_NothingReadable", Host.Data.Path);
    }
}
