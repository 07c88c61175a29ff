namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>The story map's offers: each day's quests and events are drawn once, and kept with the run until the day ends.</summary>
public sealed partial class GameDataService : IService
{
    private readonly RandomEventService events;
    private GameDataComponent? questsInfo;

    public GameDataService(RandomEventService events)
    {
        this.events = events;
        CommonService.GameModeChanged += ClearGameMode;
        CommonService.StateLoaded += ClearGameMode;
    }

    /// <summary>Today's offers; null when the content gives the day no quest or no location.</summary>
    public GameDataComponent? GetQuestInfo()
    {
        var stage = CommonService.Stage;
        if (SavedOffers.Exist(stage))
            return questsInfo ??= SavedOffers.Read(stage);

        var maps = GetMaps();
        if (CommonService.IsEndLess())
            return questsInfo = new() { QuestInfo = QuestEndLessGenerate(maps) };

        var quests = GetActiveQuest();
        if (maps.Count == 0 || quests.Count == 0)
        {
            Log.Warning("没有配置地图或关卡");
            return null;
        }

        questsInfo = new() { QuestInfo = QuestGenerate(maps, quests) };
        questsInfo.QuestInfo.ForEach(CreateQuestEvent);
        questsInfo.EventInfo = events.GetEvents(maps, quests);
        SavedOffers.Write(stage, questsInfo);
        return questsInfo;
    }

    /// <summary>After a defeat, the battlefield's events take the place of the day's ordinary ones.</summary>
    public void UpdateBattleFailedEvent(BG_Player bgPlayer)
    {
        // With no offers drawn yet there is nothing to replace, and saved events would pass for the whole day's offers.
        if (
            CommonService.GameConfig.f_BattleFieldEvent is not { } aftermath
            || bgPlayer.f_Stage?[0] is not { } stage
            || !SavedOffers.Exist(stage)
        )
            return;

        questsInfo ??= SavedOffers.Read(stage);
        var placed = questsInfo.EventInfo;
        placed.RemoveAll(info => !info.Events.f_IsSide);

        // The day's quests and the events that stay keep their places: one place shows one offer.
        var taken = questsInfo.QuestInfo.Select(offer => offer.Map).Concat(placed.Select(info => info.Map)).ToList();
        var free = GetMaps().FindAll(location => !taken.Contains(location.map));
        var sites = new EventSites(free, reservedFor: placed.Select(info => info.Events));
        foreach (var battlefieldEvent in aftermath)
        {
            stage.f_RandomEventCompleted_Remove(battlefieldEvent);
            if (sites.TakeFor(battlefieldEvent) is { } map)
                placed.Add(new(battlefieldEvent, map));
        }
        SavedOffers.Write(stage, questsInfo);
    }

    /// <summary>Forgets the offers held in memory. The saved ones stay.</summary>
    public void ClearGameMode()
    {
        questsInfo?.QuestInfo.Clear();
        questsInfo?.EventInfo.Clear();
        questsInfo = null;
    }
}
