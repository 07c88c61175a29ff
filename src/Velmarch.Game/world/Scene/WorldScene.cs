/*
 * Reacts to scene events, ignoring those whose name is not the world scene's. Entering resets the
 * clock, records the day's camp visitors, registers tutorial panels by mode and date, and starts
 * the music. Leaving finishes open alerts and destroys the container node that entering looked up.
 */
namespace Quenbrook.Velmarch.Game.World.Systems;

/// <summary>Prepares the day each time the world is entered: its statistics, its tutorial and its music.</summary>
public sealed class WorldScene(SaveLoadService saves, TeachingService teaching, EventBus events)
    : IEventSystem<EnterSceneEvent>,
        IEventSystem<ExitSceneEvent>
{
    private const string FreeModeTutorial = "Day01_1_Free";

    /// <summary>
    /// Read once at construction, so entering and leaving are matched against the same name.
    /// </summary>
    private readonly string _sceneName = CommonService.GetWorldSceneName();
    private Node? _appContainer;

    /// <summary>The templates of a story day's tutorial panels, in order.</summary>
    public static List<string> TutorialOf(int date)
    {
        // Day 1 yields Day01_2 to Day01_4; a date without its own case has a count of 0 and yields
        // an empty list.
        var (first, count) = date switch
        {
            1 => (2, 3),
            2 => (1, 12),
            3 => (1, 14),
            _ => (1, 0),
        };
        return [.. Enumerable.Range(first, count).Select(step => $"Day{date:00}_{step}")];
    }

    public void Process(EnterSceneEvent entered)
    {
        if (entered.Name == _sceneName)
            InitScene(entered.Scene);
    }

    public void Process(ExitSceneEvent left)
    {
        if (left.Name == _sceneName)
            ExitScene();
    }

    private void InitScene(Scene scene)
    {
        // Runs before RegisterTutorial, so the check sees the teaching state as it was on entry.
        if (teaching.IsInTeaching)
            saves.Save(SaveLoadService.AutoSlot);
        Clock.TimeScale = 1;
        events.Publish(new VersionEvent { IsShow = false });
        _appContainer = scene.Roots.FirstOrDefault(root => root.Name == "AppContainer");

        var date = CommonService.BasicData.f_Date;
        RecordDay(date);
        RegisterTutorial(date);
        WorldMusic.Play();
    }

    private void ExitScene()
    {
        events.Publish(new Alert { type = AlertBehavior.FinishImmediately });
        _appContainer?.Destroy();
    }

    private static void RecordDay(int date)
    {
        // A missing visit list, or no entry for the date, leaves this empty and makes all four
        // flags false.
        var visitors = CommonService.Player.f_CampVisitInfo?.Find(visit => visit.f_Date == date)?.f_WhoVisit ?? [];
        StatisticsService.RecordOnDayStart(
            hasMerchant: visitors.Contains(CampType.Trader),
            hasSarge: visitors.Contains(CampType.Mercenary),
            hasDoctor: visitors.Contains(CampType.Doctor),
            hasRecluse: visitors.Contains(CampType.Tutor)
        );
    }

    private void RegisterTutorial(int date)
    {
        // The pattern needs at least one panel, so a normal day from the 4th on registers nothing.
        if (CommonService.IsNormal() && TutorialOf(date) is [_, ..] panels)
            teaching.TeachingRegister(panels);
        else if (CommonService.IsFreedom() && date == 1)
            teaching.TeachingRegister_Free(FreeModeTutorial);
        // Added in each mode, even when no panels were registered above.
        StoryService.AddTeachingCallBack(() => teaching.StartTeaching().Forget());
    }
}
