namespace Quenbrook.Velmarch.Game.Project.UI;

/// <summary>A card or a relic on a merchant's shelf.</summary>
/// <param name="Discount">The factor on its price, if it has one.</param>
public sealed record Ware(Row Row, NewCardType Kind, string Name, int BasePrice, float? Discount)
{
    public int Price => Discount is { } factor ? (int)MathF.Ceiling(factor * BasePrice) : BasePrice;

    /// <summary>Null for an id that a save still holds, but the content no longer does.</summary>
    public static Ware? Of(RowId id, float? discount) =>
        (BG_HolyRelic.GetEntity(id), BG_Skill.GetEntity(id)) switch
        {
            ({ } relic, _) => new(
                relic,
                NewCardType.HolyRelicCard,
                relic.f_RelicName.Or(""),
                relic.f_RelicPriceGold,
                discount
            ),
            (_, { } card) => new(card, NewCardType.SkillCard, card.f_SkillName.Or(""), card.f_Price, discount),
            _ => null,
        };
}
