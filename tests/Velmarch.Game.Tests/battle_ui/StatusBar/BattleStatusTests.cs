/*
 * Plays battles through the driver and checks what the status bar and the screens opened over it
 * show: relic counters and tips, badge explanations, the waiting enemies, the role picker and the
 * gold. Each test starts its own battle, with a setup that forces the case it needs, then clicks
 * nodes by path and reads their text, visibility or rectangles. Some tests publish or receive
 * events on the game's event bus instead of playing up to them. The window test clears the frame
 * record after the battle has opened, so that it judges the later click alone.
 */
using Quenbrook.Velmarch.Game.Battlefield.UI;
using Quenbrook.Velmarch.Game.Main.Events;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests;

public sealed class BattleStatusTests : PlayedTest
{
    [Fact]
    public void ARelicKeepsItsCounterAndOnlyOneTipIsOpen()
    {
        Driver.StartBattle(new BattleSetup("Footpads") { Prepare = _ => Belongings.FillRelics("OakCharm") });
        var relic = BG_HolyRelic.GetEntity("Handbell");

        Get<EventBus>()
            .Publish(
                new HolyRelicCountEvent
                {
                    bG_HolyRelic = relic,
                    count = 2,
                    MaxCount = 3,
                    IsRoundEndClear = true,
                }
            );
        Assert.Equal("2/3", Driver.TextOf("R1/Count"));
        // This event names no relic and carries no count, yet it must reset the counter published
        // above with IsRoundEndClear: 2/3 becomes 0/3, and the maximum stays.
        Get<EventBus>().Publish(new HolyRelicCountEvent { EndClear = true });
        Assert.Equal("0/3", Driver.TextOf("R1/Count"));
        // No count was published for the second relic, so it must show no counter.
        Assert.False(Driver.Sees("R2/Count"));

        // The second click must close the first tip as it opens its own, and a further click on
        // the same button closes that one.
        Driver.Click("R1/Button").Click("R2/Button");
        Assert.Equal((false, true), (Driver.Sees("R1/NewCard"), Driver.Sees("R2/NewCard")));
        Assert.False(Driver.Click("R2/Button").Sees("R2/NewCard"));
    }

    /// <summary>The settings open over a battle, and what the bar and the reserves wrote, open or not, follows them.</summary>
    [Theory]
    [InlineData(null, "Image/Image (3)/Image (3)/Text (Rich)")]
    [InlineData("Image/Image (2)", "Image/Image (2)/Image (1)/Text")]
    [InlineData("R1/Button", "R1/NewCard/Context/HolyNode/Desc")]
    [InlineData("MoreEnemiesBtn", "MoreEnemy/List/FirstEnemy/name")]
    public void A_language_chosen_in_battle_rewrites_the_bars_badges_and_relics_and_the_reserves(
        string? opened,
        string words
    )
    {
        // Six enemies leave some waiting in reserve, without which the case that opens
        // MoreEnemiesBtn would have nothing to click.
        Driver.StartBattle(
            new BattleSetup("Ambush")
            {
                Enemies = ["Garrick", "BellKnight", "Reiver", "Cutpurse", "Crossbowman", "Reiver"],
                Prepare = _ => CommonService.systemData.f_DefaultDifficulty = GameDifficulty.Hard,
            }
        );
        Driver.UntilHandIsReady();
        // Null stands for words that are in sight without opening anything.
        if (opened is not null)
            Driver.Click(opened);
        // Proves that the words start out in another language, so that finding Chinese at the end
        // shows a change.
        Assert.DoesNotContain(Driver.TextOf(words), IsChinese);

        Driver.Click("RightSideBG/SettingBtn").Click("Tongue/Choice").Click("List/0");
        Driver.Click("InsideBtn/ContinueBtn").UntilGone("SetupUI");

        // The panel must have stayed open behind the settings. If it had closed, its words could
        // be right merely because opening it again writes them afresh.
        Assert.True(Driver.Sees(words), $"{words} is still open");
        Assert.Contains(Driver.TextOf(words), IsChinese);
    }

    /// <summary>
    /// Covers the block of CJK unified ideographs, so digits, Latin letters and Chinese punctuation
    /// don't count.
    /// </summary>
    private static bool IsChinese(char letter) => letter is >= '\u4e00' and <= '\u9fff';

