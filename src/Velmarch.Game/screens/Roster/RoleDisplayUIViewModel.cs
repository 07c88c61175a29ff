/*
 * Shows the band as a turning ring of figures, a row of buttons and a detail panel, all driven by
 * one index into Model.Infos. UpdateData reads the band afresh, stands the figures and reserves
 * pictures; ShowChosen then writes the buttons and the detail for the chosen index. Clicks and the
 * mouse wheel both pass through SelectIcon, which starts the turn and redraws the detail without
 * waiting for it. Buttons, figures and Infos share the same order, so an index means the same role
 * in all three.
 */
using Quenbrook.Velmarch.Game.World.UI;

namespace Quenbrook.Velmarch.Game.Project.UI;

public sealed class RoleDisplayUIView(Node root) : ViewBase(root)
{
    public PortraitCarousel Portraits { get; } = root.Get<PortraitCarousel>("PortraitList");
    public RoleIcon[] RoleIconUnits { get; } = [.. root.Get("RolePanel").Children.Select(icon => new RoleIcon(icon))];
    public MateDetail Mono { get; } = root.Get<MateDetail>(CommonService.IsFreedom() ? "DetailPanel2" : "DetailPanel");

    /// <summary>The band beneath the figures, with the portraits and the roster's buttons.</summary>
    public Node Floor { get; } = root.Get("Floor");
    public Button TeamEditorBtn { get; } = root.Get<Button>("TeamEditorBtn");
    public Button TalentBtn { get; } = root.Get<Button>("TalentBtn");
    public Node reddot { get; } = root.Get("TalentBtn/red");

    /// <summary>Opens the choice of ultimate.</summary>
    public Button TransferBtn { get; } = root.Get<Button>("TransferBtn");
}

public sealed class RoleDisplayUIModel : ModelBase
{
    public List<RoleDisplayInfo> Infos { get; set; } = [];
    public int CurRoleIndex { get; set; }

    /// <summary>The HUD is showing a skill that was asked for here.</summary>
    public bool IsShowDetail { get; set; }
}

