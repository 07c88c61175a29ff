namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>
/// Owns the save files. It remembers which mode's files the state in memory came from, and saves into those alone,
/// whatever mode the screens have chosen since.
/// </summary>
public sealed partial class SaveLoadService : IService, IDisposable
{
    public const int StoryModelType = 1;
    public const int FreeModelType = 2;
    public const int AutoSlot = SaveFamily.AutoSlot;

    private readonly EventBus eventSystem;
    private readonly CultivateService cultivateService;
    private readonly AchievementService achievementService;
    private readonly CityBuildService cityBuildService;
    private readonly CampService campService;
    private SaveFamily? loadedFamily;

    /// <summary>Why the last write was refused, while no group of writes since has gone through whole.</summary>
    private DiskRefusal? toldRefusal;

    /// <summary>The last write refused, by which a refusal can be told again.</summary>
    private Exception? lastRefused;

    /// <summary>How many writes the disk has refused, by which a group of writes knows if all its own did.</summary>
    private int refusedWrites;

    /// <summary>How many groups of writes are under way, one inside another; the outermost counts the writes.</summary>
    private int writesUnderWay;

    public SaveLoadService(
        EventBus eventSystem,
        CultivateService cultivateService,
        AchievementService achievementService,
        CityBuildService cityBuildService,
        CampService campService
    )
    {
        this.eventSystem = eventSystem;
        this.cultivateService = cultivateService;
        this.achievementService = achievementService;
        this.cityBuildService = cityBuildService;
        this.campService = campService;
        CommonService.GameModeChanged += OnGameModeChanged;
        CommonService.SettingsNotSaved += ReportFailedWrite;
    }

    /// <summary>The mode picked on the mode choice.</summary>
    public int ModelType { get; set; } = StoryModelType;

    /// <summary>The game mode that <see cref="ModelType"/> stands for.</summary>
    public GameModel TitleMode => ModelType == StoryModelType ? GameModel.Normal : GameModel.Freedom;

    /// <summary>True until the player has logged in.</summary>
    public bool isFirstEnter { get; set; } = true;

    /// <summary>The medals that the role display last showed.</summary>
    public int TalentNum { get; set; }

    /// <summary>The starting relic chosen for a new free-mode run.</summary>
    public BG_HolyRelic? relic { get; set; }

    /// <summary>The current player row; asking for it outside a run is logged as an error.</summary>
    public BG_Player? playerData => Expected(CommonService.GetPlayer());

    public BG_BasicData? basicData => Expected(CommonService.GetPlayerBasicData());

    /// <summary>The files that the next save goes to.</summary>
    private SaveFamily Family => loadedFamily ?? SaveFamily.Of(CommonService.GetGameMode());

    public string SavePath1(int index) => Host.Data.PathOf(SaveFamily.Story.SlotFile(index));

    public string SavePath2(int index) => Host.Data.PathOf(SaveFamily.Free.SlotFile(index));

    /// <summary>Whether any copy of the slot is there: the auto-save loads from its twin when it has to.</summary>
    public bool HasSavedFile1(int index) => SaveFamily.Story.FilesOf(index).Any(Host.Data.Exists);

    /// <inheritdoc cref="HasSavedFile1"/>
    public bool HasSavedFile2(int index) => SaveFamily.Free.FilesOf(index).Any(Host.Data.Exists);

    /// <summary>The full paths of the files that go to the cloud.</summary>
    public List<string> GetDatAndJsonFileNames() =>
        [.. Host.Data.FileNames().Where(CloudFiles.IsSaveFile).Select(Host.Data.PathOf)];

    public void Dispose()
    {
        CommonService.GameModeChanged -= OnGameModeChanged;
        CommonService.SettingsNotSaved -= ReportFailedWrite;
    }

    private static T? Expected<T>(T? row)
    {
        if (row is null)
            Log.Error(StatusService.NoRunMessage);
        return row;
    }

    /// <summary>Runs file writes, and tells the player when the disk refuses one.</summary>
    private bool TryWrite(Action write)
    {
        using var group = WritesAsOne();
        try
        {
            write();
            return true;
        }
        catch (Exception fault) when (DataFolder.IsFault(fault))
        {
            ReportFailedWrite(fault);
            return false;
        }
    }

    /// <summary>
    /// Makes the writes until it is disposed one group, as those of one save or load. When the outermost group wrote a
    /// file and the disk refused none, the refusal told before is over, and the next one is told again. Writes that
    /// found nothing to change tell nothing of the disk.
    /// </summary>
    private WriteGroup WritesAsOne()
    {
        writesUnderWay++;
        return new(this, refusedWrites, Host.Data.FilesWritten);
    }

    private readonly record struct WriteGroup(SaveLoadService Saves, int RefusedBefore, int WrittenBefore) : IDisposable
    {
        public void Dispose()
        {
            var isOutermost = --Saves.writesUnderWay == 0;
            if (isOutermost && Saves.refusedWrites == RefusedBefore && Host.Data.FilesWritten != WrittenBefore)
                Saves.toldRefusal = null;
        }
    }

    /// <summary>
    /// A disk that goes on refusing for the same reason is told of once, not at every save, also where each save writes
    /// its slot and only a summary or a backup is refused.
    /// </summary>
    private void ReportFailedWrite(Exception fault)
    {
        Log.Error($"Saving failed: {fault.Message}");
        refusedWrites++;
        lastRefused = fault;
        if (DiskRefusals.Of(fault) != toldRefusal)
            TellRefusal(fault);
    }

    private void TellRefusal(Exception fault)
    {
        var refusal = DiskRefusals.Of(fault);
        toldRefusal = refusal;
        var file = (fault as WriteRefusedException)?.Name ?? "";
        var folder = Host.Data.Path;
        switch (refusal)
        {
            case DiskRefusal.Full:
                TellPlayer("Save_Failed_Full");
                break;
            case DiskRefusal.ReadOnly when file.Length > 0 && Host.Data.TakesNewFiles():
                TellPlayer("Save_Failed_Unchangeable", file, folder);
                break;
            case DiskRefusal.ReadOnly:
                TellPlayer("Save_Failed_ReadOnly", folder);
                break;
            case DiskRefusal.FolderInPlace:
                TellPlayer("Save_Failed_FolderInPlace", file, folder);
                break;
            case DiskRefusal.InUse:
                TellPlayer("Save_Failed_InUse", file, folder);
                break;
            default:
                TellPlayer("Save_Failed", fault.Message);
                break;
        }
    }

    private void TellPlayer(string entry, params object?[] arguments) => eventSystem.Notify(entry, arguments);
}
