/*
 * Fills a role card from one of three sources: a mate, a player's main role or a bare role. Each
 * SetData overload stores its source and clears the other two, then passes the role, its basic
 * role and a level to Draw, which paints what the three have in common. The bare-role overload
 * sets more visibility after Draw. OnEnter and OnExit swap the glow sprite, but only if the latest
 * SetData asked for a glow.
 */
namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>The face of a role's card: portrait, quality, name and level.</summary>
public sealed class SetupRoleData : Component, ICardFace
{
    /// <summary>The <c>ShowType</c> under which "taken" means recruited in this run, rather than in the band now.</summary>
    public const int RecruitsShowType = 1;

    private const string PressedGlow = "Card_img_03_01";
    private const string RestingGlow = "Card_img_03_02";

    private bool _needOutGlow;

    public required Image OutGlow { get; set; }

    /// <summary>The portrait.</summary>
    public required Image Lihui { get; set; }
    public required Image Board { get; set; }
    public required Image Rarity { get; set; }
    public required Image RarityBG { get; set; }
    public required Text RoleName { get; set; }
    public required Text RoleLevel { get; set; }
    public required Image NewFlag { get; set; }

    /// <summary>Marks a role that is already taken.</summary>
    public required Image Recurit { get; set; }
    public required Button RoleDetail { get; set; }

    public BG_Mates? Mate { get; private set; }
    public BG_Player? Player { get; private set; }
    public BG_Role? Role { get; private set; }

    public void SetData(BG_Mates mate, bool needOutGlow = false)
    {
        (Mate, Player, Role) = (mate, null, null);
        Draw(mate.f_Role, mate.f_Role?.f_BasicRole, mate.f_Level, needOutGlow);
    }

    /// <summary>Shows the player's main role.</summary>
    public void SetData(BG_Player player, bool needOutGlow = false)
    {
        (Mate, Player, Role) = (null, player, null);
        // Only the first record is read. Without one the card falls back to the NULL quality and
        // keeps the name it already shows.
        var run = player.f_BasicData?[0];
        Draw(
            run?.f_MainRole,
            run?.f_BasicRole,
            CommonService.GetMainRoleLevel(run?.f_MainRole).f_RoleLevel,
            needOutGlow
        );
    }

    /// <param name="typeID">0 leaves the level out; with any other the card reads level 1.</param>
    /// <param name="recurit">True marks the role if it is already taken.</param>
    public void SetData(
        BG_Role role,
        bool needOutGlow = false,
        bool showQuality = true,
        int typeID = 1,
        bool recurit = false,
        int ShowType = RecruitsShowType
    )
    {
        (Mate, Player, Role) = (null, null, role);
        Draw(role, role.f_BasicRole, level: 1, needOutGlow);
        Board.Node.Active = Rarity.Node.Active = RarityBG.Node.Active = showQuality;
        RoleLevel.Node.Active = typeID != 0;
        Recurit.Node.Active = recurit && IsTaken(role, ShowType);
    }

    /// <summary>
    /// Draw calls this for each new role. Called alone, it changes the frame and the quality art
    /// and leaves name, level and portrait as they are.
    /// </summary>
    public void SetImageByQuality(NpcQuality quality)
    {
        Board.Sprite = CardArt.RoleFrame(quality);
        CardArt.OfRole(quality).ShowOn(Rarity, RarityBG);
    }

    public void UpDateRoleName() => ShowName(Mate?.f_Role ?? Player?.f_BasicData?[0].f_MainRole);

    public void OnEnter() => Glow(PressedGlow);

    public void OnExit() => Glow(RestingGlow);

    /// <summary>
    /// The recruit list holds roles and is searched directly, while the band holds mates and is
    /// matched through their role. A missing player or list compares as null == true, which is
    /// false, so the role counts as not taken.
    /// </summary>
    private static bool IsTaken(BG_Role role, int showType) =>
        showType == RecruitsShowType
            ? CommonService.GetPlayer()?.f_RecruitMate?.Contains(role) == true
            : CommonService.GetPlayer()?.f_Mates?.Exists(mate => mate.f_Role == role) == true;

    private void Draw(BG_Role? role, BG_BasicRole? look, int level, bool needOutGlow)
    {
        _needOutGlow = needOutGlow;
        // Each draw hides the flag, so a caller that wants it must switch it on after SetData.
        NewFlag.Node.Active = false;
        Lihui.Sprite = CommonService.GetRoleSprite(look, RoleSprite.RoleSpriteAward);
        SetImageByQuality(role?.f_NpcQuality ?? NpcQuality.NULL);
        ShowName(role);
        RoleLevel.Value = CardText.Level(level);
    }

    /// <summary>
    /// The label's present text is the fallback, so a role without a name leaves it unchanged.
    /// </summary>
    private void ShowName(BG_Role? role) => RoleName.Value = (role?.f_RoleName).Or(RoleName.Value);

    private void Glow(string sprite)
    {
        if (_needOutGlow)
            OutGlow.Sprite = CardArt.Named(sprite);
    }
}
