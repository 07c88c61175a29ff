namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>The bar over every screen of the world: gold, relics, the day and the band, and the way back.</summary>
public sealed partial class StatusUIViewModel(
    StatusService status,
    TeachingService teaching,
    ItemService items,
    RPGGameDataService freeGameData,
    SaveLoadService saves
) : ViewModelBase<StatusUIView>(UIConst.UIName.StatusUI)
{
    // All of it is wired for the screen's life: a hidden HUD must still hear the command to show itself.
    protected override void SetupModel()
    {
        WireFreeMap();
        WireBar();
        WirePanels();
        WhileAlive.On<StatusEventClass>(Obey);
        WhileAlive.On<MouseGetBack>(GoBack);
        WhileAlive.On<OpenTeamEditor>(OpenFormation);
        WhileAlive.On<HideTop>(hide => View.Top.Active &= !hide.isEndless);
        WhileAlive.On<StoryEnd>(() => View.Top.Active = true);
        WhileAlive.On<RefLayer>(ShowChapter);
        WhileAlive.On<RefreshRoleSprite>(RefreshPortraits);
        // The bar stays over whatever screen opens, and a pop-up left open would lie over that screen.
        WhileAlive.On<UIShowedEvent>(shown =>
        {
            if (shown.UI != View.Entity)
                View.Popups.Close();
        });

        ReservePictures();
        View.Chapter.Node.Active = !CommonService.IsFreedom();
        View.FreedomTime.Active = CommonService.IsFreedom();
        View.Chapter.Refresh();
        FinishSetUp().Forget();
    }

    protected override void OnEnable()
    {
        Refresh();
        View.TransferUI.RefSprite();
        View.RelicBag.Close();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        View.Popups.Close();
    }

    /// <summary>The free mode's token and towns are in the scene, and get their services and the calendar from here.</summary>
    private void WireFreeMap()
    {
        if (View.Player is not { } token)
            return;
        var calendar = new FreeCalendar(View.FreedomSprite, View.FreedomYear, View.FreedomMon, View.FreedomDay);
        // The date is written again only as time passes, and a language chosen meanwhile would wait for that.
        void WriteDate() => calendar.SetDays();
        Localizer.Changed += WriteDate;
        WhileAlive.Lifetime.OnEnd(() => Localizer.Changed -= WriteDate);
        token.Get<PlayerController>().Init(Events, calendar, freeGameData);
        View.mapPointManager?.Init(Events, token);
    }

    /// <summary>
    /// Reserves the frame of every quality and the face of every role that may join, in each of the band's places,
    /// and the icon of every relic in each of the relics' places, so that a mate who joins or a relic gained shows
    /// there at once.
    /// </summary>
    private void ReservePictures()
    {
        if (View.View.Find<PictureSet>() is not { } set)
            return;
        var faces = BG_BasicRole
            .FindEntities(role => role.f_RoleSprite is { Count: > 0 })
            .Select(role => CommonService.GetRoleSprite(role, RoleSprite.RoleSpriteHead))
            .OfType<Sprite>()
            .Distinct()
            .ToList();
        foreach (var place in View.MateUnits)
            place.Reserve(set, faces);
        var icons = BG_HolyRelic
            .FindEntities(relic => relic.f_RelicIcon is not null)
            .Select(relic => relic.f_RelicIcon!)
            .Distinct()
            .ToList();
        foreach (var place in View.RelicUnits)
            place.Reserve(set, icons);
        View.TransferUI.Reserve(set);
    }

    private void WireBar()
    {
        WhileAlive.OnClick(View.ExitBtn, GoBack);
        WhileAlive.OnClick(View.SkillBtn, OpenDeck);
        WhileAlive.OnClick(View.SettingBtn, OpenSettings);
        WhileAlive.OnClick(View.RelicButton, ToggleRelicBag);
        WhileAlive.OnClick(View.DebugButton, RunDebugCommand);
        View.Chapter.Wire(View.Popups);
        foreach (var mate in View.MateUnits)
            WhileAlive.OnClick(mate.MateBtn, () => OpenBand(mate.Role));
        foreach (var relic in View.RelicUnits)
            relic.Wire(View.Popups);
    }

    private void WirePanels()
    {
        View.TransferUI.Wire(WhileAlive, View.Popups, Events);
        WhileAlive.On<OpenTransfer>(open => View.TransferUI.Open(open.transferType));
        WhileAlive.OnClick(View.RelicBag.CloseButton, View.RelicBag.Close);
        View.RelicBag.Switched += RefreshRelics;
        View.RelicBag.Refused += () => AudioManager.Instance.PlaySound("Refuse");
        foreach (var panel in (SRoleSkillGroup[])[View.ThreeSkillDetail, View.FourSkillDetail])
            WhileAlive.OnClick(panel.ExitButton, () => HideSkillDetail(panel));
    }

    /// <summary>
    /// Loads ahead what the band's buttons lead to. The loads also give the endless map, which opens after the HUD, time
    /// to listen for its talk.
    /// </summary>
    private async Task FinishSetUp()
    {
        await Pool.TakeAsset<Template>($"{FormationScreen}.prefab").Within(this);
        var band = (CommonService.Player.f_Mates ?? []).Select(mate => mate.f_Role).Append(CommonService.GetMainRole());
        foreach (var role in band)
        {
            if (role?.f_BasicRole?.f_Action?.GetValueOrDefault(ActionType.IdleRes) is { } idle)
                await Pool.TakeAsset<SpriteClip>(idle).Within(this);
        }
        await this.NextFrame();
        ShowChapter();
    }

    private void Obey(StatusEventClass command)
    {
        switch (command.statusEvent)
        {
            case StatusEvent.Update:
                Refresh();
                break;
            case StatusEvent.ShowTopRight or StatusEvent.ShowTopAll:
                View.Top.Active = View.LeftSide.Active = true;
                View.Chapter.Node.Active = View.RightSide.Active = command.statusEvent == StatusEvent.ShowTopAll;
                break;
            case StatusEvent.ShowStatus or StatusEvent.HideStatus:
                View.View.Active = command.statusEvent == StatusEvent.ShowStatus;
                break;
            case StatusEvent.ShowTopStatus or StatusEvent.HideTopStatus:
                View.Top.Active = command.statusEvent == StatusEvent.ShowTopStatus;
                break;
            case StatusEvent.ShowBackBtn or StatusEvent.HideBackBtn:
                View.ExitBtn.Node.Active = command.statusEvent == StatusEvent.ShowBackBtn;
                break;
            case StatusEvent.ShowSkillDetail when command.bgRole is { } role:
                ShowSkillDetail(role, command.roleLevel, command.skillType);
                break;
        }
    }

    private void Refresh()
    {
        View.MoneyNum.Value = status.GetMoney();
        RefreshBand();
        RefreshRelics();
    }

    private void RefreshBand()
    {
        foreach (var (unit, place) in View.MateUnits.Reverse().Zip(status.GetRoles()))
            unit.Show(place);
    }

    private void RefreshRelics()
    {
        var active = status.GetActiveRelicInfo();
        foreach (var (index, unit) in View.RelicUnits.Index())
            unit.Show(active.ElementAtOrDefault(index)?.Relic);
    }

    private void RefreshPortraits()
    {
        RefreshBand();
        View.TransferUI.RefSprite();
    }

    private void ShowChapter()
    {
        View.Chapter.Refresh();
        if (CommonService.IsEndLess() && ChapterBanner.Today is (Chapter: 1, Day: 1))
            Events.Publish<StartEndlessTalk>();
    }

    private void ToggleRelicBag()
    {
        View.Popups.Close();
        if (View.RelicBag.IsOpen)
            View.RelicBag.Close();
        else if (!IsReplacing)
            View.RelicBag.Open(status);
    }

    private void ShowSkillDetail(BG_Role role, int level, int skillType)
    {
        var tiers = SRoleSkillGroup.Chain(role, skillType);
        var panel = tiers.Count switch
        {
            3 => View.ThreeSkillDetail,
            4 => View.FourSkillDetail,
            _ => null,
        };
        panel?.SetSkillInfo(tiers, level);
        panel?.Node.Active = true;
    }

    private void HideSkillDetail(SRoleSkillGroup panel)
    {
        panel.Node.Active = false;
        Tell(StatusEvent.HideSkillDetail);
    }

    private void Tell(StatusEvent command) => Events.Publish(new StatusEventClass { statusEvent = command });
}