/// <summary>The roster: the main role and the mates who fight, one at a time in detail.</summary>
public sealed class RoleDisplayUIViewModel(
    RoleDisplayService roster,
    SaveLoadService saves,
    CultivateService talents,
    StoryService stories
) : ViewModelBase<RoleDisplayUIModel, RoleDisplayUIView>(UIConst.UIName.RoleDisplayUI)
{
    /// <summary>
    /// Needs Infos filled and the index within it, which UpdateData sees to before ShowChosen reads
    /// this.
    /// </summary>
    private RoleDisplayInfo Chosen => Model.Infos[Model.CurRoleIndex];

    protected override void SetupModel()
    {
        var detail = View.Mono;
        detail.Node.Active = true;
        detail.Init(Events, talents, stories);
        detail.TipsKeepClearOf = [View.Floor];
        // Left of the panel a tip would stand far from its talent, over the band.
        detail.TipsOverUltimate = true;
        foreach (var (slot, button) in detail.SkillButtons.Index())
            WhileAlive.OnClick(button, () => ShowSkill(slot));
        foreach (var (index, icon) in View.RoleIconUnits.Index())
            WhileAlive.OnClick(icon.Btn, () => SelectIcon(index));

        WhileAlive.OnClick(View.TalentBtn, OpenTalents);
        WhileAlive.OnClick(View.TeamEditorBtn, OpenFormation);
        WhileAlive.OnClick(
            View.TransferBtn,
            () => Events.Publish(new OpenTransfer { transferType = Host.Preferences.GetInt("TransferType") })
        );
        // The flag can only be cleared here: HideSkillDetail makes it false, and any other command
        // leaves it as it was.
        WhileAlive.On<StatusEventClass>(command =>
            Model.IsShowDetail &= command.statusEvent != StatusEvent.HideSkillDetail
        );
    }

    protected override void SetupEvents()
    {
        base.SetupEvents();
        WhileShown.On<MouseScroll>(Scroll);
        WhileShown.On<RefreshRoleName>(ShowChosen);
        WhileShown.On<LanguageChangeEvent>(ShowChosen);
        WhileShown.On<RefreshRoleSprite>(UpdateData);
    }

    protected override void OnEnable()
    {
        Events.Command(StatusEvent.ShowBackBtn);
        var face = Args.ElementAtOrDefault(0) as BG_Role;
        // A missing argument, or a role outside the band, gives -1 from FindIndex, which becomes
        // 0, the first of the band.
        Model.CurRoleIndex = Math.Max(0, Band().FindIndex(info => info.Role == face));
        UpdateData();
    }

    private void UpdateData()
    {
        Model.Infos = Band();
        // The band may have shrunk since the index was set: with index 3 and three roles left, the
        // last one, 2, is chosen.
        Model.CurRoleIndex = Math.Min(Model.CurRoleIndex, Model.Infos.Count - 1);
        View.Portraits.Show([.. Model.Infos.Select(info => info.Role).OfType<BG_Role>()], Model.CurRoleIndex);
        View.reddot.Active = saves.TalentNum < CommonService.systemData.f_MedalNum;
        // Has to come before ShowChosen, because it leaves the detail panel laid out for the last
        // of the band rather than the chosen one.
        ReservePictures();
        ShowChosen();
    }

    /// <summary>
    /// Lays out the detail of each of the band in turn and reserves what it shows, with the portraits that their buttons
    /// show chosen or not, so that choosing another mate finds their pictures painted.
    /// </summary>
    private void ReservePictures()
    {
        if (View.View.Find<PictureSet>() is not { } set)
            return;
        foreach (var info in Model.Infos)
        {
            View.Mono.UpdateDetail(info);
            set.ReserveShown(View.Mono.Node);
        }
        var roles = Model.Infos.Select(info => info.Role).OfType<BG_Role>().ToList();
        foreach (var icon in View.RoleIconUnits)
            icon.Reserve(set, roles);
    }

    /// <summary>
    /// Entries without a role are dropped before the cut to the number of buttons, so they take up
    /// no place and every role in the band has a button.
    /// </summary>
    private List<RoleDisplayInfo> Band() =>
        [.. roster.GetRoleDisplayInfos().Where(info => info.Role is not null).Take(View.RoleIconUnits.Length)];

    /// <summary>
    /// Redraws from Model.Infos without reading the roster again, which is enough for a new choice,
    /// name or language; a changed sprite goes through UpdateData.
    /// </summary>
    private void ShowChosen()
    {
        foreach (var (index, icon) in View.RoleIconUnits.Index())
            icon.Show(Model.Infos.ElementAtOrDefault(index)?.Role, index == Model.CurRoleIndex);
        View.Mono.UpdateDetail(Chosen);
        // Figure depends on whether the portrait's skeleton is active, which PortraitCarousel.Show
        // settles, so the carousel must have been shown before this.
        View.Mono.SetPop(Chosen, View.Portraits.Portraits[Model.CurRoleIndex].Figure);
        View.TalentBtn.Node.Active = View.TransferBtn.Node.Active =
            Chosen.Role?.f_NpcType == NpcTypes.MainRole && !CommonService.IsFreedom();
    }

    private void SelectIcon(int index)
    {
        // Choices made during a turn are dropped, not queued. The carousel's position and the
        // index would otherwise part ways.
        if (index == Model.CurRoleIndex || View.Portraits.InAnimation)
            return;
        // Turn needs the old index as its start, so it is called before the index changes. It sets
        // InAnimation before its first await, so the guard above already holds when this call
        // returns.
        View.Portraits.Turn(Model.CurRoleIndex, index).Forget();
        Model.CurRoleIndex = index;
        ShowChosen();
    }

    private void Scroll(MouseScroll wheel)
    {
        var count = Model.Infos.Count;
        // Adding the count keeps the sum from going negative: with four roles, scrolling up from 0
        // gives 3, and down from 3 gives 0. With a single role the result is the current index,
        // which SelectIcon ignores.
        if (!Model.IsShowDetail)
            SelectIcon((Model.CurRoleIndex + count + (wheel.Up ? -1 : 1)) % count);
    }

    private void ShowSkill(int slot)
    {
        // Stops the wheel from changing the role until HideSkillDetail arrives.
        Model.IsShowDetail = true;
        Events.Publish(
            new StatusEventClass
            {
                statusEvent = StatusEvent.ShowSkillDetail,
                bgRole = Chosen.Role,
                roleLevel = Chosen.Mate?.f_Level ?? CommonService.GetMainRoleLevel(Chosen.Role).f_RoleLevel,
                skillType = slot,
            }
        );
    }

    private void OpenTalents()
    {
        // Remembers the medal count as seen, so the red mark returns only once f_MedalNum rises
        // above it.
        saves.TalentNum = CommonService.systemData.f_MedalNum;
        View.reddot.Active = false;
        UI.ShowUIWithUIStack(UIConst.UIName.CultivateUI, UIStackType.StackUI, datas: [Chosen.Role]);
    }

    private void OpenFormation()
    {
        Events.Publish(new OpenTeamEditor { isStory = false });
        if (CommonService.IsFreedom())
            UIManager.MainCamera.Enabled = true;
    }
}
