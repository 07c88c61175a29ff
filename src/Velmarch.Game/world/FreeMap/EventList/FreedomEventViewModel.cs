namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>What the event list shows, and the entry that is picked.</summary>
public sealed class FreedomEventModel : ModelBase
{
    public List<BG_SaveEvent> allEvents { get; set; } = [];
    public LatestFill Entries { get; } = new();

    /// <summary>The pick. It outlasts its entry when the tab changes.</summary>
    public BG_SaveEvent? curSaveEvent { get; set; }
    public FreedomEventTask? curEventTask { get; set; }
}

/// <summary>Lists the events on the free mode's map, and hands the picked one's town to the map as if it were tapped.</summary>
public sealed class FreedomEventViewModel()
    : ViewModelBase<FreedomEventModel, FreedomEventView>(UIConst.UIName.FreedomEventUI)
{
    private const float SecondsPerEntry = 0.3f;

    protected override void SetupEvents()
    {
        base.SetupEvents();
        WhileShown.OnClick(View.ReturnButton, UI.HideUI);
        WhileShown.OnClick(View.GotoButton, GoToPick);
        foreach (var tab in View.Tabs)
            WhileShown.OnChange(tab.Toggle.Changed, isOn => Switch(tab, isOn));
        // The entries are written as they are laid, and a language chosen meanwhile writes them again where they stand.
        WhileShown.On<LanguageChangeEvent>(() =>
        {
            foreach (var entry in View.EventContent.FindAll<FreedomEventTask>())
                entry.Rewrite();
        });
    }

    protected override void OnEnable()
    {
        (Model.allEvents, Model.curSaveEvent) = (CommonService.Stage.f_SaveEvent ?? [], null);
        ReservePictures();
        foreach (var tab in View.Tabs)
            tab.Count(Model.allEvents);
        Events.Command(StatusEvent.HideBackBtn);

        var all = View.Tabs[0];
        all.Toggle.IsOn = true;
        Switch(all, isOn: true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Events.Command(StatusEvent.Update);
    }

    /// <summary>
    /// Reserves what the entries come to show of each event on the map, its picture, stars and award, since they are
    /// laid one by one after the list opens.
    /// </summary>
    private void ReservePictures()
    {
        if (View.View.Find<PictureSet>() is not { } set)
            return;
        var (entry, scale) = (UIConst.MapPrefabConst.FreedomEventTask, View.EventContent.ScreenScale());
        set.ReserveLaid(entry, View.EventContent);
        foreach (var listed in Model.allEvents.Select(saved => saved.f_Event).OfType<BG_Events>())
        {
            Reserve("Picture", listed.f_ConversationImg);
            Reserve("Stars", FreeEventArt.StarsOf(listed));
            Reserve("RewardIcon", FreeEventArt.GetAwardSprite(listed, out _));
        }

        void Reserve(string path, Sprite? picture)
        {
            if (picture is not null && Template.SizeShown(entry, path, picture) is { } size)
                set.Reserve(picture, size * scale);
        }
    }

    private void Switch(FreedomEventView.Tab tab, bool isOn)
    {
        tab.CheckObject.Active = isOn;
        if (isOn)
            ShowEventList(tab.Among(Model.allEvents)).Forget();
    }

    private async Task ShowEventList(List<BG_SaveEvent> listed)
    {
        var fill = Model.Entries.Begin(WhileShown);
        (Model.curEventTask, View.NoEvents.Active) = (null, listed.Count == 0);
        foreach (var saved in listed)
        {
            await fill.Delay(SecondsPerEntry);

            var entry = await Pool.TakeFor<FreedomEventTask>(
                fill,
                UIConst.MapPrefabConst.FreedomEventTask,
                View.EventContent
            );
            entry.SetEventInfo(saved, saved.f_RPGMap is { } town ? View.playerController.DaysTo(town.f_Position) : 0);
            fill.OnClick(entry.SelectBtn, () => Pick(saved, entry));
        }
    }

    private void Pick(BG_SaveEvent saved, FreedomEventTask entry)
    {
        Model.curEventTask?.SetSelectStatus(false);
        (Model.curSaveEvent, Model.curEventTask) = (saved, entry);
        entry.SetSelectStatus(true);
    }

    private void GoToPick()
    {
        if (Model.curSaveEvent?.f_RPGMap is not { } town)
        {
            Events.Toast("RPG_EventList_JumpTips");
            return;
        }

        var token = View.playerController.Node;
        Events.Publish(
            new FreedomPlayerOnClickEventGoTo
            {
                CityID = town.f_ID,
                Pos = town.f_Position,
                _player = token,
            }
        );
        UI.HideUI();
    }
}
