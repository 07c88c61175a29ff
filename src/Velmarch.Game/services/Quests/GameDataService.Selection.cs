namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>How likely a quest level is to fill a slot of the day's offer.</summary>
public readonly record struct LevelWeightInfo(int Level, int Weight);

// Which quests the day offers.
public sealed partial class GameDataService
{
    /// <summary>Draws today's quests from the schedule: for each slot a level by weight, then a quest of that level.</summary>
    public List<BG_Quest> GetActiveQuest()
    {
        var date = CommonService.BasicData.f_Date;
        var difficulty = CommonService.GetGameDifficulty();
        var today = $"第{date}天{difficulty}难度";
        if (
            BG_StageConfig.FindEntity(row => row.f_Dates == date && row.f_GameDifficulty == difficulty)
            is not { } schedule
        )
        {
            Log.Warning($"干得漂亮！！{today}关卡未配置！");
            return [];
        }

        var side = SideOf(schedule);
        var candidates = (schedule.f_QuestGroup ?? []).FindAll(quest => quest.f_Camp == side && IsOpen(quest));
        List<BG_Quest> quests = [];
        while (candidates.Count > 0 && quests.Count < schedule.f_QuestNumber && schedule.f_Weights is { } weights)
        {
            if (
                DrawQuest(candidates, weights.ConvertAll(row => new LevelWeightInfo(row.f_Level, row.f_Weight)))
                is not { } quest
            )
            {
                Log.Warning($"{today}任务配置有问题！自己检查一下，我也不知道具体哪儿有问题！");
                return quests;
            }
            quests.Add(quest);
            candidates.Remove(quest);
        }

        if (quests.Count < schedule.f_QuestNumber)
            Log.Warning($"{today}任务配置数量不够！");
        return quests;
    }

    /// <summary>Draws a level by weight and takes it off the list; 0, with the list unchanged, when nothing has weight.</summary>
    public int GetLevel(List<LevelWeightInfo> infos)
    {
        var roll = RandomService.GetRandomByType(RandomType.Task, 0, infos.Sum(info => info.Weight));
        var index = Draws.IndexByWeight(infos.Select(info => info.Weight), roll);
        if (index < 0)
            return 0;

        var level = infos[index].Level;
        infos.RemoveAt(index);
        return level;
    }

    /// <summary>Brings <paramref name="num"/> items, drawn with equal chances, to the front of a list.</summary>
    public void Shuffle<T>(List<T> list, int num)
    {
        for (var i = 0; i < Math.Min(num, list.Count); i++)
        {
            var j = RandomService.GetRandomByType(RandomType.Task, i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>Whether <paramref name="source"/> holds all of <paramref name="dest"/>, or else any of it.</summary>
    public bool ContainsItem<T>(List<T>? source, List<T>? dest, bool IsAnd) =>
        IsAnd ? Requirement.AllOf(dest, source) : Requirement.AnyOf(dest, source);

    /// <summary>A run with no favourability at all passes; otherwise a role without a record counts as 0.</summary>
    public bool FavorAbility(BG_Quest quest) =>
        CommonService.Player.f_MateFavorability is not { } records
        || (quest.f_QuestFavorabilitys ?? []).TrueForAll(range =>
            Requirement.Within(
                records.Find(record => record.f_Role == range.f_Role)?.f_Value ?? 0,
                range.f_Min,
                range.f_Max
            )
        );

    /// <summary>Each pair is a quest level and how many of that level must have been won.</summary>
    public bool QuestComplete(BG_Quest quest) =>
        (quest.f_QuestCompleteCondition ?? []).TrueForAll(pair =>
            StatisticsService.GetAccomplishQuest((int)pair.X) >= pair.Y
        );

    /// <summary>Each pair is a quest level and a count that its wins must stay below.</summary>
    public bool QuestCompleteLess(BG_Quest quest) =>
        (quest.f_QuestCompleteConditionLess ?? []).TrueForAll(pair =>
            StatisticsService.GetAccomplishQuest((int)pair.X) < pair.Y
        );

    /// <summary>A boss day belongs to the stronger camp, any other to the camp the player chose.</summary>
    private static Camp SideOf(BG_StageConfig schedule)
    {
        var stage = CommonService.Stage;
        if (!schedule.f_IsBoss)
            return stage.f_ChooseCamp;

        return (stage.f_EnglandForce - stage.f_FranceForce) switch
        {
            > 0 => Camp.England,
            < 0 => Camp.France,
            _ => Camp.NULL,
        };
    }

    private bool IsOpen(BG_Quest quest)
    {
        var quests = CommonService.Stage.f_CompletedQuest;
        var stories = CommonService.Player.f_PlayerSucceedStory;
        return ContainsItem(quests, quest.f_PreQuest, IsAnd: true)
            && ContainsItem(stories, quest.f_PreStory, IsAnd: true)
            && ContainsItem(quests, quest.f_PreQuest2, IsAnd: false)
            && ContainsItem(stories, quest.f_PreStory2, IsAnd: false)
            && FavorAbility(quest)
            && QuestComplete(quest)
            && QuestCompleteLess(quest);
    }

    private BG_Quest? DrawQuest(List<BG_Quest> candidates, List<LevelWeightInfo> levels)
    {
        // Counted, because a level without weight never leaves the list.
        for (var draws = levels.Count; draws > 0; draws--)
        {
            var level = GetLevel(levels);
            var ofLevel = candidates.FindAll(quest => quest.f_QuestLevel == level);
            if (ofLevel.Count == 0)
                continue;

            Shuffle(ofLevel, 1);
            return ofLevel[0];
        }
        return null;
    }
}
