namespace Quenbrook.Velmarch.Game.Main.UI;

/// <summary>
/// A card or a relic in the codex's grid. Once known, it explains its keywords while it is pressed, held up over the
/// dimmed screen with its lock and owner. One not yet found keeps its keywords to itself, as it keeps its text.
/// </summary>
public abstract class CollectibleItem : Component
{
    private List<BG_KeyWords> _keywords = [];
    private IReadOnlyList<Node> _keepClear = [];

    /// <summary>Takes the press.</summary>
    public required BtnPointerUltity Board { get; set; }

    /// <summary>The lock, shown while the entry is <em>not</em> unlocked.</summary>
    public required Node UnLock { get; set; }
    public required Node Exclusive { get; set; }
    public required Text ExclusiveText { get; set; }

    /// <summary>Holds the keyword panels, above the grid and outside its clipping.</summary>
    public required Node Panels { get; set; }

    protected abstract ICardFace Face { get; }

    /// <summary>What a neighbour's tip must leave in view: the name, and the cost where there is one.</summary>
    protected abstract IEnumerable<Node> Labels { get; }

    protected override void OnCreated() => (Board.OnChoosed, Board.OnCanceled) = (ShowKeywords, HideKeywords);

    protected void Mark(bool isKnown, BG_Role? owner, List<BG_KeyWords>? keywords, IReadOnlyList<Node> keepClear)
    {
        _keepClear = keepClear;
        UnLock.Active = !isKnown;
        Exclusive.Active = owner is not null;
        ExclusiveText.Value = owner?.f_RoleName.Or("") ?? "";
        _keywords = isKnown ? keywords ?? [] : [];
    }

    private void ShowKeywords()
    {
        Face.OnEnter();
        var held = _keywords.Count == 0 ? Face.Node : new HeldCard(Face.Node, Panels, UnLock, Exclusive).Copy;
        var template = AssetStore.Load<Template>(UIConst.NewCardPrefabConst.Detail);
        var tips = _keywords
            .Select(keyword =>
            {
                var panel = template.Instantiate(Panels);
                panel.Get<SetDetail>().SetData(keyword);
                return panel;
            })
            .ToList();
        var neighbours = (Node.Parent?.Children ?? [])
            .Where(item => item != Node && item.Active)
            .SelectMany(item => item.Find<CollectibleItem>() is { } other ? other.Labels : []);
        KeywordTips.StandBeside(tips, held, neighbours, _keepClear);
    }

    private void HideKeywords()
    {
        Face.OnExit();
        Panels.DestroyChildren();
    }
}

public sealed class SkillDataItem : CollectibleItem
{
    public required SetupSkillData SkillData { get; set; }

    protected override ICardFace Face => SkillData;

    protected override IEnumerable<Node> Labels => SkillData.Labels;

    public void SetSkillData(BG_Skill skill, bool isOwn, IReadOnlyList<Node> keepClear)
    {
        SkillData.SetData(skill);
        Mark(isOwn, skill.f_ShowExclusiveRole, skill.f_KeyWords, keepClear);
    }
}

public sealed class GoodsDataItem : CollectibleItem
{
    public required SetupHolyRelicData HolyRelicData { get; set; }

    protected override ICardFace Face => HolyRelicData;

    protected override IEnumerable<Node> Labels => [HolyRelicData.Name.Node];

    public void SetUpGoodsData(BG_HolyRelic holyRelic, bool isUnlock, IReadOnlyList<Node> keepClear)
    {
        HolyRelicData.SetData(holyRelic);
        Mark(isUnlock, holyRelic.f_ShowExclusiveRole, holyRelic.f_keywords, keepClear);
    }
}
