namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>A role at a glance, under its name: hit points, inclination, model, portrait and three skills.</summary>
public sealed class SetMateInfo : Component
{
    private const string IdleAnimation = "daiji";
    private const string OpeningAnimation = "kaichang";

    private static readonly Dictionary<NPCInclination, (string Icon, string Colour)> Inclinations = new()
    {
        [NPCInclination.Attack] = ("01", "#f2988c"),
        [NPCInclination.Defence] = ("02", "#8cdef2"),
        [NPCInclination.Healing] = ("04", "#bdf28c"),
        [NPCInclination.Help] = ("03", "#ceb378"),
    };

    /// <summary>To the rows' right, past the dialog's edge: the figure fills the portrait at their left.</summary>
    private static readonly Side[] TipSides = [Side.Right, Side.Left];

    /// <summary>Over or under the skill's pop-up, in its column.</summary>
    private static readonly Side[] KeywordSides = [Side.Above, Side.Below, Side.Left];

    private readonly LatestFill _showing = new();

    /// <summary>The model; its node has a sprite animator.</summary>
    public required Image Icon { get; set; }
    public required Image BiasRes { get; set; }
    public required Text Bias { get; set; }
    public required Text HP { get; set; }

    /// <summary>The still portrait, for a role without a skeleton.</summary>
    public required Image Lihui { get; set; }
    public List<BtnPointerUltity> Skills { get; set; } = [];

    /// <summary>Comes to the front while the pointer is over it.</summary>
    public required BtnPointerUltity Info { get; set; }
    public required SkeletonFigure SkeletonNode { get; set; }
    public required Node SkillPanel { get; set; }
    public required Button SkeletonButton { get; set; }
    public required Node NoneText { get; set; }
    public required SkillDetail SkillDetail { get; set; }
    public required SpriteAnimator PortriatBG { get; set; }
    public required Text RoleName { get; set; }

    /// <summary>Closes the panel, from the top right as every dialog's close does.</summary>
    public required Button HideInfoBtn { get; set; }

    /// <summary>What a skill's tips leave in view besides the rows: the facts, the title, the close and the figure,
    /// whose art fills its portrait.</summary>
    public IEnumerable<Node> Shown => [Info.Node, RoleName.Node.Parent!, HideInfoBtn.Node, SkeletonButton.Node];

    /// <param name="Role">Null for the run's main role, which has no skills to show.</param>
    public void Setup(BG_Role? Role)
    {
        var shown = Role ?? CommonService.GetMainRole() ?? throw new InvalidOperationException("No run is going on.");
        NoneText.Active = Role is null;
        SkillPanel.Active = Role is not null;
        SkillDetail.Node.Active = false;

        var infoIndex = Info.Node.SiblingIndex;
        Info.OnEnter = Info.Node.BringToFront;
        Info.OnExit = () => Info.Node.SiblingIndex = infoIndex;

        var showing = _showing.Begin(this);
        showing.OnClick(HideInfoBtn, () => Node.Active = false);
        RoleName.Value = shown.f_RoleName.Or("");
        var hp = shown.f_RoleGrow?[0].f_HP;
        HP.Value = $"{hp}/{hp}";
        ShowInclination(shown.f_NPCInclination);
        ShowModel(shown);
        ShowPortrait(shown, showing);
        if (Role is not null)
            SetupSkill(Role);
        PortriatBG.PlayOnly(AssetStore.Load<SpriteClip>(CommonService.GetResNameByQuality(shown.f_NpcQuality)));
    }

    private void ShowInclination(NPCInclination inclination)
    {
        Bias.Node.Active = BiasRes.Node.Active = Inclinations.TryGetValue(inclination, out var look);
        if (!Bias.Node.Active)
            return;
        (Bias.Value, Bias.Color) = (CommonService.GetInclinationText(inclination), Rgba.Parse(look.Colour));
        BiasRes.Sprite = AssetStore.Load<Sprite>($"ABR_World_NewTeam.atlas[NewTeam_img_detaildefinition{look.Icon}]");
    }

    private void ShowModel(BG_Role role)
    {
        if (role.f_BasicRole is not { f_ModelRes: { } model } look)
        {
            Log.Info($"{role.f_name}的ModelRes字段未配置！");
            return;
        }

        Icon.Sprite = model;
        if (look.f_Action?.GetValueOrDefault(ActionType.IdleRes) is not { } idleKey)
            return;
        var idle = AssetStore.Load<SpriteClip>(idleKey);
        idle.FrameRate = SpriteClip.DefaultFrameRate;
        Icon.Node.Get<SpriteAnimator>().PlayOnly(idle);
    }

    private void ShowPortrait(BG_Role role, Lifetime showing)
    {
        if (role.f_BasicRole?.f_SkeletonResName is { Length: > 0 } skeleton)
        {
            (SkeletonNode.Node.Active, Lihui.Node.Active) = (true, false);
            SkeletonNode.Load(AssetStore.Load<Template>(skeleton));
            SkeletonNode.Play(IdleAnimation, loop: true);
            showing.OnClick(SkeletonButton, () => SkeletonNode.Play(OpeningAnimation, loop: false));
            showing.OnChange(SkeletonNode.Completed, ReturnToIdle);
        }
        else if (CommonService.GetRoleSprite(role.f_BasicRole, RoleSprite.RoleSpriteNormal) is { } portrait)
        {
            (SkeletonNode.Node.Active, Lihui.Node.Active) = (false, true);
            Lihui.Sprite = portrait;
            Lihui.SetNativeSize();
        }
        else
        {
            Log.Info($"{role.f_name}的立绘或骨骼动画缺失！");
        }
    }

    private void ReturnToIdle(string completed)
    {
        if (completed == OpeningAnimation)
            SkeletonNode.Play(IdleAnimation, loop: true);
    }

    private void SetupSkill(BG_Role role)
    {
        BG_Skill?[] skills = [role.f_BaseSkill, role.f_SpecialSkill, role.f_UniqueSkill];
        foreach (var (index, entry) in Skills.Index())
        {
            var skill = skills.ElementAtOrDefault(index);
            entry.Node.Active = skill is not null;
            if (skill is null)
                continue;
            entry.Node.Get<Image>("Mask/SkillIcon").Sprite = skill.f_SkillIcon;
            entry.Node.Get<Text>("SkillName").Value = skill.f_SkillName.Or("");
            entry.OnEnter = () => UpdateSkillDesc(entry.Node, role, skill);
            entry.OnExit = () => SkillDetail.Node.Active = false;
        }
    }

    /// <summary>
    /// The skill's pop-up stands beside the skill's row and its keywords over or under it, clear of the dialog's title,
    /// its rows, its facts and the figure, within the dialog where it has room for them and past its edge where not.
    /// </summary>
    private void UpdateSkillDesc(Node row, BG_Role role, BG_Skill skill)
    {
        SkillDetail.Node.Active = true;
        SkillDetail.UpDateSkillDetail(role, skill);
        var dialog = Node.ScreenRect();
        List<Node> seen = [.. Shown, .. Skills.Select(entry => entry.Node)];
        SkillDetail.Node.PlaceBeside(row, TipSides, seen, [], hangs: true, dialog);
        KeywordTips.StandBeside(SkillDetail.KeywordPanels, SkillDetail.Node, [], KeywordSides, seen, dialog);
    }
}
