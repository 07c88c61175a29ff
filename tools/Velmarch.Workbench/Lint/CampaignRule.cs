/*
 * Checks that the campaign's tables can carry a story from its first day to its end. Check runs
 * one group of checks for each concern: the camp, the places, the schedule of each difficulty, the
 * quests offered on each day, the ending, and then single quests and enemy groups. Some rules need
 * a whole table or schedule at once, and those write the table's name into the fault themselves;
 * the rest look at one row and leave naming it to Faults. The small predicates at the end decide
 * which places and quests count.
 */
using Quenbrook.Velmarch.Game.World.Behaviours;

namespace Quenbrook.Velmarch.Workbench.Lint;

/// <summary>What the story map and the settlement take for granted of places, days, quests and enemy groups.</summary>
public sealed class CampaignRule : ILintRule
{
    /// <summary>The HUD has no picture for a later day.</summary>
    private const int LongestChapter = 10;

    private static readonly GameDifficulty[] Difficulties =
    [
        GameDifficulty.Easy,
        GameDifficulty.Normal,
        GameDifficulty.Hard,
    ];

    /// <summary>
    /// Places outside the story map and quests of free mode are filtered out here, so PlaceFaults
    /// and QuestFaults need not test for them. Days and groups are all checked.
    /// </summary>
    public IEnumerable<string> Check() =>
        CampFaults()
            .Concat(BG_Map.FindEntities(IsOnStoryMap).Faults(PlaceFaults, new()))
            .Concat(Difficulties.SelectMany(ScheduleFaults))
            .Concat(BG_StageConfig.FindEntities(_ => true).Faults(DayFaults, new()))
            .Concat(EndFaults())
            .Concat(BG_Quest.FindEntities(quest => !quest.f_FreeMode).Faults(QuestFaults, new()))
            .Concat(BG_EnemyGroup.FindEntities(_ => true).Faults(GroupFaults, new()));

    private static IEnumerable<string> CampFaults()
    {
        var camps = BG_Map.FindEntities(place => place.f_BuildingType == BuildingType.Camp);
        // The order of rows matters: a Normal camp followed by one of another mode passes, the
        // reverse is told. The list pattern also fails on an empty table, so a missing camp is
        // told, and the count catches a second Normal one.
        if (camps is not [{ f_GameModel: GameModel.Normal }, ..] || camps.Count(IsOnStoryMap) > 1)
            yield return "BG_Map: keep exactly one Camp row of mode Normal, ahead of every other Camp row.";
    }

    private static IEnumerable<string> PlaceFaults(BG_Map place)
    {
        if (!MapDrag.StoryBounds.Contains(place.f_Position))
            yield return "it lies off the map. Keep f_Position within 3.57 and 2.97 of the centre.";
        if (place.f_CityName is null && place.f_BuildingType != BuildingType.VacantLand)
            yield return "its board is blank. Give it an f_CityName.";
        // A Plot may go without a picture but, unlike VacantLand, still needs a name by the test
        // above.
        if (place.f_Res is null && place.f_BuildingType is not (BuildingType.VacantLand or BuildingType.Plot))
            yield return "it has no picture. Give it an f_Res.";
    }

    private static IEnumerable<string> ScheduleFaults(GameDifficulty difficulty)
    {
        var days = BG_StageConfig.FindEntities(day => day.f_GameDifficulty == difficulty).OrderBy(day => day.f_Dates);
        // Sorted days must equal 1, 2, 3 and so on, so 1, 2, 4 fails for its gap and 1, 1, 2 for
        // its repeat. Math.Max makes an empty schedule compare with the single day 1, so a
        // difficulty without rows is told instead of passing.
        if (!days.Select(day => day.f_Dates).SequenceEqual(Enumerable.Range(1, Math.Max(1, days.Count()))))
            yield return $"BG_StageConfig: {difficulty} needs one row for each day from 1 to its last, without gaps.";
        if (days.LastOrDefault() is { f_IsChapterEnd: false } last)
            yield return $"{RowOrigins.Head(last)}: the last day belongs to no chapter. Set its f_IsChapterEnd.";

        // Keeps the ascending order of days, which the subtraction below relies on.
        List<int> ends = [.. days.Where(day => day.f_IsChapterEnd).Select(day => day.f_Dates)];
        // Pairs each chapter's end with the end before it, or 0 for the first. Ends of 7 and 18
        // give lengths of 7 and 11, and the 11 is told. Zip drops the extra last item that Prepend
        // leaves over.
        if (ends.Zip(ends.Prepend(0), (end, start) => end - start).Any(length => length > LongestChapter))
            yield return $"BG_StageConfig: a chapter of {difficulty} lasts over {LongestChapter} days. Split it.";
    }

