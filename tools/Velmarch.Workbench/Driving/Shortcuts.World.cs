using Quenbrook.Velmarch.Game.Battlefield.Services;
using Quenbrook.Velmarch.Game.Framework;
using Quenbrook.Velmarch.Game.Project.Services;
using Quenbrook.Velmarch.Game.World.Events;

namespace Quenbrook.Velmarch.Workbench.Driving;

/// <summary>Short cuts into a run, and onto its map.</summary>
public static class WorldShortcuts
{
    /// <summary>Where the story's opening pitches the camp.</summary>
    private const string FirstCampSite = "RestField";

    /// <summary>Starts a run without tutorials, and stays in the root scene.</summary>
    public static Driver NewRun(this Driver driver, GameModel mode = GameModel.Normal)
    {
        driver.EnterRoot();
        CommonService.LoadSetting();
        CommonService.systemData.f_TeachingEnable = false;
        VelmarchGame.Get<SaveLoadService>().SetUpRun(mode, BG_Role.GetEntity(0));
        VelmarchGame.Get<BehaviorService>().BeginRun();
        CommonService.Stage.f_CampAddress = BG_Map.GetEntity(FirstCampSite);
        CommonService.InitEndlessPlayer();
        return driver;
    }

    /// <summary>Enters the world of the current run, with no loading cover and none of the day's stories.</summary>
    public static Driver EnterWorld(this Driver driver)
    {
        VelmarchGame.Get<UIManager>().ProcessSceneStack(CommonService.GetWorldSceneName());
        driver.Until(UIConst.UIName.StatusUI).Frames(5);
        VelmarchGame.Get<EventBus>().Publish<MapUIEvents>();
        return driver.Wait(0.6f);
    }

    /// <summary>Starts a run, and shows its map with the day's offers.</summary>
    /// <param name="arrange">Changes the run before the world is entered: its date, its gold, its band.</param>
    public static Driver StartOnMap(this Driver driver, GameModel mode = GameModel.Normal, Action? arrange = null)
    {
        driver.NewRun(mode);
        arrange?.Invoke();
        if (mode == GameModel.Normal)
            MarkTodaysStoriesTold();
        return driver.EnterWorld();
    }

    /// <summary>Or they would begin as soon as a screen is closed and the map shows again.</summary>
    private static void MarkTodaysStoriesTold()
    {
        var todays = BG_Story.FindEntities(story => story.f_TriggerDay == CommonService.BasicData.f_Date);
        CommonService.Player.f_PlayerSucceedStory = [.. todays.Union(CommonService.Player.f_PlayerSucceedStory ?? [])];
    }
}
