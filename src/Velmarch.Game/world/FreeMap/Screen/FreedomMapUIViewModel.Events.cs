namespace Quenbrook.Velmarch.Game.World.UI;

// The event on the panel: walking to it, beginning it, and giving it up.
public sealed partial class FreedomMapUIViewModel
{
    private void EventOnclick(EventInfo? offer)
    {
        Model.CurEventInfo = offer;
        if (offer is null)
        {
            View.QuestPanel.Close();
            return;
        }

        if (teaching.IsHasTeaching)
            teaching.HideNowTeaching();
        View.ShowScreenButtons(true);
        MeasureTheWayAgain();
        View.QuestPanel.Open(offer, Model.isEndMoving ? null : Model.needDays);
    }

    /// <summary>A walking token goes on for a moment after a tap, so the way found at the tap is longer than the one left.</summary>
    private void MeasureTheWayAgain()
    {
        if (Model.Tapped is { _player: { } token } town && token.Find<PlayerController>() is { } walker)
            Model.needDays = walker.DaysTo(town.Pos);
    }

    private void WalkOrStart()
    {
        if (Model is not { CurEventInfo: { } offer, Tapped: { } town })
            return;

        if (Model.isEndMoving)
            StartEvent(offer.Events);
        else
            Events.Publish(
                new OnClickCityStartMoving
                {
                    _player = town._player,
                    Pos = town.Pos,
                    isCityEvent = true,
                    eventInfo = offer,
                }
            );
    }

    private void StartEvent(BG_Events begun)
    {
        View.QuestPanel.Close();
        HidCampTeam();
        HIdePreQuest();
        View.ShowScreenButtons(false);

        // Not before: a settlement completes the current event, whichever battle it follows.
        CommonService.Stage.f_CurEvent = begun;
        var screen = View;
        stories.AddEventEndCallBack(() =>
        {
            // A story that ends in a battle has taken the map away by now.
            if (!screen.IsDisposed)
                screen.ShowScreenButtons(true);
            RecordAccomplished(begun);
        });
        Events.Publish(new SideStory { Event = begun });
        Model.isEndMoving = false;
    }

    private void RecordAccomplished(BG_Events done)
    {
        if (done.f_IsSide)
            StatisticsService.RecordAccomplishQuest(0, Camp.NULL);
        else
            StatisticsService.RecordAccomplishEvent();
        achievements.UnlockedAchievement();
    }

    private void AskToAbandon()
    {
        if (Model.CurEventInfo?.Events is { f_CanNotClosed: false } unwanted)
            View.ConfirmMessage.Ask(GameText.Get("RPG_Event_AbandonTips"), () => Abandon(unwanted));
    }

    private void Abandon(BG_Events unwanted)
    {
        var stage = CommonService.Stage;
        foreach (var saved in SavedOffers.RowsOf(stage, unwanted))
        {
            saved.Delete();
            stage.f_DeleteEvents_Add(unwanted);
        }
        saves.Save(SaveLoadService.AutoSlot);

        // Neither the records nor the choice list may go on offering it.
        Model.StageInfos = SavedOffers.Read(stage);
        HIdePreQuest();
        EventOnclick(null);
        Events.Publish<FreedomRefEventInfo>();
    }
}
