namespace Quenbrook.Velmarch.Game.Project.Const;

/// <summary>The game's files, by their paths within the data folder.</summary>
public static class PathConst
{
    /// <summary>Slot 1 of the story mode.</summary>
    public const string SaveFilePath = "Save.dat";

    public const string SettingPath = "Setting.Json";

    /// <summary>The summaries of the story mode's slots.</summary>
    public const string GameSavePath = "gameSaveData.Json";

    /// <summary>The summaries of the free mode's slots.</summary>
    public const string FreeGameSavePath = "FreeGameSaveData.Json";

    /// <summary>The debug panel's save.</summary>
    public const string TemporarySaveFilePath = "TemporarySave.dat";

    /// <summary>A copy of the story mode's latest auto-save.</summary>
    public const string AchieveFilePath = "AchieveData.dat";

    /// <summary>A copy of the free mode's latest auto-save.</summary>
    public const string FreeAchieveFilePath = "FreeAchieveData.dat";

    /// <summary>The endless mode's one save.</summary>
    public const string ChallengeModePath = "ChallengeModeData.dat";

    /// <summary>The state before any play, from which a new slot starts.</summary>
    public const string BlankPath = "BlankData.dat";

    /// <summary>The cover picture of cloud saves.</summary>
    public const string SaveConverPath = "save_conver.jpg";
}
