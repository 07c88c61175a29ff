/*
 * Holds the state and the widgets of the pub screen. The model keeps the mode, hiring or calling
 * back, together with the refresh price and a flag for an open skill detail. The view finds its
 * widgets by their paths when it is constructed, and RecruitUIViewModel reads and writes both.
 */
namespace Quenbrook.Velmarch.Game.World.UI;

public sealed class RecruitUIModel : ModelBase
{
    public const int Recruiting = 1;
    /// <summary>
    /// Taken from StoreDataService because ShowUIType is handed on to its BuyMate, so both have to
    /// mean the same by the number.
    /// </summary>
    public const int Recalling = StoreDataService.Recall;

    public int ShowUIType { get; set; }

    /// <summary>The HUD is showing a skill that this screen asked for.</summary>
    public bool IsShowSkillDetail { get; set; }
    /// <summary>
    /// The full price in both modes; a recall only displays 0 in its place.
    /// </summary>
    public int refreshCost { get; set; }

    /// <summary>
    /// Every value other than Recalling is treated as hiring, whether or not it equals Recruiting.
    /// </summary>
    public bool IsRecalling => ShowUIType == Recalling;
}

public sealed class RecruitUIView(Node root) : ViewBase(root)
{
    /// <summary>The keeper's picture.</summary>
    public Image CharacterDesign { get; } = root.Get<Image>("CharacterDesign");

    /// <summary>The free mode's tavern.</summary>
    public Node RecruitBg { get; } = root.Get("RecruitBg");
    public Text titleLabel { get; } = root.Get<Text>("Title/Text");

    public RecruitCarousel Carousel { get; } = new(root.Get("PortraitList"), root.Get("PortraitList2"));
    public Button LeftArrowBtn { get; } = root.Get<Button>("btn-LeftArrow");
    public Button RightArrowBtn { get; } = root.Get<Button>("btn-RightArrow");
    public MateDetail RoleMateDetail { get; } = root.Get<MateDetail>("RecruitDetailPanel");

    public Node EmployPanel { get; } = root.Get("Employ");
    public Text Description { get; } = root.Get<Text>("Employ/Description");

    /// <summary>The price.</summary>
    public Text FigureCount { get; } = root.Get<Text>("Employ/Figure");
    public Button EmployBtn { get; } = root.Get<Button>("Employ/btn-employ");
    public Text EmployLabel { get; } = root.Get<Text>("Employ/btn-employ/Employ");

    public Button RoleRefreshBtn { get; } = root.Get<Button>("RoleRefresh/ButRefresh");
    public Text RefreshCount { get; } = root.Get<Text>("RoleRefresh/Count");
    public Text EmptyText { get; } = root.Get<Text>("RoleRefresh/EmptyText");

    /// <summary>Opens <see cref="RecruitList"/>.</summary>
    public Button RecruitBtn { get; } = root.Get<Button>("ButRoleList");
    public RecruitPoolPanel RecruitList { get; } = root.Get<RecruitPoolPanel>("RecruitList");
    public CommMessage ConfirmInfo { get; } = root.Get<CommMessage>("Confirm");
}
