namespace Quenbrook.Velmarch.Game.Battlefield.UI;

// The screen is readied with the face of every card that can come into the hand, so that a card shows whole from its
// first frame.
public sealed partial class SkillList
{
    /// <summary>
    /// Reserves, at the size of a card lifted or played, the largest that the hand shows one at, the face that every
    /// card shares and the faces of the cards that the deck can draw, of the run's one-use cards, and of those that
    /// effects can make in this battle.
    /// </summary>
    private void ReserveCards()
    {
        if (Node.FindInParents<PictureSet>() is not { } set)
            return;
        var scale = Flights.ScreenScale();
        foreach (var (sprite, size) in Template.PicturesShown(UIConst.NewCardPrefabConst.SkillNode))
            set.Reserve(sprite, size * scale);
        foreach (var card in CardsToCome())
        {
            foreach (var (path, sprite) in SetupSkillData.PicturesOf(card))
            {
                if (Template.SizeShown(UIConst.NewCardPrefabConst.SkillNode, path, sprite) is { } size)
                    set.Reserve(sprite, size * scale);
            }
        }
    }

    private IEnumerable<BG_Skill> CardsToCome()
    {
        var deck = _battle.Deck;
        var own = deck.AllCards.Concat(deck.AllConsumeCards).Select(card => card.OriginSkill).Distinct().ToList();
        var played = _battle
            .Roles.GetAllRole()
            .SelectMany(role =>
                (role.Find<AIControlComponet>()?.SkillGroup ?? [])
                    .SelectMany(group => group.Cards)
                    .Concat(role.Find<AttrComponent>()?.Role is { } kind ? MadeCards.PlayableBy(kind) : [])
            );
        return own.Concat(MadeCards.From(own.Concat(played)).Except(own));
    }
}
