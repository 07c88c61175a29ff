/*
 * Plays the deck editor through simulated clicks and checks what it saves, what it refuses and how
 * its cards, decks and keyword tips are drawn. Most tests begin with OpenEditor, act on nodes
 * found by path, and read the outcome from the screen, from the stored BG_ data, or from messages
 * gathered by Heard. Heard has to be called before the action whose messages are asserted. Several
 * tests take a measurement first and compare it after the action, so the order of their steps
 * matters.
 */
using Quenbrook.Velmarch.Game.Project.Enums;
using Quenbrook.Velmarch.Game.Project.UI;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests;

public sealed class DeckTests : WorldTest
{
    /// <summary>
    /// Read again at each use, so an assertion made after Game.Restart() sees the data of the
    /// restarted game and not that of the run before it.
    /// </summary>
    private static BG_BasicData Basic => CommonService.BasicData;

    /// <summary>
    /// The query runs at each use, so Cards[0] and Cards[^1] mean the first and last card in the
    /// grid at that moment, even after the editor has drawn it again.
    /// </summary>
    private static List<Node> Cards => [.. NodeQuery.All("GroupCards/SkillNode")];

    [Fact]
    public void TheActiveDeckIsSavedOnlyWhileItHasCardsEnough()
    {
        OpenEditor();
        var toasts = Heard<AlertEvents>();
        // The id is kept, not the entity, so that the same card can be looked up again after the
        // restart.
        var dropped = Cards[0].Get<SetupSkillData>().cardView!.CardSkill.Id;

        // This click takes the first card out of the deck, which leaves it one short. The refused
        // save must leave the stored flag at 1 although the screen already shows the card as
        // dropped.
        Driver.Click(Cards[0]).Click("GroupSaveBtn");
        Assert.Equal(GameText.Get("CardGroup_CardLimitError1"), Assert.Single(toasts).Message);
        Assert.Equal(1, BG_CardSkill.GetEntity(dropped)!.f_GroupFlag);

        // The last card lies below the visible rows, so the list is scrolled to its end before the
        // click. One card out and one in brings the deck back to a size that may be saved.
        Driver.MoveTo(Driver.Reach("GroupCards")).Wheel(-20).Wait(1).Click(Cards[^1]).Click("GroupSaveBtn");
        // The restart proves that the change went to the save and not only into memory.
        Game.Restart().EnterRoot();
        Assert.Equal((0, 1), (BG_CardSkill.GetEntity(dropped)!.f_GroupFlag, Basic.f_CardSkill![^1].f_GroupFlag));
    }

    [Fact]
    public void ANewDeckIsNamedButCannotFightWhileItIsEmpty()
    {
        OpenEditor();
        var toasts = Heard<AlertEvents>();

        // The new second deck holds no cards, so hooking it as the active one gives the first
        // refusal. Selecting it is still allowed, which is what lets it be renamed.
        Driver.Click("GroupCard_02/New").Click("GroupCard_02/Hook").Click("GroupCard_02/Group").Click("ReNameBtn");
        // Confirming with nothing typed gives the second refusal, and "Embers!" gives the third.
        // Taking off the last character leaves "Embers", which passes without a message.
        Driver
            .Click("InputMessage/ConfirmBtn")
            .Click("InputMessage/Input")
            .Type("Embers!")
            .Click("InputMessage/ConfirmBtn");
        Driver.Click("InputMessage/Input").Tap(Key.End).Tap(Key.Backspace).Click("InputMessage/ConfirmBtn");

        string[] refusals = ["CardGroup_CantActive", "CardGroup_NameIsEmpty", "DeckTips"];
        Assert.Equal(refusals.Select(key => GameText.Get(key)), toasts.Select(toast => toast.Message));
        // Index 0 shows that the first deck stayed active, and name index 1 belongs to the second
        // deck.
        Assert.Equal((0, "Embers"), (Basic.f_CardGroup!.f_ActiveIndex, Basic.f_CardGroup.f_NameList![1]));
    }

