using Quenbrook.Velmarch.Game.Battlefield.Services;
using Quenbrook.Velmarch.Game.Battlefield.UI;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.BattleScreen;

/// <summary>What a tip in battle leaves in view: the figures, their bars and plates, and the controls.</summary>
public sealed class BattleTipsTests : PlayedTest
{
    /// <summary>Each figure's bar, statuses, intention and the mates' skill plates.</summary>
    private static readonly string[] FieldParts =
    [
        "Hp",
        "BuffBtn",
        "Overhead/Intention",
        "Overhead/combocount",
        "Overhead/BG",
    ];

    /// <summary>About the hand: energy, rage, the hand's count, the piles, the satchel and the end of the turn.</summary>
    private static readonly string[] Controls =
    [
        "HandCards/Cost",
        "PlayerControlPanel/Rage",
        "HandCards/CardBG",
        "DarwCardsBtn",
        "DisCardsBtn",
        "PlayerControlPanel/ConsumeBtn",
        "RoundEndBtn",
    ];

    /// <summary>The lifted card's tip stands by it, leaving in view the field it is aimed at, the controls about the
    /// hand and the names and costs of the cards beside it, in a hand of one to the most it holds, wherever the card
    /// lies in it and in either language: where its own width has no room there, it takes another that has.</summary>
    [Theory]
    [InlineData("en", 1, 0)]
    [InlineData("en", 2, 1)]
    [InlineData("en", 3, 1)]
    [InlineData("en", 4, 1)]
    [InlineData("zh-Hans", 4, 1)]
    [InlineData("en", 5, 1)]
    [InlineData("en", 5, 2)]
    [InlineData("zh-Hans", 5, 2)]
    [InlineData("en", 6, 3)]
    [InlineData("en", 7, 0)]
    [InlineData("en", 7, 6)]
    [InlineData("en", 8, 4)]
    [InlineData("en", 9, 0)]
    [InlineData("en", 9, 4)]
    [InlineData("zh-Hans", 9, 4)]
    [InlineData("en", 9, 8)]
    public void ALiftedCardsKeywordTipStandsByItClearOfEveryFigureBarControlAndTheNeighboursLabels(
        string language,
        int cards,
        int lifted
    )
    {
        Fight(prepare: null);
        Localizer.Locale = Locale.Find(language)!;
        var deck = Get<HandCardService>();
        deck.DisCardByNum(deck.handCards.Count);
        string[] others = ["Rally", "ShieldWall", "SearingBlade", "KeenEdge"];
        for (var i = 0; i < cards; i++)
            deck.GetCard(BG_Skill.Resolve(i == lifted ? "Lacerate" : others[i % others.Length])!, 1);
        var card = Driver.UntilHandIsReady().CardInHand("Lacerate");
        Driver.MoveTo(Driver.Reach(card.EventBoard.Node)).Wait(0.5f);

        var (tip, at) = (
            Assert.Single(card.Card.Detail.Children, node => node.ActiveInHierarchy).ScreenRect(),
            card.Card.Context.ScreenRect()
        );
        var figures = Shown(["RoleImage"]).Max(figure => figure.ScreenRect().Top);
        var overTheField =
            tip.Left < at.Right && tip.Right > at.Left && tip.Bottom - figures is >= 0 and <= 2 * Beside.Gap;
        Assert.True(
            TipTests.IsNear(tip, at, []) || overTheField,
            $"The tip at {tip} stands by its card at {at}, or over it just above the figures."
        );
        var labels = SceneTree
            .FindAll<SetCardData>()
            .Where(other => other != card.Card && other.Node.ActiveInHierarchy)
            .SelectMany(other => other.Labels);
        AssertLeavesInView(tip, [.. Shown(["RoleImage"]), .. Shown(FieldParts), .. Shown(Controls), .. labels]);
    }

    [Fact]
    public void ARelicsCardAndItsKeywordLeaveTheMatesPlatesTheBarsAndTheHudInView()
    {
        Fight(prepare: _ => Belongings.FillRelics("OakCharm", "MarchingDrum"));
        var card = Driver.UntilHandIsReady().Click("R3/Button").Wait(0.3f).Get("R3/NewCard");
        var keyword = Assert.Single(card.Get("Detail").Children, node => node.ActiveInHierarchy);

        foreach (var tip in (Rect[])[card.ScreenRect(), keyword.ScreenRect()])
            AssertLeavesInView(tip, [.. Shown(FieldParts), .. Shown(["LeftHalf", "RightHalf"])]);
    }

    /// <summary>With a full field the lane between the two sides is narrower than the card, a foe's cleaver and the
    /// Warden's sword hand in it: the card hangs under its socket left of the band, its keyword over it, and every
    /// figure's drawn art stays in view.</summary>
    [Fact]
    public void OnAFullFieldARelicsCardAndItsKeywordLeaveEveryFiguresArtInView()
    {
        Driver.StartBattle(
            new BattleSetup("Ambush")
            {
                Enemies = ["Garrick", "BellKnight", "Reiver", "Cutpurse", "Crossbowman"],
                Mates = ["Bram", "Sable"],
                Prepare = _ => Belongings.FillRelics("OakCharm", "MarchingDrum", "Grindstone", "EverCoal"),
            }
        );
        var card = Driver.UntilHandIsReady().Click("R3/Button").Wait(0.3f).Get("R3/NewCard");
        var keyword = Assert.Single(card.Get("Detail").Children, node => node.ActiveInHierarchy);

        Assert.True(TipTests.IsNear(keyword.ScreenRect(), card.ScreenRect(), []), "The keyword stands by its card.");
        foreach (var tip in (Rect[])[card.ScreenRect(), keyword.ScreenRect()])
        {
            foreach (var unit in SceneTree.FindAll<RoleUIUnit>().Where(unit => unit.RoleImage.ActiveInHierarchy))
                Assert.False(tip.Overlaps(unit.ArtOnScreen()), $"The tip at {tip} covers {unit.Node.Path}'s art.");
            AssertLeavesInView(
                tip,
                [.. Shown(["RoleImage"]), .. Shown(FieldParts), .. Shown(["LeftHalf", "RightHalf"])]
            );
        }
    }

