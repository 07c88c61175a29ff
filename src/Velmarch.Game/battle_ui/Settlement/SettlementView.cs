/*
 * Finds the nodes of the settlement screen once, as it is built, and hands them to the view model,
 * which decides what each shows and when. The paths must match the screen's layout. Besides the
 * list of experience bars and the award panel it holds three overlays: a skill before and after,
 * the mates unlocked, and one such mate in full.
 */
namespace Quenbrook.Velmarch.Game.Battlefield.UI;

public sealed class SettlementView(Node root) : ViewBase(root)
{
    public Text Purse { get; } = root.Get<Text>("Purse/Text");
    /// <summary>
    /// Parent of the experience cards, which are instantiated into it; hidden once the awards open.
    /// </summary>
    public Node MateList { get; } = root.Get("MateList");
    public Button GoonButton { get; } = root.Get<Button>("GoonButton");
    public Node AwardPanel { get; } = root.Get("AwardPanel");
    public ChoicePanel SelectPanel { get; } = root.Get<ChoicePanel>("SelectPanel");

    /// <summary>
    /// The order is a rule: the award at position 0 is set up with index 1, and opening it looks it
    /// up again by index - 1.
    /// </summary>
    public SetAward[] Awards { get; } =
    [
        root.Get<SetAward>("AwardPanel/Award"),
        root.Get<SetAward>("AwardPanel/Award_2"),
        root.Get<SetAward>("AwardPanel/Award_3"),
    ];

    public Node SkillDetail { get; } = root.Get("SkillDetail");
    /// <summary>
    /// The box inside the overlay, whose height is fitted to the skill descriptions.
    /// </summary>
    public Node SkillDialog { get; } = root.Get("SkillDetail/BG");
    public Button CloseButton { get; } = root.Get<Button>("SkillDetail/BG/Close");
    public Text RoleName { get; } = root.Get<Text>("SkillDetail/BG/RoleName");
    public SetSkillDetail OldSkill { get; } = root.Get<SetSkillDetail>("SkillDetail/BG/OldLevel");
    public SetSkillDetail NewSkill { get; } = root.Get<SetSkillDetail>("SkillDetail/BG/NewLevel");

    public Node NewMate { get; } = root.Get("NewMate");
    public Button CloseBtn { get; } = root.Get<Button>("NewMate/BG/Close");

    /// <summary>The first stands alone in the middle, the other two side by side.</summary>
    public SetCardData[] UnlockCards { get; } =
    [.. Enumerable.Range(0, 3).Select(index => root.Get<SetCardData>($"NewMate/BG/NewCard{index}"))];

    public Node RoleDetail { get; } = root.Get("RoleDetail");
    public SetCardData UnlockCard { get; } = root.Get<SetCardData>("RoleDetail/NewCard");
    public SpriteAnimator Effect { get; } = root.Get<SpriteAnimator>("RoleDetail/Effect");
    public Image Portrait { get; } = root.Get<Image>("RoleDetail/Portrait");
    public Button SureBtn { get; } = root.Get<Button>("RoleDetail/SureBtn");
}