    [Fact]
    public void ADefaultNameStoredInOneLanguageShowsInTheOtherAndAChosenOneStaysAsItIs()
    {
        // The stored names mix a Chinese default, an English default and a chosen name, so one
        // list covers both directions of translation and the name that must be left alone.
        OnMap(arrange: () => Basic.f_CardGroup!.f_NameList = ["牌组一", "Deck II", "Embers"])
            .Click("StatusUI/SkillBtn")
            .Until(UIConst.UIName.CardEditUI);
        string[] names = ["GroupCard_01/Group/Name", "GroupCard_02/Group/Name", "GroupCard_03/Group/Name"];
        Assert.Equal(["Deck I", "Deck II", "Embers"], names.Select(Driver.TextOf));

        Localizer.Locale = Locale.SimplifiedChinese;
        // Selecting the second deck puts its name in the panel's heading too, where the stored
        // "Deck II" must also be shown translated.
        Driver.Click("GroupCard_02/Group");
        Assert.Equal(["牌组一", "牌组二", "Embers"], names.Select(Driver.TextOf));
        Assert.Equal("牌组二", Driver.TextOf("CardPanel/GroupName"));
    }

    [Fact]
    public void TheStripSaysWhetherTheDeckIsSavedClearOfItsButtonAndSaysThatOneUseCardsHaveNoDeck()
    {
        // The one-use view needs a one-use card, which OpenEditor does not add, so this test
        // arranges its own map.
        OnMap(arrange: () => Belongings.AddCards("Lacerate", "HealingDraught"))
            .Click("StatusUI/SkillBtn")
            .Until(UIConst.UIName.CardEditUI)
            .Wait(0.5f);
        var column = Driver.Get("CardEditUI/Groups").ScreenRect();
        // Heights grow upwards on the screen. If the second deck's top is at 700, the bottom of
        // the column must lie above 300, or too much of it would be empty.
        Assert.True(column.Bottom > Driver.Get("GroupCard_02").ScreenRect().Top - 400, $"{column} stands half empty");

        Driver.Click(Cards[0]);
        Assert.False(Driver.Get("GroupPanel/Unsaved").ScreenRect().Overlaps(Driver.Get("GroupSaveBtn").ScreenRect()));
        Assert.False(Driver.Sees("GroupPanel/Saved"));

        // Adding the last card makes up for the one just dropped, so the save is accepted and the
        // note changes from unsaved to saved.
        Driver.MoveTo(Driver.Reach("GroupCards")).Wheel(-20).Wait(1).Click(Cards[^1]).Click("GroupSaveBtn").Wait(0.5f);
        Assert.Equal((false, true), (Driver.Sees("GroupPanel/Unsaved"), Driver.Sees("GroupPanel/Saved")));

        Driver.Click("GroupPanel/Consume").Wait(0.5f);
        Assert.False(Driver.Sees("GroupPanel/CurCount") || Driver.Sees("GroupPanel/LimitCount"));
        Assert.True(Driver.Sees("GroupPanel/ConsumablesHint"));

        Driver.Click("GroupPanel/UnConsume").Wait(0.5f);
        Assert.Equal((true, false), (Driver.Sees("GroupPanel/CurCount"), Driver.Sees("GroupPanel/ConsumablesHint")));
    }

    [Fact]
    public void TheOneUseViewEndsItsPanelUnderItsRowWithTheRulesClearOfItsCardsAndTheDeckGetsItsWholePanelBack()
    {
        OnMap(arrange: () => Belongings.AddCards("HealingDraught"))
            .Click("StatusUI/SkillBtn")
            .Until(UIConst.UIName.CardEditUI)
            .Wait(0.5f);
        // Measured before the view changes, as the size that the panel must return to at the end.
        var whole = Driver.Get("CardPanel/Frame").ScreenRect();

        // Hovering opens the rules whose place is checked below, so the pointer must stay there
        // while the rectangles are read.
        Driver.Click("GroupPanel/Consume").Wait(0.5f).Hover("DetailBt").Wait(0.3f);
        var (card, strip) = (Assert.Single(Cards).ScreenRect(), Driver.Get("CardPanel/GroupPanel").ScreenRect());
        var frame = Driver.Get("CardPanel/Frame").ScreenRect();
        // With heights growing upwards, 0 means that the card touches the strip, a negative number
        // that they overlap, and 60 is the widest gap allowed.
        Assert.InRange(card.Bottom - strip.Top, 0, 60);
        Assert.Equal(whole.Top, frame.Top, tolerance: 1);
        // The top of the frame has not moved, so the panel gets shorter from below, ending at most
        // 60 under the strip.
        Assert.InRange(strip.Bottom - frame.Bottom, 0, 60);
        Assert.False(Driver.Get("GroupPanel/Detail").ScreenRect().Overlaps(card));

        Driver.Click("GroupPanel/UnConsume").Wait(0.5f);
        Assert.Equal(whole, Driver.Get("CardPanel/Frame").ScreenRect());
    }

