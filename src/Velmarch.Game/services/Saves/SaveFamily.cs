namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>The files that belong to one game mode. A state is only ever saved into the family it was loaded from.</summary>
public sealed class SaveFamily
{
    public const int AutoSlot = 1;
    public const int SlotCount = 10;

    private readonly string autoSave;

    private SaveFamily(GameModel mode, string autoSave, string latestCopy, string? summaryFile)
    {
        this.autoSave = autoSave;
        Mode = mode;
        LatestCopy = latestCopy;
        Summaries = summaryFile is null ? null : new SlotSummaries(summaryFile);
    }

    public static SaveFamily Story { get; } =
        new(GameModel.Normal, PathConst.SaveFilePath, PathConst.AchieveFilePath, PathConst.GameSavePath);

    public static SaveFamily Free { get; } =
        new(GameModel.Freedom, "AutoModel.dat", PathConst.FreeAchieveFilePath, PathConst.FreeGameSavePath);

    /// <summary>One save, no slots. Its copy only guards against damage, and so stays out of the cloud.</summary>
    public static SaveFamily Endless { get; } =
        new(GameModel.Endless, PathConst.ChallengeModePath, "ChallengeModeData.spare", null);

    public GameModel Mode { get; }

    /// <summary>The twin of the auto-save, written straight after it.</summary>
    public string LatestCopy { get; }

    /// <summary>Null for the mode without slots.</summary>
    public SlotSummaries? Summaries { get; }

    public static IEnumerable<int> Slots => Enumerable.Range(AutoSlot, SlotCount);

    public static SaveFamily Of(GameModel mode) =>
        mode switch
        {
            GameModel.Freedom => Free,
            GameModel.Endless => Endless,
            _ => Story,
        };

    public string SlotFile(int slot) =>
        slot switch
        {
            AutoSlot => autoSave,
            > AutoSlot and <= SlotCount => $"{Path.GetFileNameWithoutExtension(autoSave)}{slot}.dat",
            _ => throw new ArgumentOutOfRangeException(nameof(slot), slot, $"Slots run from 1 to {SlotCount}."),
        };

    /// <summary>Every file that holds a slot, in the order in which they are written.</summary>
    public string[] FilesOf(int slot) =>
        slot == AutoSlot ? [autoSave, LatestCopy]
        : Summaries is null ? []
        : [SlotFile(slot)];
}
