namespace Quenbrook.Velmarch.Game.Project.Services;

// Starts a run, and checks one that is about to go on.
public sealed partial class SaveLoadService
{
    /// <summary>Starts a story run in place of the old one, and saves it.</summary>
    public void FirstStageSetUp(BG_Role mainRole) => SetUpRun(GameModel.Normal, mainRole);

    public void EndlessFirstStageSetUp(BG_Role mainRole) => SetUpRun(GameModel.Endless, mainRole);

    /// <summary>Starts a free-mode run with the chosen <see cref="relic"/>, and saves it.</summary>
    public void FreedomFirstStageSetUp(BG_Role mainRole) => SetUpRun(GameModel.Freedom, mainRole);

    /// <summary>Readies the current mode's saved run for play. It reads no file, unless another mode's is loaded.</summary>
    public BG_Player LoadStageData()
    {
        EnterMode(CommonService.GetGameMode());
        CheckRecord();
        return CommonService.Player;
    }

    /// <summary>Restores the run's random streams, and adds whichever of its streams, camp and cards it lacks.</summary>
    public void CheckRecord()
    {
        var player = CommonService.Player;
        if (player.f_Random is null)
        {
            BG_Random.NewEntity(player);
            RandomService.InitSeeds();
        }
        else
        {
            RandomService.GetSeedsByDatabase();
        }

        if (player.f_NewCamp is null)
            RunRows.AddCamp(player);
        CheckCardGroup(player.f_BasicData?[0]);
    }

    public void CheckCardGroup(BG_BasicData? basic)
    {
        if (basic is not null)
            RunRows.CompleteDeck(basic);
    }

    /// <summary>Starts a run of any mode in place of that mode's old one, and saves it.</summary>
    public void SetUpRun(GameModel mode, BG_Role mainRole)
    {
        EnterMode(mode);
        CommonService.GetPlayer()?.Delete();
        CommonService.GetMainRoleLevel(mainRole);
        RunRows.Create(mode, mainRole, relic);
        resultList.Clear();
        CommonService.NotifyStateLoaded();

        if (mode == GameModel.Normal)
            mainRole.f_TakeSkill?.ForEach(achievementService.RecordSkill);
        else if (mode == GameModel.Freedom)
            cityBuildService.RestartClock();

        campService.GetVisitData(ScheduledDays(mode));
        StatisticsService.RecordOnGameStart(true);
        CheckRecord();
        AddTalent();
        StatisticsService.RecordOnGameStart(false);
        PlayClock.StartAt(0);
        Save(AutoSlot);
    }

    private static int ScheduledDays(GameModel mode)
    {
        var difficulty = mode == GameModel.Normal ? CommonService.GetGameDifficulty() : GameDifficulty.Normal;
        return BG_StageConfig.FindEntities(day => day.f_GameDifficulty == difficulty).Count;
    }
}
