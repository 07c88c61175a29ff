namespace Quenbrook.Velmarch.Game.Project.Services;

// The camp's trials, and what the map screens tell of an event.
public static partial class CommonService
{
    public const int MaxEventStars = 5;

    /// <summary>The trial being played. It is never saved.</summary>
    public static BG_Events? CurTrialEvent { get; private set; }

    public static BG_Events? FoundTrialEvent(int storyIndex) =>
        GameConfig.f_TrialsConfiguration?.ElementAtOrDefault(storyIndex)?.f_EventTrial?[0];

    /// <summary>The event of an entry in the camp's battlefield list.</summary>
    public static BG_Events? FoundTrialEvent2(int storyIndex) =>
        GameConfig.f_BattleFieldEvents?.ElementAtOrDefault(storyIndex)?.f_EventField?[0];

    /// <summary>A trial is open when its battle asks for no quest, or any one of those it asks for is done.</summary>
    public static bool CheckTrialActiveByEvents(BG_Events? bgEvents) =>
        bgEvents?.f_Story?.f_StoryAward?[0].f_Battle is { } battle
        && (battle.f_PreQuest2 is not { } required || required.Intersect(Stage.f_CompletedQuest ?? []).Any());

    public static bool CheckTrialCompletedByIndex(BG_Events? bgEvents) =>
        bgEvents is not null && Stage.f_SucceedEvents?.Contains(bgEvents) == true;

    /// <summary>Null ends the trial; an event that is no trial changes nothing.</summary>
    public static void SetTrialEvent(BG_Events? events)
    {
        if (events is null or { f_IsTrial: true })
            CurTrialEvent = events;
    }

    public static BG_Events? GetTrialEvent() => CurTrialEvent;

    /// <summary>True when the trial being played has not been won before.</summary>
    public static bool CheckSucceedTrainEvent() => CurTrialEvent is { } trial && !CheckTrialCompletedByIndex(trial);

    /// <summary>From 1 to 5: how much the event's heaviest battle outweighs the chapter.</summary>
    public static int GetRandomLevelStar(BG_Events? events)
    {
        var heaviest = BattlesOf(events).Select(battle => EnemiesOf(battle).Sum(StarWeight)).DefaultIfEmpty().Max();
        return heaviest == 0 ? 1 : Math.Clamp(heaviest - GetChapterPosition().Chapter, 1, MaxEventStars);
    }

    /// <summary>The names of the event's kinds of award, as one text.</summary>
    public static string GetEventAward(BG_Events? eve) =>
        GameText.List(
            (eve?.f_AwardType ?? []).Select(AwardEntry).OfType<string>().Select(entry => GameText.Get(entry))
        );

    public static List<BG_Role> GetEventEnemies(BG_Events? eve) => [.. BattlesOf(eve).SelectMany(EnemiesOf).Distinct()];

    private static IEnumerable<BG_Quest> BattlesOf(BG_Events? events) =>
        (events?.f_Story?.f_StoryAward ?? []).Select(award => award.f_Battle).OfType<BG_Quest>();

    private static IEnumerable<BG_Role> EnemiesOf(BG_Quest battle) =>
        (battle.f_EnemyGroups ?? []).SelectMany(group => group.f_Enemy ?? []);

    private static int StarWeight(BG_Role enemy) =>
        enemy.f_NpcType switch
        {
            NpcTypes.Trash => 1,
            NpcTypes.Elite => 2,
            NpcTypes.Leader or NpcTypes.Boss => 3,
            _ => 0,
        };

    private static string? AwardEntry(QuestAwardType kind) =>
        kind switch
        {
            QuestAwardType.Skill => "kapai",
            QuestAwardType.Other => "qita",
            QuestAwardType.HolyRelic => "shengyiwu",
            QuestAwardType.Item => "RPG_Treasury_Gift",
            QuestAwardType.Shop => "RPG_Event_AwardType_Shop",
            QuestAwardType.Friendly => "RPG_Event_AwardType_Friendly",
            _ => null,
        };
}
