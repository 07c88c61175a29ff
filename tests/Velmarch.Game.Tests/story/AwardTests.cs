/*
 * Checks what story awards do to the player's run: the gold, health, mates, relics and cards they
 * change, the pop-ups and toasts that announce them, and when the story may go on. Tests either
 * write a short story whose line hands out an award and let the driver play it, or publish
 * AwardInfo and AlertEvents on the bus to reach a pop-up directly. AcceptAwards takes the pending
 * pop-ups and returns their captions, while AwardEndEvent marks an award as written. The expected
 * numbers rest on the starting run: 100 gold, the hero at 40 of 60 health and Bram at 20 of 33.
 */
using Quenbrook.Velmarch.Game.Main.Events;
using Quenbrook.Velmarch.Game.Project.Enums;
using Quenbrook.Velmarch.Game.World.Events;
using Quenbrook.Velmarch.Workbench.Bot.Tactics;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.Story;

public sealed class AwardTests : StoryTest
{
    private const string Props = "BG_RPGProp: { Turnip: { f_PropName: { en: Turnip, zh: 芜菁 } } }";

    [Fact]
    public void Every_kind_of_award_is_written_before_the_team_editor_opens_and_the_story_is_saved()
    {
        // The cards are counted before the award, as two are to come: KeenEdge from the story
        // award and HoldFast from the optional pool, whose other pick is the relic HoneyPot.
        var (bram, cards) = (Join("Bram"), Hero.f_CardSkill!.Count);
        Write(
            "Bram: a\n  @do AddStoryAward('Tale/All') AddOptionalAward('Tale/Pool')",
            """
            f_OptionalAward: { Pool: { f_AwardNum: 2, f_HolyRelicPool: HoneyPot, f_HolyRelicProbability: 1, f_SkillPool: HoldFast } },
                f_StoryAward: { All: {
                  f_Treasury: [{ f_Prop: Turnip, f_Number: 5 }, { f_Prop: Turnip, f_Number: -2 }], f_MoneyAdd: 20, f_ClearMoney: true,
                  f_HpAdd: -5, f_TeamHpLimit: 10, f_MainRoleHpAdd: -4, f_RoleHpChange: [{ f_Role: Bram, f_ChangePercent: 10 }],
                  f_RoleHp: [{ f_Role: Bram, f_Hp: -1 }], f_RoleHpLimit: [{ f_Role: Bram, f_HpLimit: -3 }], f_Mate: [Bram, Pip],
                  f_HolyRelic: OakCharm, f_Skills: KeenEdge, f_StoryMate: Hild, f_RolesFavorability: [{ f_Role: Bram, f_Value: 2 }] } }
            """,
            Props
        );

        Driver.Tell("Tale").NextLine();

        Assert.Equal(
            [
                "Gold gained: 20",
                "Gold lost: 120",
                "The whole band's health falls by 5",
                "The whole band's maximum health rises by 10",
                "Your health: -4",
                "Bram Oakhand: health +10%",
                "Bram Oakhand: health -1",
                "Bram Oakhand: maximum health -3",
                "Bram Oakhand will remember this",
            ],
            AcceptAwards()
        );
        // Read before the load below, because bram was fetched from the running state. His health
        // goes 20 - 5 + 10 + 5 - 1 = 29, where the raised maximum also lifts the current value by
        // 10 and the 10% share of 43 counts as 5. His maximum goes 33 + 10 - 3 = 40.
        Assert.Equal((29, 40), (bram.f_CurHP, bram.f_MaxHp));
        // Bram is in the band already and is named again in f_Mate, yet he appears once.
        Assert.Equal(["Bram", "Pip", "Hild"], BandAtTeamEditor!);
        Assert.Equal(3, BG_Mates.CountEntities);
        // Loading the slot makes the checks below read what was saved, not what is in memory. The
        // hero's health is 40 - 5 + 10 - 4 = 41, the gold 100 + 20 with the whole 120 then
        // cleared, and the Turnips 5 - 2 = 3.
        Get<SaveLoadService>().Load(1, false);
        Assert.Equal((0, 41, 70, cards + 2), (Hero.f_Money, Hero.f_CurHp, Hero.f_MaxHp, Hero.f_CardSkill!.Count));
        Assert.Equal(
            (3, 2),
            (
                Player.f_AllProps?.Find(held => held.f_AllProps?.f_name == "Turnip")?.f_Num,
                Player.FavorOf(Role("Bram"))?.f_Value
            )
        );
        Assert.Equal(["OakCharm", "HoneyPot"], Player.ActiveRelics.TakeLast(2).Select(relic => relic.f_name));
    }