    [Fact]
    public void RemovalGrowsDearerAndChargesOnlyForACardThatGoes()
    {
        OnMap(arrange: () => Basic.f_Money = 1000).OpenScreen(SkillDetailUIViewModel.ScreenName, SkillUIType.Destroy);
        var removal = Get<CardRemovalService>();
        // The price is read before the removal because it rises with it; read afterwards, it would
        // not match what was charged.
        var (price, cards) = (removal.Price, Basic.f_CardSkill!.Count);

        Driver.Click("Skills/NewCard").Click("DetailPanel/Action");
        // A removal that returns false must neither charge nor take a card. With a price of 50,
        // the sums below would still be 950 gold and one card fewer.
        Assert.False(removal.Remove(BG_Skill.GetEntity("Wildfire")));

        Assert.Equal((1000 - price, cards - 1), (Basic.f_Money, Basic.f_CardSkill!.Count));
        Assert.True(removal.Price > price);
    }

    [Fact]
    public void InAWindowACardPickedForRemovalShowsLargeWithItsTipAtOnce()
    {
        // Set up before the map opens, so what it gathers from the opening has to be cleared
        // before the pick. Only frames drawn after the click then count.
        var window = new WindowFrames(Driver);
        OnMap().OpenScreen(SkillDetailUIViewModel.ScreenName, SkillUIType.Destroy).Wait(0.5f);
        window.Amiss.Clear(); // of the map and the list opening
        Driver.Click("Skills/NewCard").Wait(1);
        Assert.True(Driver.Sees("DetailPanel/Action"));
        Assert.Empty(window.Amiss);
    }

    [Fact]
    public void ACardsKeywordTipsStandByItClearOfSaveDeckAndOfTheOtherCardsNamesWhereThereIsRoomOverTheRestDimmed()
    {
        OpenEditor();
        var viewport = Driver.Get("GroupCards/Viewport").ScreenRect();
        var strip = Driver.Get("CardPanel/GroupPanel").ScreenRect();
        // Both corners must lie inside the viewport, which leaves out cards cut off by the edge of
        // the scrolled list. Of the rest, only cards with keywords have tips to check.
        var explained = Cards
            .Where(card => viewport.Contains(card.ScreenRect().Min) && viewport.Contains(card.ScreenRect().Max))
            .Where(card => card.Get<SetupSkillData>().skill?.f_KeyWords is { Count: > 0 })
            .ToList();
        // Without this the loop could run over nothing and the test would pass unchecked.
        Assert.NotEmpty(explained);
        var lastColumn = Cards.Max(card => card.ScreenRect().Right);

        foreach (var card in explained)
        {
            Driver.MoveTo(Aim.MiddleOf(card)).Frames(2);
            // The held layer carries the dimming sheet, a copy of the card and its tips together,
            // so they are told apart by name or by component.
            var held = Driver.Get("CardEditUI/Held").Children.Where(part => part.Active).ToList();
            var tips = held.Where(tip => tip.Find<SetDetail>() is not null).Select(tip => tip.ScreenRect()).ToList();
            // What the tips may stand over, a neighbour in the tight grid, lies dimmed under them; the card does not.
            var dim = Assert.Single(held, part => part.Name == "Dim").ScreenRect();
            Assert.True(dim.Contains(Screen.Area.Min) && dim.Contains(Screen.Area.Max), $"{card.Path} dims the screen");
            var copy = held.Single(part => part.Find<SetupSkillData>() is not null).ScreenRect();
            // The distances of two opposite corners are added, so a copy that is moved or resized
            // fails. A shift of 0.3 counts twice, giving 0.6, which is over the limit.
            Assert.True(
                Vector2.Distance(copy.Min, card.ScreenRect().Min) + Vector2.Distance(copy.Max, card.ScreenRect().Max)
                    < 0.5f,
                $"{copy} is not where {card.Path} stands"
            );
            Assert.Equal(card.Get<SetupSkillData>().skill!.f_KeyWords!.Count, tips.Count);
            // Each tip is judged along with those placed before it: the first gets none, the third
            // gets two.
            foreach (var (number, tip) in tips.Index())
            {
                Assert.True(Screen.Area.Contains(tip.Min) && Screen.Area.Contains(tip.Max));
                Assert.True(TipTests.IsNear(tip, card.ScreenRect(), tips.Take(number)), card.Path);
                Assert.False(tip.Overlaps(strip), card.Path);
                // Beside the last column the list of decks leaves room: there no name is covered.
                if (card.ScreenRect().Right == lastColumn)
                    Assert.DoesNotContain(
                        Cards.Where(other => other != card).SelectMany(other => other.Get<SetupSkillData>().Labels),
                        label => label.Active && label.ScreenRect().Overlaps(tip)
                    );
            }
        }
        // Moving the pointer off the cards must empty the held layer, the sheet included, or the
        // screen would stay dark.
        Driver.MoveTo(Aim.MiddleOf(Driver.Get("CardPanel/GroupPanel"))).Frames(2);
        Assert.DoesNotContain(Driver.Get("CardEditUI/Held").Children, part => part.Active);
    }

