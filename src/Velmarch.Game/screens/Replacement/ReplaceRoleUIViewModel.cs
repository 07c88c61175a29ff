namespace Quenbrook.Velmarch.Game.Project.UI;

public sealed class ReplaceRoleUIView(Node root) : ReplacementView(root)
{
    /// <summary>The card of the mate who would go.</summary>
    public SetCardData RepRoleData { get; } = root.Get<SetCardData>("RoleNode");
    public SetCardData NewRoleData { get; } = root.Get<SetCardData>("NewRoleNode");
    public SetRoleDetail ReplaceRoleDetail { get; } = root.Get<SetRoleDetail>("RRoleDetail");
    public SetRoleDetail NewRoleDetail { get; } = root.Get<SetRoleDetail>("NRoleDetail");
    public RRoleSelectData[] RoleSelects { get; } = [.. root.Get("List").FindAll<RRoleSelectData>()];
}

public sealed class ReplaceRoleUIModel : ModelBase
{
    /// <summary>The newcomer's row. It belongs to no run unless it is swapped in.</summary>
    public BG_Mates? NewBGMate { get; set; }

    /// <summary>The mate chosen to go.</summary>
    public BG_Mates? RepMates { get; set; }

    public override void Dispose()
    {
        if (NewBGMate is { IsDeleted: false, f_Player: null })
            NewBGMate.Delete();
        base.Dispose();
    }
}

/// <summary>Asks which mate of a full band, if any, is to give way to a newcomer.</summary>
public abstract class BandReplacementViewModel(string uiName)
    : ReplacementViewModel<ReplaceRoleUIModel, ReplaceRoleUIView>(uiName)
{
    public required ItemService Items { protected get; init; }
    public required AchievementService Achievements { protected get; init; }

    protected BG_Role NewRole => Arg<BG_Role>(1);

    protected virtual bool CanGiveWay(BG_Mates mate) => mate.f_MatesType != MatesType.NPC;

    protected override void SetupModel()
    {
        base.SetupModel();
        ShowOnHover(View.RepRoleData, View.ReplaceRoleDetail);
        ShowOnHover(View.NewRoleData, View.NewRoleDetail);
        foreach (var slot in View.RoleSelects)
            WhileAlive.OnClick(slot.SelectButton, () => SelectReplaceRole(slot.bgMate, isMarked: true));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var kind = NewRole.f_NpcType == NpcTypes.NPC ? MatesType.NPC : MatesType.Normal;
        Model.NewBGMate ??= Items.NewMate(NewRole, MatesStatus.InCamp, kind, 0);
        View.NewRoleData.SetData(NewCardType.RoleCard, Model.NewBGMate);
        View.NewRoleDetail.SetUnlockRole(NewRole);

        var candidates = (CommonService.Player.f_Mates ?? []).FindAll(CanGiveWay);
        foreach (var (index, slot) in View.RoleSelects.Index())
        {
            slot.Node.Active = index < candidates.Count;
            if (slot.Node.Active)
                slot.MatesInfo(candidates[index]);
        }

        ReservePictures(candidates);
        SelectReplaceRole(candidates.FirstOrDefault(), isMarked: false);
    }

    /// <summary>
    /// Shows each candidate in turn on the card and the detail of the mate who would go, and reserves what they show,
    /// so that choosing another finds their pictures painted.
    /// </summary>
    private void ReservePictures(List<BG_Mates> candidates)
    {
        if (View.View.Find<PictureSet>() is not { } set)
            return;
        foreach (var mate in candidates)
        {
            View.RepRoleData.SetData(NewCardType.RoleCard, mate);
            View.ReplaceRoleDetail.SetInfo(mate);
            set.ReserveShown(View.RepRoleData.Node);
            set.ReserveShown(View.ReplaceRoleDetail.Node);
        }
    }

    protected override string Question(bool isReplace) =>
        isReplace
            ? GameText.Get("WhetherTerminate", Model.RepMates?.f_Role?.f_RoleName?.LocalizedValue)
            : GameText.Get("WhetherTerminateNew", NewRole.f_RoleName?.LocalizedValue);

    protected override void Settle(bool isReplace)
    {
        if (isReplace && Model is { RepMates: { IsDeleted: false } leaver, NewBGMate: { } newcomer })
        {
            (newcomer.f_MatesStatus, newcomer.f_Position) = (leaver.f_MatesStatus, leaver.f_Position);
            leaver.Delete();
            newcomer.f_Player = CommonService.Player;
        }
        else
            Model.NewBGMate?.Delete();
    }

    protected override void Close()
    {
        base.Close();
        Achievements.UnlockedAchievement();
    }

    private static void ShowOnHover(SetCardData card, SetRoleDetail detail)
    {
        var pointer = card.Node.Get<BtnPointerUltity>();
        pointer.OnEnter = () => detail.Node.Active = true;
        pointer.OnExit = () => detail.Node.Active = false;
    }

    /// <param name="isMarked">False for the first candidate, whom the dialog names before the player chooses.</param>
    private void SelectReplaceRole(BG_Mates? mate, bool isMarked)
    {
        Model.RepMates = mate;
        View.RepRoleData.Node.Active = View.ReplaceButton.Interactable = mate is not null;
        foreach (var slot in View.RoleSelects)
            slot.SetSelect(isMarked && slot.bgMate == mate);
        if (mate is null)
            return;

        View.RepRoleData.SetData(NewCardType.RoleCard, mate);
        View.ReplaceRoleDetail.SetInfo(mate);
    }
}

/// <summary>In the story and the endless mode, the band as a whole is limited.</summary>
public sealed class ReplaceRoleUIViewModel() : BandReplacementViewModel(UIConst.UIName.ReplaceRoleUI);

/// <summary>In the free mode each inclination is limited by itself.</summary>
public sealed class ReplaceRoleUIViewModel_Free() : BandReplacementViewModel(UIConst.UIName.ReplaceRoleUI_Free)
{
    protected override bool CanGiveWay(BG_Mates mate) =>
        base.CanGiveWay(mate) && mate.f_Role?.f_NPCInclination == NewRole.f_NPCInclination;

    protected override void Settle(bool isReplace)
    {
        base.Settle(isReplace);
        if (isReplace)
            Events.Publish(
                new AlertEvents { Message = GameText.Get("Language_57", NewRole.f_RoleName?.LocalizedValue) }
            );
    }
}
