/*
 * ReloadPreQuest adds a button per offer, quests before events, and Enlist ties each to the shared
 * toggle group and to its place. Switching a button on glides the map to that place, and only on
 * arrival runs the same click handler as the place itself. Switching it off closes the quest
 * panel. MapMoving guards the glide, and PreQuestInitCompleted tells CheckEventCondition that the
 * buttons can be looked up.
 */
namespace Quenbrook.Velmarch.Game.World.UI;

// The list beside the map, with a button for each offer.
public sealed partial class MapUIViewModel
{
    private const float TaskListDelay = 0.2f;

    private async Task ReloadPreQuest(Lifetime laying, GameDataComponent offers)
    {
        foreach (var offer in offers.QuestInfo)
            await ListQuest(laying, offer);
        foreach (var offer in offers.EventInfo)
            await ListEvent(laying, offer);
        HideEmptyGroups();
        Model.PreQuestInitCompleted = true;
    }

    private async Task ListQuest(Lifetime laying, QuestInfo offer)
    {
        var rank = offer.Quest.f_QuestDifficulty;
        var button = await Pool.TakeFor<MainTaskButton>(laying, OfferLook.Of(rank).TaskButton, View.PreQuestMain);
        button.Node.Name = offer.Quest.f_name;
        button.SetTaskName(Shortened(offer.Quest.f_DefaultName));
        // Levels start at one: a difficulty whose value is 0 shows as level 1.
        button.SetLevel((int)rank + 1);
        // A quest offered twice keeps its first button here, while Enlist still adds both to
        // PreQuestBtns.
        Model.QuestBtn.TryAdd(offer.Quest, button);
        Enlist(button, offer.Map, () => QuestOnclick(offer));
    }

    private async Task ListEvent(Lifetime laying, EventInfo offer)
    {
        var offered = offer.Events;
        var list = offered.f_IsSide ? View.PreQuestSide : View.PreQuestRandom;
        var button = await Pool.TakeFor<TaskButton>(laying, OfferLook.Of(offered).TaskButton, list);
        button.Node.Name = offered.f_name;
        button.SetTaskName(offered.f_IsSide ? offered.Title : Shortened(offered.f_EventName));
        if (button is BranchTaskButton branch)
        {
            branch.SetIcon(offered.Subject?.f_Icon);
            branch.SetPortrait(CommonService.GetRoleSprite(offered.Subject, RoleSprite.RoleSpriteHead));
        }
        (button as LevelTaskButton)?.SetLevel(CommonService.GetRandomLevelStar(offered));
        Model.EventBtn.TryAdd(offered, button);
        Enlist(button, PlaceOf(offer), () => EventOnclick(offer));
    }

    private void Enlist(TaskButton button, BG_Map place, Action pick)
    {
        Model.PreQuestBtns.Add(button);
        button.Group = View.ToggleGroup;
        button.Changed.AddListener(isOn =>
        {
            // A button switched on during a glide starts no second one, so the running glide keeps
            // its target and its pick.
            if (!isOn)
                View.QuestPanel.QuestPanelControl(false);
            else if (!Model.MapMoving)
                GlideAndPick(place, pick);
        });
    }

    private void GlideAndPick(BG_Map place, Action pick)
    {
        Model.MapMoving = true;
        GlideTo(place, isBubble: true);
        View.Drag.OnCompleted = () =>
        {
            // The pick switches the button on as well, so MapMoving is cleared only afterwards;
            // otherwise a change raised by that would start another glide.
            pick();
            Model.MapMoving = false;
        };
    }

    private void HideEmptyGroups()
    {
        // The parent holds the heading too, so hiding it leaves no heading over a list that is
        // empty or has only inactive buttons.
        foreach (var list in (Node[])[View.PreQuestMain, View.PreQuestSide, View.PreQuestRandom])
            list.Parent?.Active = list.Children.Any(button => button.Active);
    }

    private void DisableAllTaskButtons() => Model.PreQuestBtns.ForEach(button => button.IsOn = false);

    private async Task ShowPreQuest()
    {
        // BeginLaying resets StageInfos to null, so the list stays as it is until offers have been
        // fetched again.
        await this.Until(() => Model.StageInfos is not null);
        await this.Delay(TaskListDelay);
        View.PreQuest.Active = true;
    }

    private void HIdePreQuest() => View.PreQuest.Active = false;

    private static string Shortened(MyLocalizationString? name) =>
        CommonService.AbbreviationString(name?.LocalizedValue ?? "", isStory: false);
}
