namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>Lists everyone whom the pub might offer, those already taken first. A press shows a role's card.</summary>
public sealed class RecruitPoolPanel : Component
{
    private static readonly NpcQuality[] Lesser =
    [
        NpcQuality.Purple,
        NpcQuality.Blue,
        NpcQuality.Green,
        NpcQuality.White,
    ];
    private static readonly NpcQuality[] TakenOrder = [NpcQuality.Red, NpcQuality.Gold, .. Lesser];
    private static readonly NpcQuality[] OpenOrder = [NpcQuality.Gold, NpcQuality.Red, .. Lesser];

    private readonly LatestFill _entryClicks = new();
    private ReusedItems<SetupRoleData>? _entries;

    public required Text TitleText { get; set; }
    public required Node Content { get; set; }
    public required Button RecruitCloseBtn { get; set; }

    /// <summary>The pop-up of one role, which holds all that follows.</summary>
    public required Node RoleDetail { get; set; }
    public required Image Portrait { get; set; }
    public required SetCardData UnlockCard { get; set; }
    public required SpriteAnimator Effect { get; set; }
    public required Button SureBtn { get; set; }

    public void Open(int showType, List<BG_Role>? pool)
    {
        var isRecalling = showType == RecruitUIModel.Recalling;
        Node.Active = true;
        RoleDetail.Active = false;
        TitleText.Value = GameText.Get(isRecalling ? "CanRecalled" : "CurrentCharacterPool", pool?.Count ?? 0);

        var clicks = _entryClicks.Begin(this);
        _entries ??= new(Content, UIConst.NewCardPrefabConst.RoleNode);
        _entries.Fill(
            pool is null ? [] : InListOrder(pool, isRecalling),
            (entry, role) =>
            {
                entry.SetData(role, typeID: 0, recurit: true, ShowType: showType);
                clicks.OnClick(entry.RoleDetail, () => ShowUnlockRoleDetail(role));
            }
        );
    }

    protected override void OnCreated()
    {
        this.OnClick(RecruitCloseBtn, () => Node.Active = false);
        this.OnClick(SureBtn, () => RoleDetail.Active = false);
    }

    private static IEnumerable<BG_Role> InListOrder(List<BG_Role> pool, bool isRecalling)
    {
        var player = CommonService.Player;
        var taken = isRecalling ? pool.FindAll(player.BandRoles.Contains) : player.f_RecruitMate ?? [];
        return [.. Sorted(taken, TakenOrder), .. Sorted(pool.FindAll(role => !taken.Contains(role)), OpenOrder)];

        static IEnumerable<BG_Role> Sorted(List<BG_Role> roles, NpcQuality[] order) =>
            order.SelectMany(quality => roles.Where(role => role.f_NpcQuality == quality));
    }

    private void ShowUnlockRoleDetail(BG_Role role)
    {
        RoleDetail.Active = true;
        Portrait.Sprite = CommonService.GetRoleSprite(role.f_BasicRole, RoleSprite.RoleSpriteNormal);
        UnlockCard.SetData(NewCardType.Role, role);
        UnlockCard.ShowCardDetail();
        Effect.PlayRank(role.f_NpcQuality);
    }
}