    [Fact]
    public void InAWindowACardsKeywordTipsStandPaintedAsSoonAsItIsPointedAt()
    {
        var window = new WindowFrames(Driver);
        OpenEditor();
        window.Amiss.Clear(); // of the map and the editor opening
        var card = Cards.First(card => card.Get<SetupSkillData>().skill?.f_KeyWords is { Count: > 0 });

        // Their stretched ground is painted at one size whatever a tip's size: the editor's hidden rules of decks,
        // and the tips of the bar above it, reserve it for them.
        Driver.MoveTo(Aim.MiddleOf(card)).Frames(3);
        // Shows that tips did appear; otherwise an empty list of faults would prove nothing.
        Assert.NotEmpty(Driver.Get("CardEditUI/Held").FindAll<SetDetail>());
        Assert.Empty(window.Amiss);
    }

    [Fact]
    public void HoldingACardDarkensAllElseOnTheScreenAndLeavesItAsItWas()
    {
        OpenEditor();
        var card = Cards.First(card => card.Get<SetupSkillData>().skill?.f_KeyWords is { Count: > 0 });
        // An equal bottom edge picks a card in the same row.
        var neighbour = Cards.First(other => other != card && other.ScreenRect().Bottom == card.ScreenRect().Bottom);
        List<Rect> rest =
        [
            neighbour.ScreenRect(),
            Driver.Get("ReNameBtn").ScreenRect(),
            Driver.Get("GroupCard_01").ScreenRect(),
        ];
        // ToList makes the measurement happen now. Left lazy, it would run inside the loop below,
        // after the screen has darkened, and compare dark with dark.
        var before = rest.Select(Lightness.Of).ToList();
        var shownBefore = Lightness.Of(card.ScreenRect());

        Driver.MoveTo(Aim.MiddleOf(card)).Frames(2);
        // Each area must fall to 60 percent of its lightness or less: one at 0.5 may show 0.3 at
        // most. The held card may differ by only 5 percent.
        foreach (var (area, was) in rest.Zip(before))
            Assert.InRange(Lightness.Of(area), 0, was * 0.6f);
        Assert.Equal(shownBefore, Lightness.Of(card.ScreenRect()), tolerance: shownBefore * 0.05f);
    }

    [Fact]
    public void A_language_chosen_while_the_editor_is_open_draws_its_cards_and_decks_again()
    {
        OpenEditor();
        // Looks the card up at each call, so the second reading comes from the grid as it stands
        // after the language change.
        string Card() => Cards[0].Get<SetupSkillData>().SkillName.Value;
        var english = Card();
        Assert.Equal("Deck I", Driver.TextOf("GroupCard_01/Group/Name"));

        Driver.Click("StatusUI/SettingBtn").Click("BtnSet").Click("Tongue/Choice").Click("List/0");
        Driver.Click("InsideBtn/ContinueBtn").UntilGone("SetupUI");
        Assert.Equal("牌组一", Driver.TextOf("GroupCard_01/Group/Name"));
        Assert.NotEqual(english, Card());
        // The range is that of the common Chinese characters. A mere difference from the English
        // name would also be met by an empty one.
        Assert.Contains(Card(), letter => letter is >= '\u4e00' and <= '\u9fff');
    }

