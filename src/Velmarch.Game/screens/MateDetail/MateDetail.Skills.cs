namespace Quenbrook.Velmarch.Game.World.UI;

// The lower half: the main role's ultimate skill and talents, or a mate's three skills.
public sealed partial class MateDetail
{
    /// <summary>For each skill's icon, the order in which its keywords fill the tips: the nearest first.</summary>
    private static readonly int[][] TipOrders =
    [
        [0, 1, 2],
        [1, 2, 0],
        [2, 1, 0],
    ];

    public required Node UltimatePanel { get; set; }
    public required Image UltimateIcon { get; set; }
    public required Text UltimateName { get; set; }
    public required Text UltimateDesc { get; set; }

    /// <summary>The well of the ultimate skill, which a talent's tip leaves in view.</summary>
    public required Node UltimateBox { get; set; }

    public required Node TalentPanel { get; set; }

    /// <summary>The parent of the five talent slots.</summary>
    public required Node Talents { get; set; }
    public required SetDetail TalentDetail { get; set; }

    /// <summary>What the host shows beside the detail that a tip of a talent or of a skill's keywords leaves in view.</summary>
    public IReadOnlyList<Node> TipsKeepClearOf { get; set; } = [];

    /// <summary>True where the host leaves no room beside the talents, or only far from them, so that a talent's tip
    /// stands over the ultimate's well, just above its talent and clear of the ultimate's words.</summary>
    public bool TipsOverUltimate { get; set; }

    public required RoleSkillDetail SkillPanel { get; set; }
    public required Button NormalSkillBtn { get; set; }
    public required Button SpecialSkillBtn { get; set; }
    public required Button UltimateSkillBtn { get; set; }
    public required BtnPointerUltity NormalSkillIcon { get; set; }
    public required BtnPointerUltity SpecialSkillIcon { get; set; }
    public required BtnPointerUltity UltimateSkillIcon { get; set; }
    public required SetDetail SkillDetail0 { get; set; }
    public required SetDetail SkillDetail1 { get; set; }
    public required SetDetail SkillDetail2 { get; set; }

    /// <summary>The buttons of the three skills, by skill type. They are the host's to bind or to hide.</summary>
    public IReadOnlyList<Button> SkillButtons => [NormalSkillBtn, SpecialSkillBtn, UltimateSkillBtn];

    private IEnumerable<TalentUnit> TalentUnits =>
        Talents.Children.Select(
            (slot, index) => new TalentUnit(slot, slot.Get<TalentIcon>("Mono"), slot.Get($"StarImg{index + 1}"))
        );

    /// <summary>Makes the icons of a mate's skills explain their keywords, while pressed or pointed at.</summary>
    /// <param name="figure">The mate's figure on the host's stage, where it has one: the tips leave the one whose
    /// skills they explain in view, as they do what the host names.</param>
    public void SetPop(RoleDisplayInfo info, Node? figure = null)
    {
        BtnPointerUltity[] icons = [NormalSkillIcon, SpecialSkillIcon, UltimateSkillIcon];
        foreach (var (slot, skill) in RoleSkillDetail.SkillsOf(info).Index())
        {
            var well = icons[slot].Node.Parent!;
            icons[slot].OnChoosed = icons[slot].OnEnter = () =>
                ShowKeywords(TipOrders[slot], skill.Card?.f_KeyWords, well, figure);
            icons[slot].OnCanceled = icons[slot].OnExit = () => ShowKeywords(TipOrders[slot], null, well, figure);
        }
    }

    private static BG_UltimateSkill? UltimateAt(int index) =>
        index >= 0 && index < BG_UltimateSkill.CountEntities ? BG_UltimateSkill.GetEntity(index) : null;

    /// <summary>Hangs the keywords' tips one under another at the left of the skill's well, clear of what the host names
    /// and, even where there is no room for that, of the detail and the mate's figure.</summary>
    private void ShowKeywords(int[] order, List<BG_KeyWords>? keywords, Node well, Node? figure)
    {
        SetDetail[] tips = [SkillDetail0, SkillDetail1, SkillDetail2];
        List<Node> shown = [];
        foreach (var (rank, tip) in order.Select(index => tips[index]).Index())
        {
            var keyword = keywords?.ElementAtOrDefault(rank);
            tip.Node.Active = keyword is not null;
            if (keyword is null)
                continue;
            tip.SetData(keyword);
            shown.Add(tip.Node);
        }
        KeywordTips.StandBeside(shown, well, [Side.Left], figure is null ? [Node] : [Node, figure], TipsKeepClearOf);
    }

    private void ShowUltimate(int index)
    {
        var skill = UltimateAt(index);
        UltimateIcon.Sprite = skill?.f_UltimateImage;
        UltimateIcon.Node.Active = UltimateIcon.Sprite is not null;
        UltimateName.Value = (skill?.f_UltimateName).Or("");
        UltimateDesc.Value = CommonService.AbbreviationString((skill?.f_UltimateDesc).Or(""), isStory: false);
    }

    private void ShowTalents(BG_Role role)
    {
        var talents = cultivateService?.GetTypeTalents(role) ?? [];
        foreach (var (index, unit) in TalentUnits.Index())
        {
            unit.Slot.Active = index < talents.Count;
            if (!unit.Slot.Active)
                continue;

            var (talent, unlocked) = talents[index];
            unit.StarImg.Active = unlocked is not null;
            unit.Mono.SetIcon(unlocked is not null, unlocked?.f_UnlockTalent ?? talent);
            unit.Mono.OnChoosed = shown => ExplainTalent(shown, unit.Mono.Node);
            unit.Mono.OnCanceled = () => TalentDetail.Node.Active = false;
        }
    }

    private void ExplainTalent(BG_Talent talent, Node icon)
    {
        TalentDetail.Node.Active = true;
        if (TipsOverUltimate)
        {
            // As wide as the well, it reads in fewer lines and fits between the ultimate's words and the talents' heading.
            TalentDetail.Widen(UltimateBox.Size.X);
            TalentDetail.SetData(talent);
            List<Rect> clear = [.. ((Node[])[Talents, .. TipsKeepClearOf]).Select(part => part.ScreenRect())];
            clear.AddRange([UltimateName.LinesOnScreen, UltimateDesc.LinesOnScreen, TalentsHeading.LinesOnScreen]);
            TalentDetail.Node.PlaceBeside(
                icon,
                [Side.Above],
                clear,
                [UltimateIcon.Node.ScreenRect()],
                within: Node.ScreenRect()
            );
            return;
        }
        TalentDetail.SetData(talent);
        TalentDetail.Node.PlaceBeside(
            icon,
            [Side.Left, Side.Above],
            [UltimateBox, Talents, TalentsHeading.Node, .. TipsKeepClearOf]
        );
    }

    /// <summary>The heading over the talents, which their tips leave in view.</summary>
    private Text TalentsHeading => TalentPanel.Get<Text>("Caption");

    private readonly record struct TalentUnit(Node Slot, TalentIcon Mono, Node StarImg);
}
