namespace Quenbrook.Velmarch.Game.Main.UI;

/// <summary>A card or a relic in the codex's grid. Known or not, it explains its keywords while it is pressed.</summary>
public abstract class CollectibleItem : Component
{
    private const float FirstColumnEnd = 140;
    private const float FirstRowEnd = -200;

    private static readonly Vector2[] LeftOfItem = [new(-368, 75), new(-368, -160), new(-368, 250)];
    private static readonly Vector2[] FromTheCorner = [new(-66, 66), new(244, 66), new(244, -160)];
    private static readonly Vector2[] FromTheFirstColumn = [new(-66, 223), new(244, 233), new(-368, 75)];

    private List<BG_KeyWords> _keywords = [];

    /// <summary>Takes the press.</summary>
    public required BtnPointerUltity Board { get; set; }

    /// <summary>The lock, shown while the entry is <em>not</em> unlocked.</summary>
    public required Node UnLock { get; set; }
    public required Node Exclusive { get; set; }
    public required Text ExclusiveText { get; set; }

    /// <summary>Holds the keyword panels, above the grid and outside its clipping.</summary>
    public required Node Panels { get; set; }

    protected abstract ICardFace Face { get; }

    protected override void OnCreated() => (Board.OnChoosed, Board.OnCanceled) = (ShowKeywords, HideKeywords);

    protected void Mark(bool isKnown, BG_Role? owner, List<BG_KeyWords>? keywords)
    {
        UnLock.Active = !isKnown;
        Exclusive.Active = owner is not null;
        ExclusiveText.Value = owner?.f_RoleName.Or("") ?? "";
        _keywords = keywords ?? [];
    }

    private void ShowKeywords()
    {
        Face.OnEnter();
        var places = Node.AnchoredPosition switch
        {
            { X: > FirstColumnEnd } => LeftOfItem,
            { X: < FirstColumnEnd, Y: > FirstRowEnd } => FromTheCorner,
            _ => FromTheFirstColumn,
        };
        foreach (var (index, keyword) in _keywords.Index())
        {
            var panel = AssetStore.Load<Template>(UIConst.NewCardPrefabConst.Detail).Instantiate(Panels);
            panel.Get<SetDetail>().SetData(keyword);
            panel.LocalPosition = places.ElementAtOrDefault(index) - panel.Rect.Center;
        }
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

    public void SetSkillData(BG_Skill skill, bool isOwn)
    {
        SkillData.SetData(skill);
        Mark(isOwn, skill.f_ShowExclusiveRole, skill.f_KeyWords);
    }
}

public sealed class GoodsDataItem : CollectibleItem
{
    public required SetupHolyRelicData HolyRelicData { get; set; }

    protected override ICardFace Face => HolyRelicData;

    public void SetUpGoodsData(BG_HolyRelic holyRelic, bool isUnlock)
    {
        HolyRelicData.SetData(holyRelic);
        Mark(isUnlock, holyRelic.f_ShowExclusiveRole, holyRelic.f_keywords);
    }
}
