/*
 * Fills the panel for one role and keeps it current. Init stores the services and subscribes to
 * the events that rewrite the name or the ultimate; UpdateDetail then switches between the parts
 * for a mate and those for the main role, and fills them through the Show methods. The role last
 * passed in stays in _Role, which the name's refresh and the gift bag read later. OnUpdate turns
 * the mouse wheel into an event and leaves it to the subscribers to act on it.
 */
namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>Shows one role in full. Its host calls <see cref="Init"/> once, then <see cref="UpdateDetail"/> for each role.</summary>
public sealed partial class MateDetail : Component
{
    private const float WheelDeadZone = 0.01f;
    /// <summary>
    /// Each bar's width is also how far its fill slides when empty, so it has to match the width of
    /// the bar on screen.
    /// </summary>
    private const float ExpBarWidth = 540;
    private const float HpBarWidth = 327;
    /// <summary>
    /// These are row indices of BG_UltimateSkill. SetRoleName tests the lord's first, so a main
    /// role that has unlocked both is named a lord.
    /// </summary>
    private const int KnightsUltimate = 1;
    private const int LordsUltimate = 2;

    private EventBus? eventSystem;
    private CultivateService? cultivateService;
    private StoryService? storyService;

    public required Text RoleName { get; set; }
    public required Image TypeBG { get; set; }
    public required Image TypeIcon { get; set; }
    public required Text Level { get; set; }

    /// <summary>The caption beside the level.</summary>
    public required Text LevelTxt { get; set; }
    public required Text Exp { get; set; }
    public required Node ExpProgress { get; set; }
    public required Text HpValue { get; set; }
    public required Node HpProgress { get; set; }
    public required Image ProfessionIcon { get; set; }
    public required Text ProfessionText { get; set; }
    public required SpriteAnimator RoleModel { get; set; }
    public required SpriteAnimator RankEffect { get; set; }
    public required Image Rank { get; set; }

    /// <summary>The ground under a mate's rank.</summary>
    public required Image QuailtyBG { get; set; }

    /// <summary>The main role's mark, in place of a rank's ground.</summary>
    public required Node mainRole { get; set; }

    /// <summary>The role shown; null before the first.</summary>
    public BG_Role? _Role { get; private set; }

    public static bool UnLock(BG_UltimateSkill skill) => SaveLoadService.UnLock(skill);

    /// <summary>The profession to name for a role. The main role rises with the ultimate skills that it unlocks.</summary>
    public static NPCProfession SetRoleName(BG_Role role) =>
        role.f_NpcType != NpcTypes.MainRole ? role.f_NPCProfession
        : HasUnlocked(LordsUltimate) ? NPCProfession.Lord
        : HasUnlocked(KnightsUltimate) ? NPCProfession.Knight
        : NPCProfession.Squire;

    /// <param name="story">Null leaves out the notice that a mate will leave.</param>
    public void Init(EventBus events, CultivateService talents, StoryService? story = null)
    {
        (eventSystem, cultivateService, storyService) = (events, talents, story);
        // Each call of Init adds these subscriptions again, and they last as long as this
        // component; a second call would make every event run its handler twice.
        events.Subscribe<RefreshRoleName>(_ => InitName()).EndWith(this);
        events.Subscribe<LanguageChangeEvent>(_ => InitName()).EndWith(this);
        // TransferUIPanel publishes this on confirming, after it has stored the choice, so the
        // event and the stored preference carry the same index.
        events.Subscribe<RefreshTreanfer>(chosen => ShowUltimate(chosen.typeID)).EndWith(this);
    }

    public void UpdateDetail(RoleDisplayInfo info)
    {
        // Without a role this throws before _Role is assigned, so the panel keeps the role that it
        // had.
        var role = _Role = info.Role ?? throw new ArgumentException("There is no role to show.", nameof(info));
        var isMate = role.f_NpcType != NpcTypes.MainRole;
        Feeling.Active = QuailtyBG.Node.Active = SkillPanel.Node.Active = isMate;
        mainRole.Active = TalentPanel.Active = UltimatePanel.Active = !isMate;
        // A tip left open would still explain a talent of the role shown before.
        TalentDetail.Node.Active = false;

        ShowInclination(role);
        ShowLeaveNotice(role);
        ShowFavor(role);
        ShowFigure(role);
        ShowRank(role.f_NpcQuality);
        HpValue.Value = $"{info.CurHp}/{info.MaxHp}";
        // The fill moves left by the missing share of the width. At 50 of 200 health, three
        // quarters of 327 are missing, so it stands at x = -245.25; values above the maximum count
        // as full.
        SlideBar(HpProgress, HpBarWidth, info.CurHp, info.MaxHp);
        if (isMate)
        {
            ShowMateLevel(role);
            SkillPanel.SetInfo(info);
        }
        else
        {
            ShowMainRoleLevel(role);
            // Read from the preferences at each update, so the ultimate shown is the one last
            // confirmed, not one merely marked on the choice panel.
            ShowUltimate(Host.Preferences.GetInt(SaveLoadService.TransferTypeKey));
            ShowTalents(role);
        }
    }

