/*
 * Runs the pub screen: it puts the roles on offer into a carousel, describes the one in front and
 * reacts to turning, hiring and refreshing. OnEnable reads the mode and the refresh price first,
 * then publishes RefreshRoleSprite, whose handler shows the keeper and calls ShowOffer. ShowOffer
 * loads the carousel and ends in ShowFront, which turning and a language change call as well. The
 * hiring half of the class calls ShowOffer again after a purchase or a refresh, so the carousel
 * follows the changed data.
 */
namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>The pub, where mates are hired, or called back. Its one argument says which.</summary>
public sealed partial class RecruitUIViewModel(
    StoreDataService store,
    CultivateService talents,
    TeachingService teaching,
    ItemService items,
    AchievementService achievements,
    SaveLoadService saves
) : ViewModelBase<RecruitUIModel, RecruitUIView>(UIConst.UIName.RecruitUI)
{
    private static readonly Illustration Captain = new("Trainer", Place: new(80, -75), EuropePlace: new(157, -36));
    /// <summary>
    /// Shares both of the Captain's places; only the picture's name differs.
    /// </summary>
    private static readonly Illustration Innkeeper = Captain with { Name = "Woman3" };
    private static Rgba PlainPrice => Rgba.Parse("cream");

    /// <summary>Whoever keeps the pub in this mode.</summary>
    internal static Illustration Keeper => CommonService.IsFreedom() ? Innkeeper : Captain;

    private RoleDisplayInfo? Front => View.Carousel.CurRoleDisplayInfo;

    /// <summary>
    /// While one of these lies over the carousel, Turn does nothing, so the wheel cannot change the
    /// front role beneath an open question about it.
    /// </summary>
    private bool IsCovered => Model.IsShowSkillDetail || View.ConfirmInfo.Node.Active || View.RecruitList.Node.Active;

    protected override void SetupModel()
    {
        View.RoleMateDetail.Init(Events, talents);
        View.RoleMateDetail.TipsKeepClearOf = View.Carousel.Faces;
        WhileAlive.OnClick(View.EmployBtn, EmployConfirm);
        WhileAlive.OnClick(View.RoleRefreshBtn, RoleRefresh);
        WhileAlive.OnClick(View.RecruitBtn, RecruitBtnClick);
        WhileAlive.OnClick(View.LeftArrowBtn, () => Turn(left: true));
        WhileAlive.OnClick(View.RightArrowBtn, () => Turn(left: false));
        foreach (var place in View.Carousel.PortraitViewList)
            WhileAlive.OnClick(place.Portrait, place.PortraitClick);
        // The button's position in SkillButtons, counted from 0, is sent as the skill type: the
        // third button asks for 2.
        foreach (var (skillType, button) in View.RoleMateDetail.SkillButtons.Index())
            WhileAlive.OnClick(button, () => AskForSkillDetail(skillType));
    }

    protected override void SetupEvents()
    {
        base.SetupEvents();
        WhileShown.On<MouseScroll>(wheel => Turn(left: wheel.Up));
        WhileShown.On<LanguageChangeEvent>(() =>
        {
            WriteLabels();
            ShowFront();
            View.RecruitList.Rewrite();
        });
        WhileShown.On<RefreshRoleSprite>(ShowKeeperAndOffer);
        // Can only clear the flag: HideSkillDetail makes the right side false, and any other
        // status makes it true, which leaves the flag as it was.
        WhileShown.On<StatusEventClass>(status =>
            Model.IsShowSkillDetail &= status.statusEvent != StatusEvent.HideSkillDetail
        );
    }

    protected override void OnEnable()
    {
        (Model.ShowUIType, Model.IsShowSkillDetail) = (Arg<int>(0), false);
        Model.refreshCost = CommonService.GetRecruitRefreshCost();
        View.RecruitBg.Active = CommonService.IsFreedom();
        Events.Command(StatusEvent.Update);
        Events.Command(StatusEvent.ShowBackBtn);

        WriteLabels();
        View.RefreshCount.Value = $"{(Model.IsRecalling ? 0 : Model.refreshCost)}";
        // ShowFront repeats this only when a role is in front, so with an empty offer it is this
        // call that colours the refresh price.
        ShowPrices();
        // ShowKeeperAndOffer answers this event and fills the rest of the screen. The mode has to
        // be set by now, since it decides which list is loaded.
        Events.Publish<RefreshRoleSprite>();
    }

    /// <summary>The title and the words that say whether mates are hired here or called back.</summary>
    private void WriteLabels()
    {
        View.titleLabel.Value = View.EmployLabel.Value = Model.IsRecalling
            ? GameText.Get("Recall")
            : Localizer.Get(CampStation.NameTable, "CampUI/Recruit");
        View.EmptyText.Value = GameText.Get(Model.IsRecalling ? "RecallTips" : "RecruitRoleTips");
    }

    protected override void OnDisable()
    {
        // Left active, either of them would keep IsCovered true and block turning when the screen
        // is shown again.
        View.ConfirmInfo.Node.Active = View.RecruitList.Node.Active = false;
        base.OnDisable();
    }

    private void ShowKeeperAndOffer()
    {
        Keeper.ShowOn(View.CharacterDesign);
        ShowOffer();
    }

    private void ShowOffer()
    {
        View.Carousel.SetupRoleDisplayList(Model.IsRecalling ? Recall.NewSetRecallList() : store.GetPubResult());
        View.LeftArrowBtn.Node.Active = View.RightArrowBtn.Node.Active = View.Carousel.DisplayList.Count > 1;
        // This leaves the detail panel filled with the last entry of the list, so ShowFront has to
        // come after it.
        ReserveDetails();
        ShowFront();
    }

    /// <summary>
    /// Lays out the details of each mate on offer in turn, before the front one's, and reserves what they show, so
    /// that the carousel brings each to the front with its details painted.
    /// </summary>
    private void ReserveDetails()
    {
        // Without a PictureSet the pass is skipped, and ShowFront still fills in the details of
        // the front role.
        if (View.View.Find<PictureSet>() is not { } set)
            return;
        foreach (var entry in View.Carousel.DisplayList)
        {
            View.RoleMateDetail.UpdateDetail(entry);
            View.RoleMateDetail.SetPop(entry);
            set.ReserveShown(View.RoleMateDetail.Node);
        }
    }

    private void ShowFront()
    {
        View.EmptyText.Node.Active = Front is null;
        View.RoleMateDetail.Node.Active = View.EmployPanel.Active = Front is not null;
        if (Front is not { Role: { } role } front)
            return;

        View.RoleMateDetail.UpdateDetail(front);
        View.RoleMateDetail.SetPop(front);
        View.Description.Value = role.f_RoleDesc.Or("");
        View.FigureCount.Value = $"{PriceOf(role)}";
        ShowPrices();
    }

    /// <summary>Writes in red each price here that the purse cannot pay.</summary>
    private void ShowPrices()
    {
        var gold = CommonService.BasicData.f_Money;
        // A recall's label reads 0, so it keeps the plain colour whatever the purse holds. When
        // hiring, a refresh cost of 50 turns red at 49 gold and is plain at 50.
        View.RefreshCount.Color = PriceColour.Of(Model.IsRecalling || gold >= Model.refreshCost, PlainPrice);
        if (Front?.Role is { } role)
            View.FigureCount.Color = PriceColour.Of(gold >= PriceOf(role), PlainPrice);
    }

    private void Turn(bool left)
    {
        // A turn asked for during the animation is dropped, not queued.
        if (IsCovered || View.Carousel.InAnimation)
            return;

        View.Carousel.Turn(left);
        ShowFront();
    }

    private void AskForSkillDetail(int skillType)
    {
        if (Front is not { } front)
            return;

        // Set before the event goes out, so that turning is already held back when the detail
        // opens. The status handler in SetupEvents clears it on HideSkillDetail.
        Model.IsShowSkillDetail = true;
        Events.Publish(
            new StatusEventClass
            {
                statusEvent = StatusEvent.ShowSkillDetail,
                bgRole = front.Role,
                roleLevel = 1,
                skillType = skillType,
            }
        );
    }

    /// <summary>
    /// A recall lists the roles hired so far, to which ConfirmBuyEmploy appends. Hiring lists a
    /// pool that depends on whether the free mode is on.
    /// </summary>
    private void RecruitBtnClick() =>
        View.RecruitList.Open(
            Model.ShowUIType,
            Model.IsRecalling ? CommonService.Player.f_RecruitMate
                : CommonService.IsFreedom() ? store.GetFreeRecruitPool()
                : store.GetRecruitMatePool()
        );
}