    /// <summary>The disk's refusal is told by the saves, and the strip does not say that the deck was saved.</summary>
    [Fact]
    public void A_deck_that_the_disk_refuses_to_save_is_not_said_saved()
    {
        OpenEditor();
        var notices = Heard<SaveNotice>();
        // A folder standing where the file belongs makes the write fail.
        Host.Data.Delete("Save.dat");
        Directory.CreateDirectory(Host.Data.PathOf("Save.dat"));

        // The driver throws when the game logs the error, so the exception is the expected result
        // of this click; the wait then gives the strip time to show a wrong note.
        var logged = Assert.Throws<DriveException>(() => Driver.Click("GroupSaveBtn"));
        Driver.Wait(0.5f);

        Assert.Contains("Saving failed", logged.Message);
        Assert.Single(notices);
        Assert.False(Driver.Sees("GroupPanel/Saved") || Driver.Sees("GroupPanel/Held"), "the strip says saved");
    }

    [Fact]
    public void A_language_chosen_after_a_save_keeps_saying_that_the_deck_was_saved_until_the_next_change()
    {
        OpenEditor();
        // Saving an unchanged deck is accepted and brings up the same note.
        Driver.Click("GroupSaveBtn").Wait(0.5f);
        Assert.Equal("Deck saved", Driver.TextOf("GroupPanel/Saved/Text"));

        Driver.Click("StatusUI/SettingBtn").Click("BtnSet").Click("Tongue/Choice").Click("List/0");
        Driver.Click("InsideBtn/ContinueBtn").UntilGone("SetupUI");
        Assert.True(Driver.Sees("GroupPanel/Saved"), "the note is gone");
        Assert.Contains(Driver.TextOf("GroupPanel/Saved/Text"), letter => letter is >= '\u4e00' and <= '\u9fff');

        // Dropping a card is the next change, and it must replace the kept note.
        Driver.Click(Cards[0]);
        Assert.Equal((true, false), (Driver.Sees("GroupPanel/Unsaved"), Driver.Sees("GroupPanel/Saved")));
    }

    [Fact]
    public void A_language_chosen_while_the_editor_is_open_keeps_the_cards_where_they_were_scrolled_and_chosen()
    {
        OpenEditor();
        Driver.MoveTo(Driver.Reach("GroupCards")).Wheel(-20).Wait(1).Click(Cards[^1]);
        var scroll = Driver.Get("CardPanel/GroupCards").Get<ScrollView>();
        // Position and rectangle are taken before the trip through the settings, to be compared
        // exactly afterwards.
        var (at, last) = (scroll.Position, Cards[^1].ScreenRect());
        // Y is 1 at the top of the list. Without a real scroll, a list that jumped back to its top
        // would pass unnoticed.
        Assert.True(at.Y < 1, "the cards were scrolled");

        Driver.Click("StatusUI/SettingBtn").Click("BtnSet").Click("Tongue/Choice").Click("List/0");
        Driver.Click("InsideBtn/ContinueBtn").UntilGone("SetupUI");

        Assert.Equal((at, last), (scroll.Position, Cards[^1].ScreenRect()));
        Assert.True(Cards[^1].Get<SetupSkillData>().GetOutLineActive(), "the card chosen is still chosen");
        Assert.True(Driver.Sees("GroupPanel/Unsaved"));
    }

    /// <summary>
    /// The added Lacerate gives the tests a card outside the deck to put in. The last wait lets the
    /// editor settle after it counts as open, since many tests measure positions at once.
    /// </summary>
    private void OpenEditor() =>
        OnMap(arrange: () => Belongings.AddCards("Lacerate"))
            .Click("StatusUI/SkillBtn")
            .Until(UIConst.UIName.CardEditUI)
            .Wait(0.5f);
}
