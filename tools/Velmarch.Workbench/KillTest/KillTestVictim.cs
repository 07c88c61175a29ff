using Quenbrook.Velmarch.Engine.Entities;
using Quenbrook.Velmarch.Game.Project.Services;
using Quenbrook.Velmarch.Project.Database;

namespace Quenbrook.Velmarch.Workbench;

/// <summary>
/// The game that the kill test kills: it walks from save to save, marks each, and reports every step. Beside the
/// saves it writes the settings and the preferences with marks of their own, and every run stands on a day that the
/// story backs up, so that a mode that wrote over the story's backup would be seen.
/// </summary>
public sealed class KillTestVictim : ICommand
{
    public const string CommandName = "killtest-victim";
    public const string Ready = "ready";

    /// <summary>The backup of the fourth day of the first chapter, which each auto-save of the story writes.</summary>
    private const string Backup = "Save1_4.dat";

    private const int SavesPerVisit = 3;
    private const int BackedUpDate = 4;
    private const string PreferenceMark = "killtest";
    private const string CloudFolder = "cloud";

    private static readonly (GameModel Mode, int Slot)[] Walk =
    [
        (GameModel.Normal, 1),
        (GameModel.Normal, 2),
        (GameModel.Endless, 1),
        (GameModel.Freedom, 1),
    ];

    public string Name => CommandName;

    public string? Usage => null;

    /// <summary>A field that is saved with the account, means nothing to the game, and is not carried across loads.</summary>
    private static int Mark
    {
        get => CommonService.systemData.f_PassLevelExp;
        set => CommonService.systemData.f_PassLevelExp = value;
    }

    public bool Run(Arguments arguments)
    {
        Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Error)
                Console.WriteLine(entry);
        };
        var folder = arguments.Positional(0, "DIR");
        var saves = StartGame(folder);

        // Each is a loss to the ledger: the start must have ended any download that a kill cut short.
        foreach (var name in FileSetReplacement.LeftOvers(Host.Data))
            Console.WriteLine($"left over from a download: {name}");
        foreach (var leftover in Directory.GetFiles(folder, "*.writing"))
            Console.WriteLine($"{Path.GetFileName(leftover)} was left behind");
        var nextMark = Arguments.ParseNumber(arguments.Positional(1, "MARK"));
        ReportBackup();
        foreach (var (mode, slot) in Walk)
            Load(saves, mode, slot);
        ReportSummaries(saves);
        CommonService.LoadSetting();
        Console.WriteLine($"found settings {(int)CommonService.AudioSettings.f_MusicVolume}");
        Console.WriteLine($"found {SaveLedger.Preferences} {Host.Preferences.GetInt(PreferenceMark)}");

        // One walk with saves warms everything up, so that the kill falls among the writes and not in the compiler.
        WalkAndSave(saves, ref nextMark);
        Transfer(saves, isUpload: true);
        Transfer(saves, isUpload: false);
        Console.WriteLine(Ready);
        for (var round = 0; ; round++)
        {
            WalkAndSave(saves, ref nextMark);
            Transfer(saves, isUpload: round % 2 == 1);
        }
    }

    /// <summary>Sends the saves to the cloud, or brings back those sent last, as the mode choice does.</summary>
    private static void Transfer(SaveLoadService saves, bool isUpload)
    {
        var cloud = new FolderCloud(Host.Data.Subfolder(CloudFolder));
        var verb = isUpload ? "upload" : "download";
        Console.WriteLine($"{verb}ing");
        var transfer = isUpload
            ? new CloudUpload(cloud, saves.GetDatAndJsonFileNames()).Run()
            : new CloudDownload(cloud, Host.Data).Run();

        // A cloud in a folder answers at once, so the transfer has ended here.
        Console.WriteLine(transfer.GetAwaiter().GetResult() ? $"{verb}ed" : $"{verb} failed");
    }

    private static SaveLoadService StartGame(string folder)
    {
        Host.Start(new HeadlessDevice(), new DataFolder(folder), ContentFolder.Locate());
        var bus = new EventBus();
        return new SaveLoadService(
            bus,
            new CultivateService(),
            new AchievementService(bus),
            new CityBuildService(),
            new CampService()
        );
    }

    private static void WalkAndSave(SaveLoadService saves, ref int nextMark)
    {
        foreach (var (mode, slot) in Walk)
        {
            Load(saves, mode, slot);
            StartRunIfNone(saves, mode);
            CommonService.BasicData.f_Date = BackedUpDate;
            for (var count = 0; count < SavesPerVisit; count++)
            {
                Mark = nextMark++;
                Console.WriteLine($"saving {mode}{slot} {Mark}");
                if (saves.SaveToSlot(slot))
                    Console.WriteLine($"saved {mode}{slot} {Mark}");
            }
        }

        var mark = nextMark++;
        CommonService.AudioSettings.f_MusicVolume = mark;
        Console.WriteLine($"saving settings {mark}");
        CommonService.SaveSetting();
        Console.WriteLine($"saved settings {mark}");

        Host.Preferences.SetInt(PreferenceMark, mark);
        Console.WriteLine($"saving {SaveLedger.Preferences} {mark}");
        Host.Preferences.Save();
        Console.WriteLine($"saved {SaveLedger.Preferences} {mark}");
    }

    /// <summary>The backup holds the story as one of its auto-saves left it, and nothing of the other modes.</summary>
    private static void ReportBackup()
    {
        if (!Host.Data.Exists(Backup))
            return;

        Repo.Instance.Load(Host.Data.ReadBytes(Backup));
        Console.WriteLine($"found {GameModel.Normal}{SaveFamily.AutoSlot} {Mark}");
    }

    private static void ReportSummaries(SaveLoadService saves)
    {
        foreach (var (mode, slot) in Walk.Where(save => save.Mode != GameModel.Endless))
            Console.WriteLine($"summary {mode}{slot} {(saves.GetSummaries(mode)[slot].isNull ? "filled" : "empty")}");
    }

    private static void Load(SaveLoadService saves, GameModel mode, int slot)
    {
        var isLoaded = true;
        if (mode == GameModel.Endless)
            saves.LoadChallengeMode();
        else if (mode == GameModel.Freedom)
            isLoaded = saves.LoadFreeMode(slot, first: true);
        else
            isLoaded = saves.Load(slot, first: slot == SaveFamily.AutoSlot);
        Console.WriteLine($"found {mode}{slot} {(isLoaded ? Mark : 0)}");
    }

    private static void StartRunIfNone(SaveLoadService saves, GameModel mode)
    {
        if (CommonService.GetPlayer() is null && CommonService.systemData.f_MainRolePool is [var hero, ..])
            saves.SetUpRun(mode, hero);
    }
}
