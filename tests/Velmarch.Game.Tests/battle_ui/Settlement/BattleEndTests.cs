/*
 * Plays battles to their end and follows what comes after: the spoils, the defeat screen with its
 * countdown, the report of an endless run and what a restart finds saved. SureSpoils rigs the
 * Garrick battle before it starts, so that gold, cards and relics are sure to be offered. The
 * tests then click through the award panel, where Award_2 opens the cards and Award_3 the relics.
 * Values to compare against are read after the win and before the first award is taken. Where
 * saving matters, the game is restarted before the check.
 */
using Quenbrook.Velmarch.Game.Battlefield.UI;
using Quenbrook.Velmarch.Game.Project.Systems;
using Quenbrook.Velmarch.Workbench.Bot;
using Quenbrook.Velmarch.Workbench.Bot.Tactics;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests;

public sealed class BattleEndTests : PlayedTest
{
    private static BG_BasicData Basic => CommonService.BasicData;

    /// <summary>A card that explains two keywords.</summary>
    private const string TwoKeywords = "FirePot";

    [Fact]
    public void TheSpoilsArePaidOnceAndTheNextDayIsSaved()
    {
        Driver.StartBattle(new BattleSetup("Garrick") { Mates = ["Bram"], Prepare = SureSpoils }).WinBattle();
        var (gold, cards) = (Basic.f_Money, Basic.f_CardSkill!.Count);
        var bram = CommonService.Player.f_Mates![0];
        // Bram gets 1000 experience but rises one level only, so he keeps all that level 1 did not
        // need.
        Assert.Equal((2, 1000 - CommonService.GameConfig.f_MateLevelUpExp![1]), (bram.f_Level, bram.f_CurExp));

        Driver.Click("GoonButton").Click("AwardPanel/Award_2");
        // The card is looked up once and clicked twice below; the second click must not add
        // another card.
        var card = Driver.Reach("NewCard_1");
        // While the choice is open, the awards behind it must be out of reach.
        Assert.False(Driver.CanClick("AwardPanel/Award"));
        Driver.Click(card).Click(card).Click("AwardPanel/Award_3").Click("AbandonButton");
        Driver.Click(AwardTactic.Mask).Click("AwardPanel/Award").Until(UIConst.UIName.TaskUI);

        Game.Restart().EnterRoot();
        // The gold is 40 from the award and 15 for the relic passed over. All three values are
        // read after the restart, so they come from the save.
        Assert.Equal((2, gold + 40 + 15, cards + 1), (Basic.f_Date, Basic.f_Money, Basic.f_CardSkill!.Count));
    }

