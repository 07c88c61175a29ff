/*
 * Works out what a banner says and shows for an award, without changing any data. Of matches the
 * kind and its data, composes the text, and lets the sign of the change choose the pictures
 * through Gold, Health or Favor. It reads the present purse and band, so it has to run before the
 * award is written: once ClearMoney has been carried out, the banner would show 0.
 */
namespace Quenbrook.Velmarch.Game.Project.Systems;

/// <summary>The banner for an award that changes a number: its words, its ground and its emblem.</summary>
internal sealed record AwardNotice(string Text, string Frame, string Icon)
{
    /// <summary>
    /// Most of these keys form pairs, one for a rise and one for a fall, between which Words
    /// chooses. FavorChanged stands alone, as there the sign affects only the pictures.
    /// </summary>
    private const string GoldGained = "Language_114";
    private const string GoldLost = "Language_113";
    private const string BandHealed = "Language_115";
    private const string BandHurt = "Language_116";
    private const string HeroHealed = "Language_117";
    private const string HeroHurt = "Language_118";
    private const string MatesHealed = "Language_131";
    private const string MatesHurt = "Language_132";
    private const string FavorChanged = "Language_151";
    private const string BandLimitRaised = "Language_152";
    private const string BandLimitLowered = "Language_153";
    private const string LimitRaised = "Language_154";
    private const string LimitLowered = "Language_155";

    /// <summary>Null for an award of another kind, and for one that concerns nobody in the band.</summary>
    public static AwardNotice? Of(AwardInfo award) =>
        (award.type, award.data) switch
        {
            (AwardType.Money, int gold) => Gold(Words(gold, GoldGained, GoldLost) + gold, gold),
            (AwardType.ClearMoney, _) => Gold(GameText.Get(GoldLost) + CommonService.BasicData.f_Money, 0),
            (AwardType.MainRoleHp, int hp) => Health(Words(hp, HeroHealed, HeroHurt) + hp, hp),
            (AwardType.Hp, int hp) => Health(Words(hp, BandHealed, BandHurt) + Math.Abs(hp), hp),
            (AwardType.TeamHpLimit, int hp) => Health(Words(hp, BandLimitRaised, BandLimitLowered), hp),
            (AwardType.RoleHpLimit, List<BG_RoleHpLimit> and [var first, ..]) => Health(
                [first.f_Role],
                LimitRaised,
                LimitLowered,
                first.f_HpLimit
            ),
            (AwardType.MateHp, List<BG_RoleHpChange> all) when AwardGrants.GetActiveRole(all) is [var first, ..] rows =>
                Health(rows.Select(row => row.f_Role), MatesHealed, MatesHurt, first.f_ChangePercent, "%"),
            (AwardType.MateDecHp, List<BG_RoleHp> all) when AwardGrants.GetMateDecHpRole(all) is [var first, ..] rows =>
                Health(rows.Select(row => row.f_Role), MatesHealed, MatesHurt, first.f_Hp),
            (AwardType.MateFavorability, List<BG_RolesFavorability> and [var first, ..] all) => Favor(
                Names([all[^1].f_Role]) + GameText.Get(FavorChanged),
                first.f_Value
            ),
            _ => null,
        };

    /// <summary>
    /// Zero counts as a loss. ClearMoney relies on this: it passes 0 to get the pictures of a loss,
    /// while its text carries the amount that goes.
    /// </summary>
    private static AwardNotice Gold(string text, int change) =>
        change > 0
            ? Pictured(text, "Plot_img_frame_04_01", "Plot_img_06_02")
            : Pictured(text, "Plot_img_frame_04_04", "Plot_img_05_02");

    private static AwardNotice Health(string text, int change) =>
        change > 0
            ? Pictured(text, "Plot_img_frame_04_03", "Plot_img_06_04")
            : Pictured(text, "Plot_img_frame_04_02", "Plot_img_05_03");

    /// <summary>
    /// Shows one figure for all the names. A change of -25 with the unit "%" gives the names, the
    /// wording for a fall and "25%"; the signed value is still passed on, because it decides the
    /// pictures.
    /// </summary>
    private static AwardNotice Health(
        IEnumerable<BG_Role?> roles,
        string up,
        string down,
        int change,
        string unit = ""
    ) => Health($"{Names(roles)}{Words(change, up, down)}{Math.Abs(change)}{unit}", change);

    /// <summary>
    /// Shares its grounds with other banners: a rise uses the one Health has for a loss, a fall the
    /// one Gold has for a loss. Altering either sprite changes both kinds.
    /// </summary>
    private static AwardNotice Favor(string text, int change) =>
        change > 0
            ? Pictured(text, "Plot_img_frame_04_02", "Plot_img_06_03")
            : Pictured(text, "Plot_img_frame_04_04", "img-plot_01_favorability_shade");

    /// <summary>
    /// Callers give bare sprite names, and both must exist in this one atlas.
    /// </summary>
    private static AwardNotice Pictured(string text, string frame, string icon) =>
        new(text, $"ABR_World_NewCamp.atlas[{frame}]", $"ABR_World_NewCamp.atlas[{icon}]");

    /// <summary>
    /// The size of the change goes to the text without its sign, so -5 asks for the falling wording
    /// with 5. The band's limit banners add no figure of their own, so theirs can come only from
    /// here.
    /// </summary>
    private static string Words(int change, string up, string down) =>
        GameText.Get(change > 0 ? up : down, Math.Abs(change));

    /// <summary>
    /// A role or name that is null still takes its place in the list, as an empty string between
    /// separators.
    /// </summary>
    private static string Names(IEnumerable<BG_Role?> roles) =>
        string.Join(GameText.Get("NameSeparator"), roles.Select(role => role?.f_RoleName?.LocalizedValue));
}
