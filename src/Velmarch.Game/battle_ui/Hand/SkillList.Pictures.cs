namespace Quenbrook.Velmarch.Game.Battlefield.UI;

// The screen is readied with the face of every card that can come into the hand, so that a card shows whole from its
// first frame.
public sealed partial class SkillList
{
    /// <summary>
    /// Reserves, at the size of a card lifted or played, the largest that the hand shows one at, the face that every
    /// card shares, with the looks that it takes as the card may be played or is pressed, and the faces of the cards that the deck can draw, of the run's one-use cards, and of those that
    /// effects can make in this battle.
    /// </summary>
    private void ReserveCards()
    {
        if (Node.FindInParents<PictureSet>() is not { } set)
            return;
        var scale = Flights.ScreenScale();
        foreach (var (sprite, size) in Template.PicturesShown(UIConst.NewCardPrefabConst.SkillNode, hiddenToo: true))
            set.Reserve(sprite, size * scale);
        foreach (
            var (path, sprite) in CardsToCome().SelectMany(SetupSkillData.PicturesOf).Concat(SetupSkillData.LooksToCome)
        )
        {
            if (Template.SizeShown(UIConst.NewCardPrefabConst.SkillNode, path, sprite) is { } size)
                set.Reserve(sprite, size * scale);
        }
    }

    private IEnumerable<BG_Skill> CardsToCome()
    {
        var own = BattleCards.Own(_battle.Deck);
        return own.Concat(BattleCards.Reach(_battle.Deck, _battle.Roles).Made.Except(own));
    }
}
