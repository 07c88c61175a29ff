namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>The current game mode, its player row, and the small look-ups that nearly every rule needs.</summary>
public static partial class CommonService
{
    /// <summary>The free mode counts its date in hundredths of a day.</summary>
    public const int FreedomTicksPerDay = 100;

    private const int EnhanceDayInterval = 5;
    private const int BossDayInterval = 10;

    static CommonService() => Statics.OnReset(Reset);

    /// <summary>The current mode has changed.</summary>
    public static event Action? GameModeChanged;

    /// <summary>A load or a new run has replaced the saved rows: whoever keeps any must let go of them.</summary>
    public static event Action? StateLoaded;

    public static GameModel curGameMode { get; private set; }

    /// <summary>Set when a day ends, until the camp has placed its visitors anew.</summary>
    public static bool refCampRole { get; set; }

    /// <summary>The account row.</summary>
    public static BG_SystemData systemData => BG_SystemData.GetEntity(0);

    public static BG_GameConfig GameConfig => BG_GameConfig.GetEntity(0);

    /// <summary>The current player row, for code that only runs inside a run.</summary>
    public static BG_Player Player => GetPlayer() ?? throw NoRun();

    /// <summary>The current run's basic data, for code that only runs inside a run.</summary>
    public static BG_BasicData BasicData => GetPlayerBasicData() ?? throw NoRun();

    /// <summary>The current run's progress on the map, for code that only runs inside a run.</summary>
    public static BG_Stage Stage => GetPlayer()?.f_Stage?[0] ?? throw NoRun();

    public static void ChooseGameModel(GameModel gameMode)
    {
        if (curGameMode == gameMode)
            return;

        curGameMode = gameMode;
        GameModeChanged?.Invoke();
    }

    public static GameModel GetGameMode() => curGameMode;

    /// <summary>The current mode as a number.</summary>
    public static int GetPlayerIndex() => (int)curGameMode;

    public static bool IsNormal() => curGameMode == GameModel.Normal;

    public static bool IsEndLess() => curGameMode == GameModel.Endless;

    public static bool IsFreedom() => curGameMode == GameModel.Freedom;

    public static string GetWorldSceneName() =>
        curGameMode switch
        {
            GameModel.Freedom => SceneConst.SceneName.FreedomWorldScene,
            GameModel.Endless => SceneConst.SceneName.EndlessWorldScene,
            _ => SceneConst.SceneName.WorldScene,
        };

    public static BG_Player? GetPlayer() => GetPlayer(curGameMode);

    public static BG_Player? GetPlayer(GameModel mode) => BG_Player.GetEntity(mode.ToString());

    public static BG_BasicData? GetPlayerBasicData() => GetPlayer()?.f_BasicData?[0];

    public static BG_Role? GetMainRole() => GetPlayerBasicData()?.f_MainRole;

    public static int GetPlayerCurDay() => IsFreedom() ? BasicData.f_Date / FreedomTicksPerDay : BasicData.f_Date;

    public static GameDifficulty GetGameDifficulty() => GetGameDifficulty(curGameMode);

    public static GameDifficulty GetGameDifficulty(GameModel mode) =>
        mode == GameModel.Endless ? GameDifficulty.Normal : systemData.f_DefaultDifficulty;

    /// <summary>The kind of the current day.</summary>
    public static GameGradientType GetGameGradientType() =>
        BasicData.f_Date switch
        {
            var date when date % BossDayInterval == 0 => GameGradientType.Enhance | GameGradientType.Boss,
            var date when date % EnhanceDayInterval == 0 => GameGradientType.Enhance,
            _ => GameGradientType.Defualt,
        };

    public static bool IsEnhance() => GetGameGradientType().HasFlag(GameGradientType.Enhance);

    public static bool IsBoss() => GetGameGradientType().HasFlag(GameGradientType.Boss);

    public static ChapterPosition GetChapterPosition() => ChapterPosition.Of(BasicData.f_Date, GetGameDifficulty());

    /// <summary>The chapter in X and the day within it in Y.</summary>
    public static Vector2 GetChapterVector2()
    {
        var (chapter, day) = GetChapterPosition();
        return new Vector2(chapter, day);
    }

    /// <summary>In endless mode the group built for the chosen node answers to every id.</summary>
    public static BG_EnemyGroup? GetEnemyGroup(RowId id) =>
        IsEndLess() && endEnemyGroup is { } built ? built : BG_EnemyGroup.GetEntity(id);

    public static void CleanEndlessPlayer() => GetPlayer(GameModel.Endless)?.Delete();

    public static void CleanFreedomPlayer() => GetPlayer(GameModel.Freedom)?.Delete();

    /// <summary>Appends <paramref name="target"/> to <paramref name="or"/>.</summary>
    public static void LinkList<T>(List<T> or, List<T>? target) => or.AddRange(target ?? []);

    /// <summary>Drops what was remembered of the rows just replaced, here and in every listener.</summary>
    public static void NotifyStateLoaded()
    {
        CurTrialEvent = null;
        ForgetEndlessFight();
        ForgetEndlessPools();
        StatisticsService.ForgetOpenRows();
        StateLoaded?.Invoke();
    }

    private static InvalidOperationException NoRun() => new($"There is no run in the mode {curGameMode}.");

    private static void Reset()
    {
        GameModeChanged = null;
        StateLoaded = null;
        SettingsNotSaved = null;
        curGameMode = GameModel.Normal;
        language = MainLanguage.CN;
        isLanguageChosen = false;
        DialogueLanguage = "";
        SpriteDlcName = DefaultPortraits;
        refCampRole = false;
        CurTrialEvent = null;
        endEnemyGroup = null;
        endlessBattle = null;
        ForgetEndlessPools();
    }
}