    /// <summary>Under the first socket the ground is open to the left of the first mate: the card hangs there, clear of
    /// every figure's drawn art, weapons and all, where the lane between the sides holds a foe's raised cleaver.</summary>
    [Fact]
    public void WhereThereIsRoomUnderItsSocketARelicsCardHangsThereClearOfEveryFiguresArt()
    {
        Driver.StartBattle(
            new BattleSetup("Ambush")
            {
                Enemies = ["Garrick", "BellKnight", "Reiver", "Cutpurse"],
                Mates = ["Bram", "Sable"],
                Prepare = _ => Belongings.FillRelics("OakCharm", "MarchingDrum"),
            }
        );
        var card = Driver.UntilHandIsReady().Click("R1/Button").Wait(0.3f).Get("R1/NewCard").ScreenRect();

        var socket = Driver.Get("R1").ScreenRect();
        Assert.True(
            card.Left - socket.Right <= card.Width / 2,
            $"The card at {card} hangs under its socket at {socket}."
        );
        Assert.InRange(Driver.Get("LeftHalf").ScreenRect().Bottom - card.Top, 0, 2 * Beside.Gap);
        foreach (var unit in SceneTree.FindAll<RoleUIUnit>().Where(unit => unit.RoleImage.ActiveInHierarchy))
            Assert.False(card.Overlaps(unit.ArtOnScreen()), $"The card at {card} covers {unit.Node.Path}.");
        AssertLeavesInView(card, [.. Shown(FieldParts), .. Shown(["LeftHalf", "RightHalf"])]);
    }

    /// <summary>A refusal stands under the round's pennant, between the intentions on either side, a long one on two
    /// lines, rather than over the figures' faces.</summary>
    [Theory]
    [InlineData("en", "Language_34")]
    [InlineData("en", "Battle_TooFewTargets")]
    [InlineData("zh-Hans", "playcardlimit")]
    [InlineData("zh-Hans", "Battle_TooFewTargets")]
    public void ARefusalsToastStandsUnderThePennantClearOfEveryFigureItsPlatesAndTheHand(
        string language,
        string refusal
    )
    {
        Fight(prepare: null);
        Localizer.Locale = Locale.Find(language)!;
        Driver.UntilHandIsReady();
        Get<EventBus>().Toast(refusal, 3);
        Driver.Wait(0.4f);

        var toast = Driver.Get("AlertFade/BG").ScreenRect();
        var pennant = Driver.Get("BattleUI/PlayerControlPanel/RoundBG").ScreenRect();
        Assert.True(
            pennant.Bottom - toast.Top is >= 0 and <= 2 * Beside.Gap,
            $"The toast at {toast}, the pennant at {pennant}."
        );
        foreach (var unit in SceneTree.FindAll<RoleUIUnit>().Where(unit => unit.RoleImage.ActiveInHierarchy))
            Assert.False(toast.Overlaps(unit.ArtOnScreen()), $"The toast at {toast} covers {unit.Node.Path}.");
        AssertLeavesInView(toast, [.. Shown(FieldParts), .. Shown(["HandCards/CardBG", "RoundEndBtn"])]);
    }

    /// <summary>A refusal speaks of the battle: a pile's list opened over it takes it down, while one refused over the
    /// open list stays with it.</summary>
    [Theory]
    [InlineData("CardBtnBG/DarwCardsBtn")]
    [InlineData("PlayerControlPanel/ConsumeBtn")]
    public void ARefusalLeavesWhenAPilesListOpensOverTheBattleAndStaysWhenRefusedWithinIt(string pile)
    {
        Fight(prepare: null);
        Driver.UntilHandIsReady();
        Get<EventBus>().Toast("Battle_TooFewTargets");
        Driver.Wait(0.3f);
        Assert.True(Driver.Sees("AlertFade"));

        Driver.Click(pile).Until("CardsLayout/Title").Frames(2);
        Assert.False(Driver.Sees("AlertFade"), "The refusal stays over the list.");

        Get<EventBus>().Toast("Battle_CardsTips");
        Driver.Wait(0.3f);
        Assert.True(Driver.Sees("AlertFade"), "A refusal within the list leaves at once.");
    }

    private void Fight(Action<BG_Player>? prepare) =>
        Driver.StartBattle(
            new BattleSetup("ReiverBand")
            {
                Enemies = ["Reiver", "Crossbowman", "Garrick"],
                Mates = ["Sable", "Odile"],
                Prepare = prepare,
            }
        );

    private static IEnumerable<Node> Shown(string[] paths) =>
        paths.SelectMany(NodeQuery.All).Where(node => node.ActiveInHierarchy);

    private static void AssertLeavesInView(Rect tip, IReadOnlyList<Node> kept)
    {
        Assert.True(Screen.Area.Contains(tip.Min) && Screen.Area.Contains(tip.Max), "The tip lies on the screen.");
        Assert.NotEmpty(kept);
        foreach (var part in kept)
            Assert.False(
                tip.Overlaps(part.ScreenRect()),
                $"The tip at {tip} covers {part.Path} at {part.ScreenRect()}."
            );
    }
}
