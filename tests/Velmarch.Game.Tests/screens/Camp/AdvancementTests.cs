/*
 * Checks the tutor's screen where three spare copies of a card are given up for its advanced form.
 * AddSpares lays cards into the run before the camp opens, Pick clicks them by their place in the
 * list, and Copies counts what the run holds afterwards. Places in the list shift with the filter
 * in force, so a Pick belongs to the toggle clicked last.
 */
using Quenbrook.Velmarch.Game.World.UI;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.Screens;

public sealed class AdvancementTests : CampTest
{
    private static int Copies(string card) => Run.f_CardSkill!.Count(held => held.f_Skill?.f_name == card);

    private static void AddSpares(string card, int copies)
    {
        for (var copy = 0; copy < copies; copy++)
            BG_CardSkill.NewEntity(Run).f_Skill = BG_Skill.GetEntity(card);
    }

    [Fact]
    public void Three_spare_copies_become_the_advanced_card_and_the_deck_keeps_its_own()
    {
        var inDeck = 0;
        InCamp(() =>
        {
            // Counted before the spares are added, so that inDeck holds the deck's own copies
            // alone.
            inDeck = Copies("KeenEdge");
            AddSpares("KeenEdge", 4);
            AddSpares("HoldFast", 1);
        });
        var toasts = Heard<AlertEvents>();

        // Turning the tabs must leave neither doubles nor picks behind.
        Driver.Visit(CampType.Tutor, "nBtn2").Click("sv/SkillNode#0").Click("red/Toggle").Click("all/Toggle");
        // Four KeenEdge and one HoldFast: the list holds the spares and leaves out the cards of
        // the deck.
        Assert.Equal(5, NodeQuery.All("sv/SkillNode").Count());

        Pick(1, 0, 2, 3, 2);
        Assert.Equal(GameText.Get("Advanced_Tips"), Assert.Single(toasts).Message);
        Assert.False(Driver.CanClick("sure"));

        Pick(4, 2);
        Driver.Click("sure");
        Restart();
        // Of inDeck + 4 copies three are used up, which leaves inDeck + 1, and one advanced card
        // is gained.
        Assert.Equal(
            (inDeck + 1, 1),
            (Copies("KeenEdge"), Copies(BG_Skill.GetEntity("KeenEdge")!.f_Alchemy![0].f_name))
        );
        Assert.Equal(inDeck, Run.f_CardSkill!.Count(card => card is { f_Skill.f_name: "KeenEdge", f_GroupFlag: > 0 }));
    }

    [Fact]
    public void In_a_window_cards_that_a_filter_brings_into_view_and_the_advanced_form_show_painted()
    {
        var window = new WindowFrames(Driver);
        InCamp(() =>
        {
            AddSpares("HoldFast", 16);
            AddSpares("TwinCut", 3); // laid last, below the list's view
        });
        Driver.Visit(CampType.Tutor, "nBtn2").Wait(1);
        var view = Driver.Get("sv/Viewport").ScreenRect();
        // The case needs a TwinCut that is laid out but lies outside the view, or the filter would
        // bring nothing new into it.
        Assert.Contains(
            Driver.Get("sv/Viewport/Content").FindAll<Image>(includeInactive: false),
            image => image.ShownSprite?.Name == "TwinCut" && !image.Node.ScreenRect().Overlaps(view)
        );

        Driver.Click("red/Toggle").Wait(1);
        Pick(0, 1, 2);
        Driver.Wait(1);

        var shown = Driver
            .Get("NewTutorUI")
            .FindAll<Image>(includeInactive: false)
            .Select(image => image.ShownSprite?.Name)
            .OfType<string>()
            .ToHashSet();
        // Without this the empty intersection below would also hold if the card were not shown at
        // all.
        Assert.Contains("TwinCut", shown);
        Assert.Empty(window.Amiss.Intersect(shown));
    }

    private void Pick(params int[] cards)
    {
        foreach (var card in cards)
            Driver.Click($"sv/SkillNode#{card}");
    }
}
