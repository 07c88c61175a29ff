/*
 * Turns the day's offers into rows under the run's stage and back. GameDataService asks Exist
 * first, reads the offers when rows are there, and otherwise draws them and writes them here.
 * Write replaces the whole set, whereas Add appends a single event row.
 */
namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>The map's offers as rows of the run's stage, where they survive a reload.</summary>
internal static class SavedOffers
{
    /// <summary>
    /// One kind of row is enough, so a lone event row already keeps GetQuestInfo from drawing the
    /// day's quests.
    /// </summary>
    public static bool Exist(BG_Stage stage) => stage.f_SaveQuest is not null || stage.f_SaveEvent is not null;

    public static GameDataComponent Read(BG_Stage stage)
    {
        var offers = new GameDataComponent();
        foreach (var row in stage.f_SaveQuest ?? [])
        {
            // A row without its quest or map is skipped; a missing enemy group stays null in the
            // offer.
            if (row is { f_Quest: { } quest, f_Map: { } map })
                offers.QuestInfo.Add(new(quest, map, row.f_EnemyGroup));
        }
        foreach (var row in stage.f_SaveEvent ?? [])
        {
            if (row.f_Event is { } placed)
                offers.EventInfo.Add(new(placed, row.f_Map, row.f_RPGMap, row.f_IsUnlock));
        }
        return offers;
    }

    public static void Write(BG_Stage stage, GameDataComponent offers)
    {
        // Clearing first keeps a second write on the same day from doubling the rows.
        stage.f_SaveQuest.DeleteAll();
        stage.f_SaveEvent.DeleteAll();
        foreach (var offer in offers.QuestInfo)
        {
            var row = BG_SaveQuest.NewEntity(stage);
            row.f_Quest = offer.Quest;
            row.f_Map = offer.Map;
            row.f_EnemyGroup = offer.Enemies;
        }
        foreach (var placed in offers.EventInfo)
            Add(stage, placed);
    }

    public static BG_SaveEvent Add(BG_Stage stage, EventInfo placed)
    {
        var row = BG_SaveEvent.NewEntity(stage);
        row.f_Event = placed.Events;
        row.f_Map = placed.Map;
        row.f_RPGMap = placed.RPGMap;
        row.f_IsUnlock = placed.isUnlock;
        return row;
    }

    public static List<BG_SaveEvent> RowsOf(BG_Stage stage, BG_Events placed) =>
        stage.f_SaveEvent?.FindAll(row => row.f_Event == placed) ?? [];
}