    private static IEnumerable<string> DayFaults(BG_StageConfig day)
    {
        // A null group is read as empty, so the day is told as offering no quest and the loop is
        // skipped.
        var quests = day.f_QuestGroup ?? [];
        if (day.f_QuestNumber < 1 || !quests.Exists(IsUnconditional))
            yield return "it may offer no quest. Give it an f_QuestNumber, and a quest without conditions or camp.";

        foreach (var quest in quests)
        {
            // Only a weight above 0 for the quest's own level counts; a missing list or a weight
            // of 0 is told alike.
            if (day.f_Weights?.Exists(weight => weight.f_Level == quest.f_QuestLevel && weight.f_Weight > 0) != true)
                yield return $"'{quest.f_name}' is never drawn. Give level {quest.f_QuestLevel} a weight.";
            if (quest.f_DefaultName is null || quest.f_DefaultDesc is null)
                yield return $"'{quest.f_name}' shows blank. Give it an f_DefaultName and an f_DefaultDesc.";
            // A null f_Map is told here, and the branch below can then use the list without a null
            // test. An empty list passes this test but is told by the next, as it leaves no place
            // of its own.
            if (quest.f_Map?.TrueForAll(CanHoldQuest) != true)
                yield return $"'{quest.f_name}' may stand nowhere. List only open places of mode Normal in its f_Map.";
            else if (!quest.f_Map.Except(quests.Except([quest]).SelectMany(other => other.f_Map ?? [])).Any())
                yield return $"'{quest.f_name}' may find its place taken. Give it one of its own in f_Map.";
            if (quest is { f_IsEnd: false, f_EnemyGroups: null })
                yield return $"'{quest.f_name}' has nobody to fight. Give it f_EnemyGroups.";
        }
    }

    private static IEnumerable<string> EndFaults()
    {
        if (BG_Quest.FindEntities(quest => quest is { f_IsEnd: true, f_FreeMode: false }).Count != 1)
            yield return "BG_Quest: the campaign ends at one quest. Set f_IsEnd on exactly one.";
    }

    private static IEnumerable<string> QuestFaults(BG_Quest quest)
    {
        if (quest.f_QuestLevel is < 1 or > 5)
            yield return "its level has no weight or look. Keep f_QuestLevel from 1 to 5.";
        if (quest.f_Camp != Camp.NULL)
            yield return "no force is ever chosen, so it would never be offered. Set f_Camp to NULL.";
        // A quest without enemy groups has no battle, so it may leave the battlefield out.
        if (quest.f_EnemyGroups is not null && string.IsNullOrEmpty(quest.f_BattlefieldScene))
            yield return "its battle has no ground. Give it an f_BattlefieldScene.";
    }

    private static IEnumerable<string> GroupFaults(BG_EnemyGroup group)
    {
        if (group.f_Enemy is null)
            yield return "it is empty. Give it an f_Enemy.";
        // Only the first award row is judged. Without one the method must stop, since all the
        // tests below read from it.
        if (group.f_QuestAwards?[0] is not { } drops)
        {
            yield return "it drops nothing. Give it a row in f_QuestAwards.";
            yield break;
        }

        // Both ends count: 1 to 1 pays, while 0 to 5 and 5 to 3 do not. Wood or iron of at least 1
        // makes up for gold that does not pay.
        var paysGold = drops.f_Money.X >= 1 && drops.f_Money.X <= drops.f_Money.Y;
        if (!paysGold && drops is { f_Wood: < 1, f_Iron: < 1 })
            yield return "it pays nothing. Give it a rising f_Money, or f_Wood or f_Iron.";
        if (drops is { f_CardDropProbability: > 0 } and ({ f_AllCard: null } or { f_CardQualityWeight: null }))
            yield return "its card draw fails. Give it f_AllCard and f_CardQualityWeight.";
        // The 'or' joins two patterns on drops, so the probability guards both: a group that never
        // drops relics may leave both lists out.
        if (
            drops.f_HolyRelicDropProbability > 0
            && drops is { f_AllHolyRelic: null or { Count: < 3 } } or { f_HolyRelicQualityWeight: null }
        )
            yield return "its relic draw fails. Give it three or more in f_AllHolyRelic, and f_HolyRelicQualityWeight.";
    }

    private static bool IsOnStoryMap(BG_Map place) => place.f_GameModel == GameModel.Normal;

    private static bool CanHoldQuest(BG_Map place) =>
        IsOnStoryMap(place)
        && place.f_BuildingType is not (BuildingType.Camp or BuildingType.Bar or BuildingType.Store);

    /// <summary>
    /// True for a quest that nothing holds back. DayFaults wants at least one such quest in each
    /// day's group, so the day has something to offer whatever the player has done. The two
    /// condition lists may be null or empty; the other requirements must be unset.
    /// </summary>
    private static bool IsUnconditional(BG_Quest quest) =>
        quest
            is {
                f_Camp: Camp.NULL,
                f_PreQuest: null,
                f_PreQuest2: null,
                f_PreStory: null,
                f_PreStory2: null,
                f_QuestFavorabilitys: null,
                f_QuestCompleteCondition: null or [],
                f_QuestCompleteConditionLess: null or [],
            };
}
