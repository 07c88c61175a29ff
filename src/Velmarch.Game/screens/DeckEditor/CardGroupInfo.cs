namespace Quenbrook.Velmarch.Game.Project.UI;

/// <summary>A group of the deck while it is being edited. Its cards' flags change only when it is stored.</summary>
public sealed class CardGroupInfo(int index, List<CardView> cardViews, bool isShowConsume = false)
{
    public int groupIndex => index;
    public List<CardView> CardViews => cardViews;

    /// <summary>The consumables are listed instead. They are dealt in every battle, and belong to no group.</summary>
    public bool IsShowConsume => isShowConsume;

    public int attackCount => Count(SkillType.Attack);
    public int skillCount => Count(SkillType.Skill);
    public int aiderCount => Count(SkillType.Curse, SkillType.Ability, SkillType.State, SkillType.Sup);
    public int propCount => Count(SkillType.Prop);
    public int curCount => cardViews.Count(view => view.isActive);
    public int limitCount => isShowConsume ? 0 : CommonService.GetPlayerLimitCard();

    public bool HasChanges =>
        !isShowConsume && cardViews.Exists(view => view.isActive != IsMember(view.CardSkill, index));

    public static List<BG_CardSkill> Consumables => CommonService.GetPlayerSkillCards().FindAll(IsConsumable);

    /// <summary>The group as it is stored: its members first, then the other cards, each part by type.</summary>
    public static CardGroupInfo Of(int index) =>
        new(
            index,
            [
                .. CommonService
                    .GetPlayerSkillCards()
                    .Where(card => !IsConsumable(card))
                    .Select(card => new CardView(card, IsMember(card, index)))
                    .OrderByDescending(view => view.isActive)
                    .ThenBy(view => view.CardSkill.f_Skill?.f_SkillType),
            ]
        );

    public CardGroupInfo ShowingConsumables() =>
        new(index, Consumables.ConvertAll(card => new CardView(card, false)), isShowConsume: true);

    public void Store()
    {
        foreach (var view in cardViews)
        {
            var card = view.CardSkill;
            card.f_GroupFlag = view.isActive
                ? CommonService.SetGroupFlag(card.f_GroupFlag, index)
                : CommonService.CleanGroupFlag(card.f_GroupFlag, index);
        }
    }

    private static bool IsConsumable(BG_CardSkill card) => card.f_Skill?.f_SkillType == SkillType.Consume;

    private static bool IsMember(BG_CardSkill card, int index) =>
        CommonService.GetCroupFlag(card.f_GroupFlag, index) > 0;

    private int Count(params SkillType[] types) =>
        cardViews.Count(view =>
            view is { isActive: true, CardSkill.f_Skill: { } card } && types.Contains(card.f_SkillType)
        );
}
