/*
 * Puts the offered rows on the cards in order and shows the money for declining. Both SetData
 * overloads lead to Offer and differ only in the kind of card.
 */
namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>An offer of three cards or relics, or of money for taking none.</summary>
public sealed class SelectCard : Component
{
    public List<SetCardData> Cards { get; set; } = [];
    public required Button AbandonButton { get; set; }
    public required Button SelectButton { get; set; }
    public required Text AbandonMoney { get; set; }

    public void SetData(IEnumerable<BG_Skill> skills, int money) => Offer(NewCardType.SkillCard, skills, money);

    public void SetData(IEnumerable<BG_HolyRelic> holyRelics, int money) =>
        Offer(NewCardType.HolyRelicCard, holyRelics, money);

    private void Offer(NewCardType kind, IEnumerable<Row> rows, int money)
    {
        // Zip stops at the shorter list, so two rows for three cards leave the third untouched.
        foreach (var (card, row) in Cards.Zip(rows))
            card.SetData(kind, row);
        AbandonMoney.Value = $"{money}";
    }
}