    /// <summary>Writes the name again, after a change of language or of the form of names.</summary>
    public void InitName()
    {
        // Before the first UpdateDetail there is no name to rewrite. Afterwards the suffix comes
        // from RefreshedSuffix, which takes its word and some of its colours from elsewhere than
        // the suffix that ShowInclination writes.
        if (_Role is { } role)
            RoleName.Value = NameOf(role) + InclinationLook.Of(role).RefreshedSuffix;
    }

    protected override void OnUpdate()
    {
        // Does nothing before Init, while the gift bag is open, or for wheel movement of 0.01 or
        // less either way.
        if (eventSystem is null || IsFeelOpen || Math.Abs(Pointer.Wheel) <= WheelDeadZone)
            return;

        eventSystem.Publish(new MouseScroll { Up = Pointer.Wheel > 0 });
        // The tip is hidden with every scroll, whether or not a subscriber shows another role.
        TalentDetail.Node.Active = false;
    }

    private static string NameOf(BG_Role role) => role.f_RoleName.Or(CardText.Missing);

    /// <summary>
    /// An index outside the table counts as not unlocked, since UltimateAt gives null for it.
    /// </summary>
    private static bool HasUnlocked(int ultimate) => UltimateAt(ultimate) is { } skill && UnLock(skill);

    /// <summary>A bar empties by sliding out of its mask. One that has nothing to measure is full.</summary>
    private static void SlideBar(Node fill, float width, float value, float max) =>
        fill.LocalPosition = new((1 - (max == 0 ? 1 : Math.Clamp(value / max, 0, 1))) * -width, 0);

    private void ShowInclination(BG_Role role)
    {
        var look = InclinationLook.Of(role);
        RoleName.Value = NameOf(role) + look.Suffix;
        (TypeIcon.Sprite, TypeBG.Sprite, LevelTxt.Color) = (look.Icon, look.Frame, look.Ink);
    }

    private void ShowLeaveNotice(BG_Role role)
    {
        // The notice needs both the story service and a LeaveInfo under the parent of the name; a
        // host that lacks either simply shows none.
        if (storyService is null || RoleName.Node.Parent?.Find<LeaveInfo>() is not { } widget)
            return;

        var notices = storyService.GetLeaveInfo(role, out var mayLeave);
        // A single notice is shown as known. When the role may leave but there are no notices, or
        // several, the widget is told that it is unknown.
        widget.Show(mayLeave ? notices : [], isUnknown: mayLeave && notices.Count != 1);
        widget.SetLeaveDetail(false);
    }

    private void ShowMateLevel(BG_Role role)
    {
        var mate = CommonService.Player.MateOf(role);
        // A role that is not in the band has no mate record and shows as level 1 with no
        // experience, the same level that RoleSkillDetail falls back to.
        var (level, exp) = (mate?.f_Level ?? 1, mate?.f_CurExp ?? 0);
        // A level without an entry in the table needs 0, which SlideBar draws as a full bar.
        ShowLevel(
            level,
            exp,
            CommonService.GameConfig.f_MateLevelUpExp?.GetValueOrDefault(level) ?? 0,
            gap: GameText.Get("Mark_Colon")
        );
    }

    private void ShowMainRoleLevel(BG_Role role)
    {
        var record = CommonService.GetMainRoleLevel(role);
        var needed = CommonService.GetMainRoleLevelUp(record.f_MainRole, record.f_RoleLevel);
        ShowLevel(record.f_RoleLevel, record.f_RoleExp, needed, gap: "  ");
    }

    private void ShowLevel(int level, int exp, int needed, string gap)
    {
        Level.Value = $"{level}";
        Exp.Value = $"{GameText.Get("jingyan")}{gap}{exp}/{needed}";
        SlideBar(ExpProgress, ExpBarWidth, exp, needed);
    }

    private void ShowFigure(BG_Role role)
    {
        ProfessionIcon.Sprite = AssetStore.Load<Sprite>(CommonService.GetProfessionImage(role.f_NPCProfession));
        ProfessionText.Value = CommonService.GetProfessionText(SetRoleName(role));
        RoleModel.PlayIdle(role);
    }

    private void ShowRank(NpcQuality quality)
    {
        // Relies on the order of the enum: every quality from Green to Gold has rank art, and any
        // other hides the rank and its effect.
        var isRanked = quality is >= NpcQuality.Green and <= NpcQuality.Gold;
        Rank.Node.Active = RankEffect.Node.Active = isRanked;
        // UpdateDetail has already switched this ground on for mates and off for the main role.
        // The &= can only switch it off, so a ranked main role does not get it back; ShowRank must
        // therefore run after that step.
        QuailtyBG.Node.Active &= isRanked;
        if (!isRanked)
            return;

        CardArt.OfRole(quality).ShowOn(Rank, QuailtyBG);
        RankEffect.PlayRank(quality);
    }
}