    [Fact]
    public void TheMatesSkillPlatesLeaveWithTheWonBattle()
    {
        Driver.StartBattle("Footpads", "Bram").UntilHandIsReady();
        Assert.True(Driver.Sees("Overhead/combocount"));

        Driver.WinBattle();

        Assert.False(Driver.Sees("Overhead/combocount"));
        Assert.False(Driver.Sees("Overhead/Intention"));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void ACardsKeywordsStandOnTheScreenBesideItAndOverNoCardOnOffer(int offered)
    {
        Driver.StartBattle(new BattleSetup("Garrick") { Prepare = SureSpoils }).WinBattle();
        Driver.Click("GoonButton").Click("AwardPanel/Award_2").Until("NewCard_3");
        // The real choice is opened first and then filled anew with two or three copies of the
        // card with two keywords, so that each card has the same tips to place.
        var panel = Driver.Get("SelectPanel").Get<ChoicePanel>();
        panel.SetData(
            NewCardType.SkillCard,
            [.. Enumerable.Repeat(BG_Skill.GetEntity(TwoKeywords)!, offered)],
            10,
            _ => { },
            null
        );
        // The panel has opened with three cards before, so with two on offer only the active ones
        // count.
        var cards = panel.Cards.FindAll(card => card.Node.ActiveInHierarchy);
        Assert.Equal(offered, cards.Count);
        // The row stays centred, to within one pixel, whatever the number of cards.
        Assert.Equal(Screen.Width / 2, cards.Average(card => card.Node.ScreenRect().Center.X), 1f);

        foreach (var card in cards)
        {
            // The tips stand out only while the pointer is on the card, so each card is visited in
            // turn.
            Driver.MoveTo(Driver.Reach(card.Node)).Wait(0.3f);
            var tips = card
                .Detail.Children.Where(tip => tip.ActiveInHierarchy)
                .Select(tip => tip.ScreenRect())
                .ToList();
            Assert.Equal(2, tips.Count);
            Assert.All(
                tips,
                tip => Assert.True(tip is { Left: >= 0, Right: <= Screen.Width }, $"{tip} leaves the screen")
            );
            // The card under the pointer is checked too, so its tips may not cover the card they
            // explain.
            var covered = cards.Where(other => tips.Any(tip => tip.Overlaps(other.Node.ScreenRect())));
            Assert.Empty(covered.Select(other => other.Node.Name));

            // Nor do the cards drift further apart than a column of keywords between them needs.
            var gaps = cards.Zip(
                cards.Skip(1),
                (left, right) => right.Node.ScreenRect().Left - left.Node.ScreenRect().Right
            );
            // A gap must hold one column of tips but be no wider than two.
            Assert.All(gaps, gap => Assert.InRange(gap, tips[0].Width, 2 * tips[0].Width));
        }
    }

    [Fact]
    public void TheAwardsAreReadiedWithEveryCardAndRelicOnOfferAtTheSizeThatTheChoiceShowsIt()
    {
        Driver.StartBattle(new BattleSetup("Garrick") { Prepare = SureSpoils }).WinBattle();
        Driver.Click("GoonButton");
        // Fetched while only the award list is open; the loop below holds each choice's pictures
        // against it.
        var reserved = Driver.Get("AwardPanel").Get<PictureSet>().Reserved;

        foreach (var award in (string[])["AwardPanel/Award_2", "AwardPanel/Award_3"])
        {
            Driver.Click(award).Until("NewCard_3");
            var shown = Driver
                .Get("SelectPanel")
                .FindAll<Image>()
                .Where(image => image.Node.ActiveInHierarchy && image.Enabled)
                .Select(image => (image.ShownSprite, Image: image))
                .Where(shown => shown.ShownSprite is not null)
                .ToList();
            // At least one Icon must be among the pictures, or the loop below could pass without
            // having looked at a card or relic.
            Assert.Contains(shown, picture => picture.Image.Node.Name == "Icon");
            foreach (var (sprite, image) in shown)
            {
                var size = image.SizeShowing(sprite!);
                Assert.True(reserved.TryGetValue(sprite!, out var readied), $"{image.Node.Name}: {sprite!.Name}");
                // Half a pixel is allowed for rounding. A readied picture may be larger than
                // shown, but not smaller in either direction.
                Assert.True(
                    readied.X >= size.X - 0.5f && readied.Y >= size.Y - 0.5f,
                    $"{sprite.Name}: {readied} < {size}"
                );
            }
            // Taking a card or relic closes the choice, which frees the award panel for the next
            // round of the loop.
            Driver.Click("NewCard_1").UntilGone("SelectPanel");
        }
    }

    [Fact]
    public void ARelicWithoutRoomWaitsForTheReplacement()
    {
        Driver.StartBattle(new BattleSetup("Garrick") { Prepare = SureSpoils });
        // The relic slots are filled before the win, so that the pick finds no room.
        Belongings.FillRelics();
        Driver.WinBattle().Click("GoonButton").Click("AwardPanel/Award_3").Click("NewCard_3");
        // The relic is read from its card while the choice is still open.
        var picked = Driver.Get("NewCard_3").Get<SetCardData>().HolyRelic;

        Driver.Click("ReplaceBtn").Click("Confirm/ConfirmBtn").UntilGone("SelectPanel");

        Assert.Equal([picked], Get<StatusService>().GetActiveRelicInfo().Select(info => info.Relic));
        // Playing on to day 2 shows that the replacement has not left the award sequence stuck.
        new BotRun(Driver, new(GameModel.Normal)).PlayUntil(() => Basic.f_Date == 2);
    }

    [Fact]
    public void RallyingFromALostEventBattleLetsTheNextQuestTakeADay()
    {
        // Marks the battle as one from an event; rallying has to clear the mark, or the next quest
        // would still be taken for part of it.
        Driver.StartBattle(new BattleSetup("Footpads") { Prepare = _ => CommonService.Stage.f_IsEventBattle = true });
        Driver.LoseBattle().Click("ReBattle/ConfirmBtn").Until(UIConst.UIName.TaskUI);

        // The restart shows that the cleared mark was saved and that the lost battle itself has
        // taken no day.
        Game.Restart().EnterRoot();
        Assert.Equal((1, false), (Basic.f_Date, CommonService.Stage.f_IsEventBattle));
    }

    [Fact]
    public void OnceTheCountHasRunOutOnlyTheTitleIsLeft()
    {
        // The wait outlasts the countdown, after which rallying is no longer possible.
        Driver.StartBattle("Footpads", "Bram").LoseBattle().Wait(9);
        Assert.False(Driver.Get("ReBattle/ConfirmBtn").Get<Button>().Interactable);
        Assert.False(Driver.Sees(UIConst.UIName.BattleStatusUI));
        // The last word's box comes to rest above the lower bar's rule and below the buttons.
        Driver.Wait(3);
        var line = Driver.Get("BattleDefeatedCG/Line").ScreenRect();
        // Heights grow upwards here, so the box is above the rule when its bottom is the greater
        // value.
        Assert.True(line.Bottom > Driver.Get("BattleDefeatedCG/Title2").ScreenRect().Top, $"{line} crosses the rule");
        Assert.False(line.Overlaps(Driver.Get("ReBattle/ConfirmBtn").ScreenRect()));

        Driver
            .Click("ReBattle/CancelBtn")
            .Until(() => Get<SceneManager>().HasScene(SceneConst.SceneName.MainScene), "the title loads");
    }

    [Fact]
    public void InAWindowTheCountAfterADefeatAndTheLastWordShowWhole()
    {
        // Watches the frames from before the battle on and gathers what does not show whole in
        // Amiss.
        var window = new WindowFrames(Driver);
        Driver.StartBattle("Footpads", "Bram").LoseBattle();
        window.Amiss.Clear(); // of the battle's end, which this screen does not show
        // Each digit of the count, the fall, the portrait and the box of the last word as it rises into sight.
        Driver.Wait(13);
        // An empty list means that nothing was found amiss in the 13 seconds since it was cleared.
        Assert.Empty(window.Amiss);
    }

    [Theory]
    [InlineData("Defeated")]
    [InlineData("Victory")]
    public void AnEndlessRunThatIsReportedDoesNotComeBack(string panel)
    {
        var bot = new BotRun(Driver, new(GameModel.Endless));
        bot.PlayUntil(() => Driver.Sees(UIConst.UIName.BattleUI) && BattleShortcuts.IsPlayersTurn);
        if (panel == "Victory")
        {
            // Puts the run in chapter 4 with its nodes completed, so that this one win ends it and
            // leads to the report.
            CommonService.Player.f_EndlessChapter = 4;
            CommonService.Player.f_EndlessBattle!.ForEach(node => node.f_IsCompleted = 1);
            Driver.WinBattle();
            bot.PlayUntil(() => Driver.Sees(UIConst.UIName.EndBattleReportUI));
        }
        else
            Driver.LoseBattle();

        // The single scores on the report have to add up to the total shown beside them.
        var shown = NodeQuery.All("EndReportContent/Score").Sum(score => int.Parse(score.Get<Text>().Value));
        Assert.Equal($"{shown}", Driver.TextOf("CountNum/Number"));
        Assert.Equal("Stage 1", Driver.TextOf($"{panel}/Layer/Text"));

        Driver.Click("EndBattleReport/Button").UntilTitle();
        // Closing the report returns to the normal mode. After a restart the challenge save is
        // loaded on purpose, to show that it holds no endless player any more.
        Assert.True(CommonService.IsNormal());
        Game.Restart().EnterRoot();
        Get<SaveLoadService>().LoadChallengeMode();
        Assert.Null(CommonService.GetPlayer(GameModel.Endless));
    }

    [Theory]
    [InlineData(MainLanguage.EN, "Gained Iron × 20")]
    [InlineData(MainLanguage.CN, "获得铁矿 × 20")]
    public void IronWonInBattleJoinsTheIronAlreadyHeldInEitherLanguage(MainLanguage language, string toast)
    {
        var iron = BG_RPGProp.GetEntity("铁矿")!;
        Driver.StartBattle(
            new BattleSetup("Footpads")
            {
                Prepare = player =>
                {
                    CommonService.SetGameLanguage((int)language);
                    // Iron is counted twice, as a stack among the props and as a number in the
                    // basic data. Both start at 65 and must reach 85, with the 20 joining the old
                    // stack and not opening a second one.
                    var held = BG_AllProps.NewEntity(player);
                    (held.f_AllProps, held.f_Num, Basic.f_Iron) = (iron, 65, 65);
                    var drops = BG_EnemyGroup.GetEntity("Footpads")!.f_QuestAwards![0];
                    (drops.f_Money, drops.f_Iron) = (default, 20);
                    // With no gold and no other drops, iron is the first award in the panel.
                    drops.f_CardDropProbability = drops.f_HolyRelicDropProbability = drops.f_MateDropProbability = 0;
                },
            }
        );
        Driver.WinBattle().Click("GoonButton");
        // Listening starts only here, so that notices from the battle are not among those
        // compared.
        var toasts = Heard<AlertEvents>();

        // The award is given over several frames, so the test waits until the system is idle.
        Driver.Click("AwardPanel/Award").Until(() => Get<AwardSystem>().IsIdle, "the iron is given");

        Assert.Equal([(iron, 85)], CommonService.Player.f_AllProps!.Select(stack => (stack.f_AllProps, stack.f_Num)));
        Assert.Equal(85, Basic.f_Iron);
        Assert.Equal([toast], toasts.Select(alert => alert.Message));
    }

    /// <summary>
    /// Returns a list that goes on filling as events arrive, so it must be asked for before the
    /// action whose events are wanted.
    /// </summary>
    private static List<TEvent> Heard<TEvent>()
        where TEvent : class
    {
        List<TEvent> heard = [];
        Get<EventBus>().Subscribe<TEvent>(heard.Add);
        return heard;
    }

    /// <summary>
    /// Rigs the Garrick battle and has to run before it starts, as a setup's Prepare step. It cuts
    /// the group to its first enemy for a quick win, and fixes the gold at 40 and the price for
    /// passing over at 15.
    /// </summary>
    private static void SureSpoils(BG_Player player)
    {
        var group = BG_EnemyGroup.GetEntity("Garrick")!;
        group.f_Enemy = group.f_Enemy![..1];
        CommonService.systemData.f_DefaultDifficulty = GameDifficulty.Easy;
        // Experience is looked up by the enemy's type, so the entry of the one enemy left is
        // raised to 1000, enough for a mate to level up.
        CommonService.GameConfig.f_EnemyGetExp![group.f_Enemy[0].f_NpcType] = 1000;

        var drops = group.f_QuestAwards![0];
        (drops.f_Money, drops.f_SwapMoney) = (new(40), 15);
        // A chance of 100 makes both choices certain, on which the names Award_2 and Award_3 in
        // the tests rely.
        drops.f_CardDropProbability = drops.f_HolyRelicDropProbability = 100;
    }
}
