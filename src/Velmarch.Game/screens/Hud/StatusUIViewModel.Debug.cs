/*
 * Runs one typed command on the current game, then redraws the HUD and saves to the automatic
 * slot. A line is a word, for some commands followed by "|" and a row index, which RowAt turns
 * into a row.
 */
namespace Quenbrook.Velmarch.Game.World.UI;

// The developer's console. Nothing in the game shows it: activate "Top/Debug" in the layout.
public sealed partial class StatusUIViewModel
{
    private const int DebugGold = 999_999;
    private const int DebugMedals = 99;

    private void RunDebugCommand()
    {
        var line = View.DebugInput.Value;
        // A case needs the exact number of parts and a row that exists. "yiwu|3" grants the relic
        // at index 3; an unmatched line grants nothing, yet still reaches the refresh and the
        // save.
        switch (line.Split('|'))
        {
            case ["jineng", var index] when RowAt(BG_Skill.FindEntities(_ => true), index) is { } card:
                items.GetSkillItem(card);
                break;
            case ["yiwu", var index] when RowAt(BG_HolyRelic.FindEntities(_ => true), index) is { } relic:
                GrantRelic(relic);
                break;
            case ["duiyou", var index]
                when RowAt(BG_Role.FindEntities(_ => true), index) is { f_NpcType: NpcTypes.Mate } mate:
                items.GetMateItem(mate);
                break;
            case ["geiqian"]:
                CommonService.BasicData.f_Money += DebugGold;
                break;
            case ["tianfu"]:
                CommonService.systemData.f_MedalNum = DebugMedals;
                break;
        }

        Refresh();
        // Entering an empty line closes the console.
        View.DebugObj.Active = line != "";
        View.DebugInput.Value = "";
        saves.Save(SaveLoadService.AutoSlot);
    }

    private void GrantRelic(BG_HolyRelic relic)
    {
        if (status.GetActiveRelicInfo().Count < status.GetRelicLimit())
        {
            Events.Publish(new GetHolyRelicEvent(relic));
            status.ActiveRelic(relic);
            return;
        }
        // With every active place taken, the relic is passed to the replacement dialog instead of
        // being activated here.
        UI.ShowUIWithUIStack(UIName, UIStackType.PermanentTop, datas: [false]);
        UI.ShowUIWithUIStack(
            UIConst.UIName.ReplaceRelicUI,
            UIStackType.StackUI,
            datas: [ReplaceUIType.ReplaceRelic, relic]
        );
    }

    /// <summary>
    /// The index counts from 0; text that is no number, a negative or one past the end gives null.
    /// </summary>
    private static TRow? RowAt<TRow>(List<TRow> rows, string index)
        where TRow : Row =>
        int.TryParse(index, CultureInfo.InvariantCulture, out var number) ? rows.ElementAtOrDefault(number) : null;
}
