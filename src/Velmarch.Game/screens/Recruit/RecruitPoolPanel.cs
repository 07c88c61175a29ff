/*
 * Shows a pool of roles as a list, with a pop-up card for the one pressed. Open remembers its
 * arguments and passes them to Write, which sets the title, sorts the roles and binds a click to
 * each entry. Rewrite repeats this from the remembered state when the texts must change. Closing
 * only hides nodes, so that state outlives the panel and the card, and the active flags tell
 * whether either is up.
 */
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
    /// <summary>
    /// Sorting goes through these arrays quality by quality, so a role whose quality is in neither
    /// Lesser nor the first two would drop out of the list.
    /// </summary>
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

    /// <summary>What the list was opened with, and the role whose card is up.</summary>
    private (int ShowType, List<BG_Role>? Pool)? _listed;

    private BG_Role? _detailed;

    public void Open(int showType, List<BG_Role>? pool)
    {
        Node.Active = true;
        RoleDetail.Active = false;
        _listed = (showType, pool);
        Write(showType, pool);
    }

    /// <summary>Writes the open list, and the card that is up, in the language chosen now.</summary>
    public void Rewrite()
    {
        // Before the first Open there is nothing to repeat, and a hidden panel is written afresh
        // when it is next opened.
        if (!Node.Active || _listed is not var (showType, pool))
            return;
        Write(showType, pool);
        if (RoleDetail.Active && _detailed is { } role)
            ShowCard(role);
    }

    private void Write(int showType, List<BG_Role>? pool)
    {
        var isRecalling = showType == RecruitUIModel.Recalling;
        TitleText.Value = GameText.Get(isRecalling ? "CanRecalled" : "CurrentCharacterPool", pool?.Count ?? 0);

        // Entries are reused between listings, so their clicks are bound through a fill begun for
        // this one, each with the role it now shows.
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
        // In a recall, those taken are the pool's members who are in the band now. Otherwise they
        // are the recruited mates, whether or not the pool holds them, so the list can be longer
        // than the count in the title.
        var taken = isRecalling ? pool.FindAll(player.BandRoles.Contains) : player.f_RecruitMate ?? [];
        // With a blue and a red role taken, and a red and a gold one open, the order is red, blue,
        // gold, red.
        return [.. Sorted(taken, TakenOrder), .. Sorted(pool.FindAll(role => !taken.Contains(role)), OpenOrder)];

        static IEnumerable<BG_Role> Sorted(List<BG_Role> roles, NpcQuality[] order) =>
            order.SelectMany(quality => roles.Where(role => role.f_NpcQuality == quality));
    }

    private void ShowUnlockRoleDetail(BG_Role role)
    {
        RoleDetail.Active = true;
        Portrait.Sprite = CommonService.GetRoleSprite(role.f_BasicRole, RoleSprite.RoleSpriteNormal);
        ShowCard(role);
        Effect.PlayRank(role.f_NpcQuality);
    }

    /// <summary>
    /// Kept apart from the portrait and the effect, so that Rewrite can renew the card's text
    /// without playing the effect again.
    /// </summary>
    private void ShowCard(BG_Role role)
    {
        _detailed = role;
        UnlockCard.SetData(NewCardType.Role, role);
        UnlockCard.ShowCardDetail();
    }
}
