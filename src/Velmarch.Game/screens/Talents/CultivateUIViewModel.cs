namespace Quenbrook.Velmarch.Game.Project.UI;

public sealed class CultivateUIModel : ModelBase
{
    /// <summary>Where the layout put the trees.</summary>
    public Vector2 InitTreeBkRect { get; set; }

    /// <summary>Where the layout put the return button.</summary>
    public Vector2 InitBackBtn { get; set; }

    /// <summary>The selected node.</summary>
    public CultivateData? TalentData { get; set; }
}

/// <summary>The account's three talent trees, bought with medals. The roster opens it with a role, the title with nothing.</summary>
public sealed class CultivateUIViewModel(SaveLoadService saves, CultivateService talents)
    : ViewModelBase<CultivateUIModel, CultivateUIView>(UIConst.UIName.CultivateUI)
{
    private static readonly Vector2 LiftWithoutStatusBar = new(0, 100);

    /// <summary>During a run the status bar lies over the corner, and the bar's own back button is hidden.</summary>
    private static readonly Vector2 BelowStatusBar = new(0, -130);

    private static BG_SystemData Account => CommonService.systemData;

    /// <summary>What a reset would take back. The first record is the account's default talent, which never counts.</summary>
    private static List<BG_Talents> Bought =>
        [
            .. (Account.f_Talents ?? [])
                .Skip(1)
                .Where(record => record.f_UnlockTalent is { f_BelongedTree: not BelongedTree.Custom }),
        ];

    protected override void SetupModel()
    {
        Model.InitTreeBkRect = View.TreeBkRect.AnchoredPosition;
        Model.InitBackBtn = View.BackBtn.Node.AnchoredPosition;
        foreach (var node in View.Trees.Values.SelectMany(nodes => nodes))
            WhileAlive.OnClick(node.CulButton, () => Select(node));
        WhileAlive.OnClick(View.DetailInfo.UnlockButton, UnlockTalent);
        WhileAlive.OnClick(View.ResetBtn, Reset);
        WhileAlive.OnClick(View.BigBackGroup, () => Select(null));
        WhileAlive.OnClick(View.SmallBackGroup, () => Select(null));
        WhileAlive.OnClick(View.BackBtn, UI.HideUI);
    }

    protected override void SetupEvents()
    {
        base.SetupEvents();
        // The names and the panel are written as the trees are drawn, and a language chosen meanwhile draws them again.
        WhileShown.On<LanguageChangeEvent>(Refresh);
    }

    protected override void OnEnable()
    {
        talents.InitAllTalents();
        CheckMainLevel();
        Select(null);
        SetupTree();
        var isInRun = Args.Count == 1;
        View.BigBackGroup.Node.Active = !isInRun;
        View.SmallBackGroup.Node.Active = isInRun;
        View.TreeBkRect.AnchoredPosition = Model.InitTreeBkRect + (isInRun ? Vector2.Zero : LiftWithoutStatusBar);
        View.BackBtn.Node.AnchoredPosition = Model.InitBackBtn + (isInRun ? BelowStatusBar : Vector2.Zero);
        if (!isInRun)
            return;
        Events.Publish(new StatusEventClass { statusEvent = StatusEvent.ShowTopStatus });
        Events.Publish(new StatusEventClass { statusEvent = StatusEvent.HideBackBtn });
    }

    /// <summary>
    /// A hero has one medal for each level, less those spent. Without a run it is the hero that a new one takes, so
    /// that the title counts the medals that the run will.
    /// </summary>
    private static void CheckMainLevel()
    {
        if ((CommonService.GetMainRole() ?? Account.f_MainRole ?? Account.f_MainRolePool?.FirstOrDefault()) is { } hero)
            Account.f_MedalNum = CommonService.GetMainRoleLevel(hero).f_RoleLevel - Bought.Count;
    }

    private void SetupTree()
    {
        foreach (var (tree, nodes) in View.Trees)
        foreach (var talent in talents.GetTypeTalents(tree) ?? [])
        {
            talents.CheckTalentStatus(talent, out var level, out var canActive);
            nodes.ElementAtOrDefault(talent.f_TreeNumber)?.SetData(talent, level, canActive);
        }

        View.CurCultCount.Value = $"{Account.f_MedalNum}";
        View.ResetCultCount.Value = $"{Bought.Count}";
    }

    private void Select(CultivateData? node)
    {
        Model.TalentData?.SelectData(false);
        Model.TalentData = node;
        node?.SelectData(true);
        View.DetailInfo.Node.Active = node is not null;
        if (node is not null)
            ShowDetail(node);
    }

    private void UnlockTalent()
    {
        if (Model.TalentData is not { Talent: { f_ConnectedRole: null } talent } node)
            return;
        if (node.Cost < 0 || node.Cost > Account.f_MedalNum)
        {
            Events.Publish(new AlertEvents { Message = GameText.Get("TalentCountNotEnough"), type = AlertType.Fade });
            return;
        }

        Account.f_MedalNum -= node.Cost;
        talents.UnlockTalent(talent);
        Refresh();
        saves.Save(1);
        saves.ChangeSkill();
    }

    /// <summary>
    /// Gives one medal back for each talent, whatever it cost. The next save carries the change. The selected node
    /// stays selected, and its panel offers it again.
    /// </summary>
    private void Reset()
    {
        var bought = Bought;
        bought.DeleteAll();
        Account.f_MedalNum += bought.Count;
        talents.Init();
        Refresh();
        saves.RestSkill();
    }

    /// <summary>Redraws the trees, and the selected node with its panel.</summary>
    private void Refresh()
    {
        SetupTree();
        if (Model.TalentData is not { } node)
            return;
        node.SelectData(true);
        ShowDetail(node);
    }

    private void ShowDetail(CultivateData node) =>
        View.DetailInfo.ShowBeside(
            node,
            View.KeepClear,
            View.Trees.Values.SelectMany(tree => tree).Where(other => other != node)
        );
}