    [Fact]
    public void TheBadgesExplanationsLeaveTheReservesButtonAndTheFoesIntentionsInSight()
    {
        Driver.StartBattle(
            new BattleSetup("Ambush")
            {
                Enemies = ["Garrick", "BellKnight", "Reiver", "Cutpurse", "Crossbowman", "Reiver"],
                Prepare = _ => CommonService.systemData.f_DefaultDifficulty = GameDifficulty.Hard,
            }
        );
        var reserves = Driver.UntilHandIsReady().Get("MoreEnemiesBtn");
        var intentions = NodeQuery.All("Overhead/Intention").Where(node => node.ActiveInHierarchy).ToList();
        // Without an intention in sight the loop below would compare the tips with the reserves
        // button alone and pass too easily.
        Assert.NotEmpty(intentions);

        foreach (var badge in (string[])["Image/Image (2)", "Image/Image (3)"])
        {
            // The explanation is measured right after its own badge is clicked, while it is open.
            var tip = Driver.Click(badge).Get($"{badge}/Image (1)").ScreenRect();
            foreach (var kept in intentions.Append(reserves))
                Assert.False(tip.Overlaps(kept.ScreenRect()), $"{badge}'s explanation covers {kept.Path}");
        }
    }

    [Fact]
    public void InAWindowTheReservesOpenWithEveryWaitingFace()
    {
        var window = new WindowFrames(Driver);
        Driver.StartBattle(
            new BattleSetup("Ambush")
            {
                Enemies = ["Garrick", "BellKnight", "Reiver", "Cutpurse", "Crossbowman", "Reiver"],
            }
        );
        Driver.UntilHandIsReady().Wait(0.5f);
        window.Amiss.Clear(); // of the battle's opening

        // The wait lets frames be drawn with the list open before the record is read.
        Driver.Click("MoreEnemiesBtn").Wait(0.5f);
        Assert.True(Driver.Sees("List/FirstEnemy"));
        Assert.Empty(window.Amiss);
    }

    [Fact]
    public void ThePickerTakesExactlyItsNumberAndAnswersOnce()
    {
        Driver.StartBattle("Ambush");
        var enemies = Get<StageService>().GetEnemies().ToList();
        List<RoleSelectEvents> answers = [];
        // Subscribed before the picker opens, so that no answer can be missed.
        Get<EventBus>().Subscribe<RoleSelectEvents>(answers.Add);
        Driver.OpenScreen(
            UIConst.UIName.RoleSelectUI,
            new SelectRoleUIInfo(enemies, 2, UltimateType.PassDamage, IsFixedNumber: true)
        );

        Driver.Click("Role_1/RoleItem");
        // One role of the required two is chosen, so confirming must still be barred.
        Assert.False(Driver.Get("RoleSelectUI/SureBtn").Get<Button>().Interactable);
        // The third click goes beyond the number of two, and the answer must still hold just two
        // roles.
        var confirm = Driver.Click("Role_3/RoleItem").Click("Role_2/RoleItem").Reach("RoleSelectUI/SureBtn");
        // The button is looked up once and clicked twice in a row; Assert.Single below fails if
        // the second click publishes another answer.
        Driver.Click(confirm).Click(confirm).UntilGone(UIConst.UIName.RoleSelectUI);

        Assert.Equal([5, 7], Assert.Single(answers).Roles.Select(role => role.Position));
    }

    /// <summary>The free mode's gold has no ceiling but that of the number that holds it: the battle's bar and the
    /// spoils show that much whole, and the bar's relics still end within its half.</summary>
    [Fact]
    public void The_battle_bar_and_the_spoils_show_the_most_gold_that_a_run_can_hold()
    {
        // The balance of 2147483547 already has ten digits, and it leaves room for a gain of 100
        // before the int would overflow.
        Driver.StartBattle(
            new BattleSetup("Footpads")
            {
                Mode = GameModel.Freedom,
                Prepare = _ => CommonService.BasicData.f_Money = int.MaxValue - 100,
            }
        );
        Driver.Wait(1);
        AssertWhole(Driver.Get("BattleStatusUI/Top/ShopBGImg/Text").Get<Text>());
        var (half, last) = (
            Driver.Get("BattleStatusUI/LeftHalf").ScreenRect(),
            Driver.Get("BattleStatusUI/Top/LeftSideBG").Get("R9")
        );
        Assert.True(
            last.ScreenRect().Right < half.Right,
            $"the last relic {last.ScreenRect()} runs off the bar {half}"
        );

        // Raised to the very limit only now, since the spoils read it after the win.
        CommonService.BasicData.f_Money = int.MaxValue;
        Driver.WinBattle().Wait(3);
        AssertWhole(Driver.Get("Purse/Text").Get<Text>());
    }

    /// <summary>
    /// The greatest int, 2147483647, has ten digits, so a separator, a sign or a shortened form
    /// would change the length. The text may shrink to fit, but not below the least size that Text
    /// allows, nor may it exceed 28.
    /// </summary>
    private static void AssertWhole(Text gold)
    {
        Assert.Equal(10, gold.Value.Length);
        Assert.False(gold.Overflows, $"{gold.Value} is {gold.PreferredWidth} wide in {gold.Node.Size}");
        Assert.InRange(gold.ShownFontSize, Text.LeastShownSize, 28);
    }
}
