/*
 * Starts a battle with a chosen deck, waits for the hand, then reads Reserved, which a PictureSet
 * keeps as sizes by sprite, and compares them with what card faces and the piles' list show. The
 * hand's tests find that set among the parents of the hand's node, while the piles' list has one
 * on its own node. Sizes are taken on screen, so a node's size is multiplied by its screen scale
 * before it is compared.
 */
using Quenbrook.Velmarch.Game.Battlefield.UI;
using Quenbrook.Velmarch.Game.Project.Widgets;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.BattleScreen;

public sealed class DeckPicturesTests : BattleScreenTest
{
    [Fact]
    public void TheBattleScreenIsReadiedWithTheFaceOfEveryCardThatItsDeckCanDrawAtTheSizeOfACardLifted()
    {
        // Twelve cards of three kinds: KeenEdge is named once and then nine times more, so the
        // loop below must drop duplicates.
        Driver.StartBattle(
            new BattleSetup("Footpads")
            {
                Deck = ["KeenEdge", "Rally", "HoldFast", .. Enumerable.Repeat("KeenEdge", 9)],
            }
        );
        Driver.UntilHandIsReady();
        var reserved = Hand.Node.FindInParents<PictureSet>()!.Reserved;
        var face = Hand.Cards[0].Card.SkillFace!;
        var box = face.Icon.Node.Size * Hand.Flights.ScreenScale();

        foreach (var card in Deck.AllCards.Select(card => card.OriginSkill).Distinct())
        {
            var icon = reserved[card.f_SkillIcon!];
            // The art covers its box, as a lifted card shows it at full size.
            Assert.True(icon.X >= box.X - 0.5f && icon.Y >= box.Y - 0.5f, $"{card.f_name}: {icon} within {box}");
            // With the check above, one side must match the box while the other may exceed it: a
            // picture twice as wide as tall over a box of 100 by 150 passes at 300 by 150.
            Assert.True(MathF.Abs(icon.X - box.X) < 0.5f || MathF.Abs(icon.Y - box.Y) < 0.5f, $"{card.f_name}: {icon}");
            Assert.All(SetupSkillData.PicturesOf(card), picture => Assert.True(reserved.ContainsKey(picture.Sprite)));
        }
        // Proves that the loop met all three kinds, since it would also pass over an empty deck.
        Assert.Equal(3, Deck.AllCards.Select(card => card.OriginSkill).Distinct().Count());

        // What every face shows besides its card's own pictures, as the cost's disc, is reserved as large.
        var cost = face.Node.Get<Image>("CostBG");
        var disc = reserved[cost.Sprite!];
        Assert.Equal(cost.Node.Size.X * Hand.Flights.ScreenScale().X, disc.X, 0.5f);

        // And the looks that a face takes later: its outline once the card may be played, its glow as it is pressed.
        face.OnEnter();
        foreach (var look in (Image[])[face.OutLine, face.OutGlow])
            Assert.Equal(look.Node.Size.X * Hand.Flights.ScreenScale().X, reserved[look.Sprite!].X, 0.5f);
        face.OnExit();
    }

    [Fact]
    public void APilesListOpensWithTheOtherPilesHeadingReadiedForItsTab()
    {
        Driver.StartBattle(new BattleSetup("Footpads") { Deck = [.. Enumerable.Repeat("KeenEdge", 12)] });
        Driver.UntilHandIsReady();
        var piles = SceneTree.FindAll<ShowCards>(includeInactive: true).Single();
        piles.ShowDraw();
        var reserved = piles.Node.Get<PictureSet>().Reserved;
        var drawn = piles.CardListTitleBG.Sprite!;

        piles.ShowDis();
        // The heading must really have changed, or the loop would only look again at the picture
        // the list opened with.
        Assert.NotSame(drawn, piles.CardListTitleBG.Sprite);
        foreach (var shown in (Image[])[piles.CardListTitleBG, piles.LeftStar])
            Assert.True(reserved[shown.Sprite!].X >= shown.SizeShowing(shown.Sprite!).X - 0.5f, shown.Node.Name);
    }

    [Fact]
    public void TheFacesOfTheCardsThatEffectsCanMakeAreReservedAsTheDecksAre()
    {
        // The deck's tinderbox hands out embers; the lurker's spew and the witch's mire put muck in the hand.
        Driver.StartBattle(
            new BattleSetup("Footpads")
            {
                Deck = ["Tinderbox", .. Enumerable.Repeat("KeenEdge", 11)],
                Enemies = ["BogLurker"],
            }
        );
        Driver.UntilHandIsReady();
        var reserved = Hand.Node.FindInParents<PictureSet>()!.Reserved;
        // A card of the deck gives the measure: the made cards must be reserved at exactly its
        // size, not merely be present.
        var lifted = reserved[Card("KeenEdge").f_SkillIcon!];

        foreach (var made in (string[])["Ember", "FenMuck"])
        {
            var card = Card(made);
            Assert.Equal(lifted, reserved[card.f_SkillIcon!]);
            Assert.All(SetupSkillData.PicturesOf(card), picture => Assert.True(reserved.ContainsKey(picture.Sprite)));
        }
        // This card is neither in the deck nor among those made here, so a set that reserved every
        // card's picture would fail.
        Assert.False(reserved.ContainsKey(Card("SearingBlade").f_SkillIcon!));
    }

    private static BG_Skill Card(string key) => (BG_Skill)BG_Skill.MetaDefault.Resolve(key)!;
}
