/*
 * Works only while the story map is the top screen. Anything on offer that is not a main quest is
 * started first; otherwise one main quest is chosen and kept for the date. Starting takes several
 * calls, because an offer is selected on one turn and begun on a later one.
 */
using Quenbrook.Velmarch.Game.Framework;
using Quenbrook.Velmarch.Game.Project.Services;
using Quenbrook.Velmarch.Game.World.Behaviours;

namespace Quenbrook.Velmarch.Workbench.Bot.Tactics;

/// <summary>Plays a day on the story map: every event, then a quest that suits the band's health.</summary>
public sealed class MapTactic : ITactic
{
    private const float HealthForAnyFight = 0.75f;

    private (int Date, string Quest) _chosen;

    public Urgency Urgency => Urgency.Map;

    public bool TryAct(BotRun run)
    {
        if (UIManager.Data.TopUI != UIConst.UIName.TaskUI || NodeQuery.First("TaskUI/LeftPanel") is not { } list)
            return false;
        if (run.TryClick("StatusRelicBagUI/ReplaceBtn") || run.TryClick("TransferUI/BtnReturn"))
            return true;

        List<TaskButton> offers = [.. list.FindAll<TaskButton>(includeInactive: false)];
        if (offers.Find(offer => offer is not MainTaskButton) is { } happening)
            return Start(run, happening);
        if (offers.Count == 0)
            return false;

        var today = CommonService.BasicData.f_Date;
        // The choice is remembered because a fresh random draw on each turn could select one quest
        // and then move to another before the first was started. It is redone when the date
        // changes or the quest is no longer offered.
        if (_chosen.Date != today || !offers.Exists(offer => offer.Node.Name == _chosen.Quest))
            _chosen = (today, Choose(run, [.. offers.OfType<MainTaskButton>()]).Node.Name);
        return Start(run, offers.First(offer => offer.Node.Name == _chosen.Quest));
    }

    private static MainTaskButton Choose(BotRun run, List<MainTaskButton> quests)
    {
        var band = RoleInfo.LineUpOf(CommonService.Player);
        // With 300 of 400 health the band is just fit and draws any quest; with 299 it takes the
        // one of lowest level.
        var isFit = band.Sum(place => place.CurrentHp) >= HealthForAnyFight * band.Sum(place => place.MaxHP);
        return isFit ? quests[run.Random.Range(0, quests.Count)] : quests.OrderBy(quest => quest.Level).First();
    }

    private static bool Start(BotRun run, TaskButton offer)
    {
        if (run.Driver.Get("TaskUI/Drag").Get<MapDrag>().Moving)
            return false;
        return offer.IsOn && run.Driver.Sees("RightPanel") ? run.TryClick("btn-map_start") : run.TryClick(offer.Node);
    }
}
