/*
 * Sorts a tapped town by how many events Model.StageInfos holds for it. SelectTown stores the tap
 * and whether the token is already there, sends the token off or stops it, and then opens the
 * panel, closes it or starts LoadPreQuest. LeaveTown and ReachTown keep Model.isEndMoving in step
 * with the walk, and WalkOrStart reads that flag to choose between walking and beginning the
 * event.
 */
namespace Quenbrook.Velmarch.Game.World.UI;

// Answers a tap on a town: walks to a quiet one, shows its one event, or lists its several.
public sealed partial class FreedomMapUIViewModel
{
    private void SelectTown(FreedomPlayerOnClickCity tap)
    {
        List<EventInfo> here = [.. Model.StageInfos?.EventInfo.Where(offer => offer.RPGMap?.f_ID == tap.CityID) ?? []];
        // A tap that would begin a second fill is dropped before it changes the model; one on a
        // town with a single event or none still passes.
        if (here.Count > 1 && Model.PreQuestInit)
            return;

        Model.Tapped = tap;
        // Without a token this is false, so the panel offers the walk and not the start.
        Model.isEndMoving =
            tap._player is { } token
            && Vector2.Distance(token.WorldPosition, tap.Pos) < PlayerController.ArrivalDistance;
        if (here.Count == 0)
            Events.Publish(new OnClickCityStartMoving { _player = tap._player, Pos = tap.Pos });
        else
            Events.Publish(new OnClickCityStopMoving { _player = tap._player });

        if (here.Count > 1)
        {
            View.QuestPanel.HideAtOnce();
            LoadPreQuest(here).Forget();
            return;
        }
        HIdePreQuest();
        // With no event here this passes null, which closes the panel and clears the event held in
        // the model.
        EventOnclick(here.FirstOrDefault());
    }

    private void LeaveTown()
    {
        HidePanels();
        Model.isEndMoving = false;
    }

    private void ReachTown(OnClickCityEndMoving arrival)
    {
        Model.isEndMoving = arrival.isEndMoving;
        if (arrival.eventInfo is { } offer)
            EventOnclick(offer);
    }

    private async Task LoadPreQuest(List<EventInfo> offers)
    {
        Model.PreQuestInit = true;
        var fill = Model.PreQuestBtns.Begin(WhileAlive);
        // Cleared before the first await, so a language chosen during the fill renames only the
        // new buttons.
        Model.PreQuestNames.Clear();
        foreach (var offer in offers)
        {
            var list = View.PreQuestLists[offer.Events.f_EventType];
            Enlist(await Pool.TakeFor<TaskButton>(fill, OfferLook.InFreeMode(offer.Events).TaskButton, list), offer);
        }

        // With two time events and one friend event, those two headings show and the one for other
        // events is hidden.
        foreach (var (type, list) in View.PreQuestLists)
            list.Parent?.Active = offers.Exists(offer => offer.Events.f_EventType == type);
        (View.PreQuest.Active, Model.PreQuestInit) = (true, false);
    }

    private void Enlist(TaskButton button, EventInfo offer)
    {
        var listed = offer.Events;
        button.Node.Name = listed.f_name;
        Model.PreQuestNames.Add((button, listed));
        Name(button, listed);
        // A random event is rated too, as its marker and the event list rate it: unrated, its button would read 0.
        (button as LevelTaskButton)?.SetLevel(CommonService.GetRandomLevelStar(listed));
        // ReservePictures readies these same two pictures, so a change here is needed there too.
        if (button is BranchTaskButton branch && listed.f_ShowRole?.f_BasicRole is { } friend)
        {
            branch.SetIcon(friend.f_Icon);
            branch.SetPortrait(CommonService.GetRoleSprite(friend, RoleSprite.RoleSpriteHead));
        }

        button.Group = View.ToggleGroup;
        // Turning a button off closes the panel but leaves Model.CurEventInfo set.
        button.Changed.AddListener(isOn =>
        {
            if (isOn)
                EventOnclick(offer);
            else
                View.QuestPanel.Close();
        });
    }

    private static void Name(TaskButton button, BG_Events listed) =>
        button.SetTaskName(CommonService.AbbreviationString(listed.f_EventName?.LocalizedValue ?? "", isStory: false));

    /// <summary>The choice list and the panel are written as they open, and a language chosen meanwhile writes them
    /// again where they stand.</summary>
    private void Retranslate()
    {
        foreach (var (button, listed) in Model.PreQuestNames)
            Name(button, listed);
        if (Model.CurEventInfo is { } offer && View.QuestPanel.IsOpen)
            View.QuestPanel.Write(offer, Model.isEndMoving ? null : Model.needDays);
    }

    /// <summary>
    /// Hides the headings with their lists but not View.PreQuest itself; LoadPreQuest turns the
    /// needed ones on again.
    /// </summary>
    private void HIdePreQuest()
    {
        foreach (var list in View.PreQuestLists.Values)
            list.Parent?.Active = false;
    }
}
