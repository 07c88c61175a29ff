namespace Quenbrook.Velmarch.Game.Project.Services;

// Where the day's quests stand, and whom they bring.
public sealed partial class GameDataService
{
    /// <summary>The free location that takes a quest no other location fits.</summary>
    private const int FallbackLocation = 3;

    /// <summary>Every location but the camp's; before the run has a camp, every one that is no camp site.</summary>
    public List<MapInfo> GetMaps()
    {
        var camp = CommonService.Stage.f_CampAddress;
        return BG_Map
            .FindEntities(map => camp is null ? map.f_BuildingType != BuildingType.Camp : map != camp)
            .ConvertAll(map => new MapInfo(map, Camp.NULL));
    }

    /// <summary>Gives each quest an enemy group and one of the free <paramref name="maps"/>, which is then no longer free.</summary>
    public List<QuestInfo> QuestGenerate(List<MapInfo> maps, List<BG_Quest> quests)
    {
        List<QuestInfo> offers = [];
        foreach (var quest in quests.TakeWhile(_ => maps.Count > 0))
        {
            var enemies = DrawEnemies(quest);
            var location = DrawLocation(quest, maps);
            maps.Remove(location);
            offers.Add(new(quest, location.map, enemies));
        }
        return offers;
    }

    /// <summary>The endless mode has nodes in place of quests, so it is offered none.</summary>
    public List<QuestInfo> QuestEndLessGenerate(List<MapInfo> maps) => [];

    public void CreateQuestEvent(QuestInfo offer)
    {
        var succeeded = CommonService.Stage.f_SucceedEvents ?? [];
        offer.Events = (offer.Quest.f_Events ?? []).FindAll(own => !succeeded.Contains(own));
    }

    private static BG_EnemyGroup? DrawEnemies(BG_Quest quest)
    {
        if (quest.f_EnemyGroups is { } groups)
            return groups.Pick(RandomType.Task);

        Log.Info("任务没有配置敌人");
        return null;
    }

    private static MapInfo DrawLocation(BG_Quest quest, List<MapInfo> free)
    {
        var allowed = quest.f_Map;
        if (allowed is null)
            Log.Info($"{quest.f_name}没有配置地图");

        var fitting = free.FindAll(location =>
            EventSites.CanHoldOffer(location.map) && (allowed?.Contains(location.map) ?? true)
        );
        if (fitting.Count > 0)
            return fitting.Pick(RandomType.Task);

        Log.Warning("配置出现严重问题,整个地图没有一个满足条件的点,取地图中第一个点");
        return free[Math.Min(FallbackLocation, free.Count - 1)];
    }
}