    /// <summary>
    /// Bram has joined and Pip has not, so the first two awards offer a mate who is already there
    /// and the third strikes one who is absent. No pop-up comes, and the story must still reach its
    /// end.
    /// </summary>
    [Theory]
    [InlineData("f_Mate: Bram")]
    [InlineData("f_StoryMate: Bram")]
    [InlineData("f_RoleHp: [{ f_Role: Pip, f_Hp: -1 }]")]
    public void An_award_that_yields_nothing_does_not_hold_the_story_up(string award)
    {
        Join("Bram");

        Assert.Empty(Grant(award));
        Assert.Equal("Tale", Done);
    }

    /// <summary>
    /// Bram is in the band in each row. The choice goes away when the mates and relics it names are
    /// all taken, as with Bram and a held OakCharm, and stays when one is left, be it Pip or an
    /// unheld relic. The last row names neither, so there is nothing to run out of.
    /// </summary>
    [Theory]
    [InlineData("f_MainRoleHpAdd: -12, f_HolyRelic: [OakCharm, HoneyPot]", "OakCharm HoneyPot", false)]
    [InlineData("f_MainRoleHpAdd: -12, f_HolyRelic: [OakCharm, HoneyPot]", "OakCharm", true)]
    [InlineData("f_MoneyAdd: -60, f_Mate: [Bram]", "", false)]
    [InlineData("f_MoneyAdd: -60, f_Mate: [Bram, Pip], f_HolyRelic: OakCharm", "", true)]
    [InlineData("f_MoneyAdd: -60, f_Mate: [Bram, Pip], f_HolyRelic: OakCharm", "OakCharm", true)]
    [InlineData("f_MoneyAdd: -60, f_Mate: [Bram], f_HolyRelic: OakCharm", "", true)]
    [InlineData("f_MoneyAdd: -60, f_Mate: [Bram], f_HolyRelic: OakCharm", "OakCharm", false)]
    [InlineData("f_MainRoleHpAdd: -12", "OakCharm", true)]
    public void A_choice_that_pays_for_a_mate_or_a_relic_is_offered_while_any_is_left(
        string award,
        string held,
        bool offered
    )
    {
        Join("Bram");
        Belongings.FillRelics(held.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        Write(
            "Bram: Well?\n* Pay\n  @if CanGiveAward('Tale/Price')\n  @do AddStoryAward('Tale/Price')\n* Leave",
            $"f_StoryAward: {{ Price: {{ {award} }} }}"
        );

        Driver.Tell("Tale").NextLine().Wait(0.5f);

        // Response1 is the first answer on screen, so when Pay is withheld, Leave moves up into
        // its place.
        Assert.Equal(offered ? "Pay" : "Leave", Driver.TextOf("Response1/Text"));
    }

    /// <summary>
    /// The hero starts at 40 of 60 and Bram at 20 of 33. For awards to the whole band, -99 stops at
    /// 1 and +99 at the maximum; a limit of -15 leaves the hero at 40 of 45 but cuts Bram to 18 of
    /// 18, as his 20 no longer fits.
    /// </summary>
    [Theory]
    [InlineData("f_TeamHpLimit: -99", 1, 1, 1, 1)]
    [InlineData("f_TeamHpLimit: -15", 40, 45, 18, 18)]
    [InlineData("f_RoleHpLimit: [{ f_Role: Warden, f_HpLimit: -99 }, { f_Role: Bram, f_HpLimit: 5 }]", 1, 1, 20, 33)]
    [InlineData("f_HpAdd: -99", 1, 60, 1, 33)]
    [InlineData("f_HpAdd: 99", 60, 60, 33, 33)]
    [InlineData("f_RoleHp: [{ f_Role: Warden, f_Hp: 30 }, { f_Role: Bram, f_Hp: -5 }]", 70, 60, 20, 33)]
    [InlineData("f_RoleHp: [{ f_Role: Pip, f_Hp: -5 }, { f_Role: Bram, f_Hp: -15 }]", 40, 60, 15, 33)]
    // A share of the maximum, not of what is left: Bram at 20 of 33 loses 8.
    [InlineData("f_RoleHpChange: [{ f_Role: Bram, f_ChangePercent: -25 }]", 40, 60, 12, 33)]
    public void Health_stays_within_its_bounds(string award, int hp, int maxHp, int mateHp, int mateMaxHp)
    {
        var (bram, _) = (Join("Bram"), Join("Pip"));

        Grant(award);

        Assert.Equal((hp, maxHp, mateHp, mateMaxHp), (Hero.f_CurHp, Hero.f_MaxHp, bram.f_CurHP, bram.f_MaxHp));
    }

    [Fact]
    public void Gold_goes_by_itself_but_its_timer_and_stray_clicks_leave_the_next_award_alone()
    {
        // Subscribed before anything is published, so that the count includes the first award.
        var written = Heard<AwardEndEvent>();
        Bus.Publish(new AwardInfo { type = AwardType.Money, data = 5 });
        Driver.Until(() => written.Count == 1, "the gold has gone unasked", patience: 4);

        Bus.Publish(new AwardInfo { type = AwardType.Money, data = 5 });
        Bus.Publish(new AwardInfo { type = AwardType.MainRoleHp, data = 1 });
        Driver.Wait(0.5f);
        // Clicks hurry the second gold along and stop as soon as it is written; the pause before
        // them lets the pop-up come up.
        while (written.Count < 2)
            Driver.Click(Screen.Center);
        // Longer than the 4 in which the first gold went by itself, so a timer left over from the
        // gold would have struck by now. Health still at 40 shows that the next award was not
        // taken.
        Driver.Wait(5);

        Assert.Equal((110, 40), (Hero.f_Money, Hero.f_CurHp));
        Assert.Equal(["Your health: +1"], AcceptAwards());
    }

    [Fact]
    public void A_card_comes_up_even_when_its_toast_is_dropped()
    {
        Bus.Publish(new AwardInfo { type = AwardType.Skill, data = BG_Skill.Resolve("KeenEdge") });
        // Sent straight after the award, with no frame between, so the toast is dropped while the
        // card must still come up.
        Bus.Publish<StopAlert>();

        Driver.Click(AwardTactic.AcceptButton).UntilGone("AwardUI");
    }

    [Fact]
    public void A_new_mate_stands_beside_the_card_at_the_size_of_the_portrait()
    {
        Bus.Publish(new AwardInfo { type = AwardType.Mate, data = Role("Hild") });
        Driver.Reach(AwardTactic.AcceptButton);

        var portrait = Driver.Get("AwardUI/MateBG/Portrait").Get<Image>();
        // The portrait's node must take the sprite's own size, not a fixed frame that would
        // stretch it.
        Assert.Equal(portrait.Sprite!.Size, portrait.Node.Size);
    }

    [Fact]
    public void An_achievement_waits_for_a_new_mates_award_to_be_taken()
    {
        Bus.Publish(new AwardInfo { type = AwardType.Mate, data = Role("Hild") });
        Driver.Reach(AwardTactic.AcceptButton);
        // Published once the accept button is within reach, so the mate's award is certainly open
        // when the achievement arrives.
        Bus.Publish(new AlertEvents { type = AlertType.Achievement, achievement = BG_AchievementConfig.GetEntity(0) });
        Driver.Wait(1);
        Assert.False(Driver.Sees("AlertAchievement"));

        Driver.Click(AwardTactic.AcceptButton).UntilGone("AwardUI").Wait(0.6f);
        Assert.True(Driver.Sees("AlertAchievement"));
    }

    [Fact]
    public void In_a_window_a_new_mates_card_and_portrait_come_up_painted()
    {
        var window = new WindowFrames(Driver);
        Bus.Publish(new AwardInfo { type = AwardType.Mate, data = Role("Odile") });
        Driver.Reach(AwardTactic.AcceptButton);
        Driver.Wait(0.5f);

        Assert.Empty(window.Amiss);
    }

    [Fact]
    public void With_a_full_relic_bag_the_award_waits_for_the_replace_screen()
    {
        // A limit of zero makes the bag count as full whatever it holds, so accepting OakCharm has
        // to lead to the replace screen.
        Hero.f_RelicLimit = 0;
        var written = Heard<AwardEndEvent>();
        Bus.Publish(new AwardInfo { type = AwardType.HolyRelic, data = BG_HolyRelic.Resolve("OakCharm") });

        Driver.Click(AwardTactic.AcceptButton).UntilGone("AwardUI").Wait(1);
        Assert.Equal((UIConst.UIName.ReplaceRelicUI, 0), (Get<UIManager>().GetTopUIName(), written.Count));

        // Stands in for the player finishing on the replace screen. AwardEndEvent must not come
        // before this, or the story would go on with the relic undecided.
        Bus.Publish(new AwardTimePointEvent { awardTimePoint = AwardTimePoint.ReplaceEnd });
        Driver.Frames(2);
        Assert.Single(written);
    }

    [Fact]
    public void A_battle_award_starts_its_battle_when_the_story_ends()
    {
        // The battle has to wait for the story's end, which Grant reaches by reading the line;
        // waiting for the player's turn then shows that the battle really runs and is not merely
        // loaded.
        Grant("f_Battle: Footpads");

        Assert.True(Get<SceneManager>().HasScene(SceneConst.SceneName.BattleScene));
        Assert.Equal(("Footpads", true), (CommonService.Stage.f_CurQuest?.f_name, CommonService.Stage.f_IsEventBattle));
        Driver.UntilPlayersTurn();
    }

    [Fact]
    public void Each_toast_runs_its_own_callback_once_however_they_overlap()
    {
        List<string> ended = [];
        // The callback captures the name passed to this call, so the list records which toast
        // ended, and a callback run twice would show as a repeated name.
        void Toast(AlertType type, string name) =>
            Bus.Publish(
                new AlertEvents
                {
                    type = type,
                    Message = name,
                    achievement = BG_AchievementConfig.GetEntity(0),
                    MessageCompletedCallBack = () => ended.Add(name),
                }
            );

        Toast(AlertType.Fade, "replaced");
        Toast(AlertType.Fade, "cut-off");
        Toast(AlertType.Queue, "first");
        Toast(AlertType.Achievement, "achievement");
        Toast(AlertType.Queue, "second");
        Toast(AlertType.Queue, "dropped");
        Driver.Until("AlertPop/~second");
        // Sent while "second" is showing: that toast and the achievement still run their
        // callbacks, whereas "dropped", still waiting in the queue, never does.
        Bus.Publish<StopAlert>();
        Driver.Wait(6);

        Assert.Equal(["replaced", "cut-off", "first", "second", "achievement"], ended);
    }

    [Fact]
    public void An_achievement_reached_behind_the_loading_cover_waits_for_it_to_lift()
    {
        Get<UIManager>().LoadingDisplay!.Loading(2, null, null);
        Bus.Publish(new AlertEvents { type = AlertType.Achievement, achievement = BG_AchievementConfig.GetEntity(0) });
        // Shorter than the 2 that the cover was asked to stay, so the check falls while it is
        // still up.
        Driver.Wait(1);
        Assert.False(Driver.Sees("AlertAchievement/BG"));

        Driver.UntilGone("LoadingImg").Frames(2);

        Assert.True(Driver.Sees("AlertAchievement/BG"));
    }

    /// <summary>
    /// Tells a one-line story that gives the award, and returns the captions of the pop-ups
    /// accepted. The argument is the inside of one award entry, without braces; the entry has no
    /// name, so the story refers to it by position, as 'Tale/0'.
    /// </summary>
    private List<string> Grant(string award)
    {
        Write("Bram: a\n  @do AddStoryAward('Tale/0')", $"f_StoryAward: [{{ {award} }}]");
        Driver.Tell("Tale").NextLine();
        return AcceptAwards();
    }
}
