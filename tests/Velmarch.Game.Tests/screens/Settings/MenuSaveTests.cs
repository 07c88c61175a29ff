using Quenbrook.Velmarch.Game.Main.Enums;
using Quenbrook.Velmarch.Workbench.Bot.Tactics;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests;

public sealed class MenuSaveTests : WorldTest
{
    private const string Save = "SettingUI/Group/BtnSave";
    private const string Fund = "f_MoneyAdd: 50";

    /// <summary>
    /// A story waits on the map for what its award opens, a relic to replace or the band to arrange, with the HUD above
    /// it. A slot saved from the menu then would hold the award but not the story told, and a load would tell it, and
    /// give the award, again: the menu saves only once the story is over.
    /// </summary>
    [Theory]
    [InlineData("f_HolyRelic: CorpseCandle", "ReplaceRelicUI", "ReplaceRelicUI/ReplaceBtn", "Confirm/ConfirmBtn")]
    [InlineData("f_Mate: Bram", "FormationUI", "FormationUI/Button")]
    public void The_menu_saves_once_the_story_whose_award_waits_on_the_map_is_over(
        string award,
        string waiting,
        params string[] finish
    )
    {
        OnMap(arrange: () => Belongings.FillRelics("OakCharm"));
        AddTale(award);
        Driver.Tell("Tale").NextLine();
        TakeAwardsUntil(waiting);

        Driver.Click("StatusUI/SettingBtn").Until(Save).Wait(0.5f);
        Assert.False(Driver.CanClick(Save), "saving while the story waits");
        Driver.Click("SettingUI/Group/BtnCon").UntilGone("SettingUI");

        foreach (var click in finish)
            Driver.Click(click);
        Driver.Until(() => Driver.IsStoryOver(), "the story is over").Wait(1);
        Driver.Click("StatusUI/SettingBtn").Click(Save).Until("SaveUI");
    }

    /// <summary>
    /// A relic bought or a mate hired with no room is paid for before its dialog gives it a place, which saves it. A slot
    /// saved from the menu meanwhile would hold the gold paid and nothing bought: the menu saves once the dialog is done.
    /// </summary>
    [Theory]
    [InlineData(GameModel.Normal, "ReplaceRelicUI")]
    [InlineData(GameModel.Normal, "ReplaceRoleUI")]
    [InlineData(GameModel.Freedom, "ReplaceRelicUI")]
    [InlineData(GameModel.Freedom, "ReplaceRoleUI_Free")]
    public void The_menu_saves_once_a_newcomer_with_no_room_has_its_place(GameModel mode, string dialog)
    {
        AskRoomForNewcomer(mode, dialog);

        Driver.Click("StatusUI/SettingBtn").Until(Save).Wait(0.5f);
        Assert.False(Driver.CanClick(Save), "saving while the newcomer waits");
        Driver.Click("SettingUI/Group/BtnCon").UntilGone("SettingUI");

        Driver.Click($"{dialog}/BackBtn").Click("Confirm/ConfirmBtn").UntilGone(dialog).Wait(0.5f);
        Driver.Click("StatusUI/SettingBtn").Click(Save).Until("SaveUI");
    }

    /// <summary>
    /// A story's relic or new mate may find no room. Its dialog, confirmed, and the map that it uncovers save nothing
    /// while the band screen waits and the story is not yet told: a player who quits there and continues meets the run
    /// as it was before the story, which is told again, and its award given, once. The free mode's map saves as it
    /// refreshes, and waits likewise.
    /// </summary>
    [Theory]
    [InlineData(GameModel.Normal, "f_Mate: Pip", "ReplaceRoleUI")]
    [InlineData(GameModel.Normal, "f_HolyRelic: CorpseCandle, f_Mate: Pip", "ReplaceRelicUI")]
    [InlineData(GameModel.Freedom, "f_HolyRelic: CorpseCandle, f_Mate: Pip", "ReplaceRelicUI")]
    public void Quitting_while_a_story_waits_for_the_band_gives_its_award_once_when_continued(
        GameModel mode,
        string award,
        string dialog
    )
    {
        void Arrange()
        {
            Belongings.FillRelics("OakCharm");
            if (dialog == "ReplaceRoleUI")
                Belongings.AddMates("Bram", "Sable", "Odile", "Fenn", "Corvin", "Hild");
        }
        if (mode == GameModel.Freedom)
            Driver.StartOnFreeMap(Arrange);
        else
            OnMap(arrange: Arrange);
        AddTale($"{Fund}, {award}");
        var money = CommonService.BasicData.f_Money;
        Get<SaveLoadService>().Save(SaveFamily.AutoSlot);
        var band = mode == GameModel.Freedom ? "FormationUI_Free" : "FormationUI";

        Driver.Tell("Tale").NextLine();
        PassOver(dialog);
        TakeAwardsUntil(band);
        QuitAndContinue(mode);
        Assert.Equal((money, 0), (CommonService.BasicData.f_Money, TimesTold()));

        Driver.Until(() => !Driver.IsStoryOver(), "the untold story is told").NextLine();
        PassOver(dialog);
        TakeAwardsUntil(band);
        Driver.Click($"{band}/Button").Until(() => Driver.IsStoryOver(), "the story is over").Wait(1);

        Assert.Equal((money + 50, 1), (CommonService.BasicData.f_Money, TimesTold()));
    }

    /// <summary>
    /// The HUD leads to the deck and the talents while a story's new mate waits on the band screen. What is saved there
    /// is written with the story's end, so a player who quits first continues before the story, with no talent learnt,
    /// and is given its award once.
    /// </summary>
    [Theory]
    [InlineData("deck saved")]
    [InlineData("deck renamed")]
    [InlineData("talent learnt")]
    public void What_is_saved_while_a_story_waits_for_the_band_is_written_with_the_story(string road)
    {
        OnMap(arrange: () => Belongings.AddCards("Lacerate"));
        CommonService.GetMainRoleLevel(CommonService.GetMainRole()).f_RoleLevel = 2;
        AddTale($"{Fund}, f_Mate: Pip");
        var money = CommonService.BasicData.f_Money;
        var talents = CommonService.systemData.f_Talents?.Count ?? 0;
        Get<SaveLoadService>().Save(SaveFamily.AutoSlot);

        Driver.Tell("Tale").NextLine();
        TakeAwardsUntil("FormationUI");
        if (road == "talent learnt")
        {
            Driver.Click("StatusUI/RightSideBG/M4").Click("RoleDisplayUI/TalentBtn").Until("CultivateUI");
            Driver.Click("CurrencyPanel/treeBk/existence/1").Click("Unlock/Button");
            Assert.Equal("Learnt", Driver.TextOf("Reason"));
            Driver.Click("CultivateUI/BtnReturn").UntilGone("CultivateUI");
        }
        else
        {
            Driver.Click("StatusUI/SkillBtn").Until("CardEditUI/GroupSaveBtn").Wait(0.5f);
            if (road == "deck saved")
            {
                // Nothing is written yet: the strip says when it will be.
                Driver.Click("GroupSaveBtn").Wait(0.5f);
                Assert.Equal((false, true), (Driver.Sees("GroupPanel/Saved"), Driver.Sees("GroupPanel/Held")));
                Assert.Equal("Saved when the story ends", Driver.TextOf("GroupPanel/Held/Text"));
            }
            else
                Driver.Click("ReNameBtn").Click("InputMessage/Input").Type("Embers").Click("InputMessage/ConfirmBtn");
            Driver.Click("StatusUI/ExitButton");
        }
        Driver.Until("FormationUI");
        QuitAndContinue();

        Assert.Equal(
            (money, 0, talents),
            (CommonService.BasicData.f_Money, TimesTold(), CommonService.systemData.f_Talents?.Count ?? 0)
        );
        Driver.Until(() => !Driver.IsStoryOver(), "the untold story is told").NextLine();
        TakeAwardsUntil("FormationUI");
        Driver.Click("FormationUI/Button").Until(() => Driver.IsStoryOver(), "the story is over").Wait(1);
        Assert.Equal((money + 50, 1), (CommonService.BasicData.f_Money, TimesTold()));
    }

    /// <summary>
    /// A story asked for while a map event's is told follows it in the same run. The event is marked done only as the
    /// run ends, so a save between the two would hold the event's award and its story told with the event still
    /// standing: played again, it would pay again. A player who quits there continues from before the event, which
    /// stands, and pays once.
    /// </summary>
    [Fact]
    public void Quitting_between_an_events_story_and_the_next_leaves_the_event_to_pay_once()
    {
        OnMap();
        Driver.AddStories(
            "== Chore\nNarrator: c\n  @do AddStoryAward('Chore/Gift')\n== Tale\nNarrator: a",
            $"BG_Story:\n  Chore: {{ f_Conversation: Chore, f_StoryAward: {{ Gift: {{ {Fund} }} }} }}\n"
                + "  Tale: { f_Conversation: Tale }\nBG_Events: { Errand: { f_Story: Chore } }"
        );
        var errand = BG_Events.Resolve("Errand")!;
        var money = CommonService.BasicData.f_Money;
        Get<SaveLoadService>().Save(SaveFamily.AutoSlot);

        Get<EventBus>().Publish(new SideStory { Event = errand });
        Driver.Tell("Tale").NextLine();
        TakeAwardsUntil("talk/~a");

        // The story covers the menu; its Back leaves so.
        Get<RunExit>().ToTitle();
        ContinueFromTitle();

        Assert.Equal((money, false), (CommonService.BasicData.f_Money, IsDone()));

        Get<EventBus>().Publish(new SideStory { Event = errand });
        Driver.NextLine();
        TakeAwardsUntil(() => Driver.IsStoryOver(), "the story's end");
        Assert.Equal((money + 50, true), (CommonService.BasicData.f_Money, IsDone()));

        bool IsDone() => CommonService.Stage.f_RandomEventCompleted?.Contains(errand) == true;
    }

    /// <summary>A story due on the map today, so that a run continued without it told tells it.</summary>
    private void AddTale(string gift)
    {
        var free = CommonService.IsFreedom();
        Driver.AddStories(
            "== Tale\nNarrator: a\n  @do AddStoryAward('Tale/Gift')",
            "BG_Story:\n  Tale: { f_Conversation: Tale, f_TriggerMainRole: Warden, f_TriggerPoint: InMap, "
                + $"f_TriggerDay: {CommonService.GetPlayerCurDay()}, f_FreeMode: {(free ? "true" : "false")}, "
                + $"f_StoryIndex: 999, f_StoryAward: {{ Gift: {{ {gift} }} }} }}",
            free ? "RPG_OtherStory" : "Sub2"
        );
    }

    /// <summary>Accepts the award's pop-ups until the screen that its award opens shows.</summary>
    private void TakeAwardsUntil(string screen) => TakeAwardsUntil(() => Driver.Sees(screen), screen);

    private void TakeAwardsUntil(Func<bool> reached, string what)
    {
        while (!reached())
        {
            Driver.Until(() => Driver.CanClick(AwardTactic.AcceptButton) || reached(), $"{what} or a pop-up");
            if (!reached())
                Driver.Click(AwardTactic.AcceptButton).Wait(0.5f);
        }

        Driver.Wait(1);
    }

    /// <summary>Leaves the newcomer out.</summary>
    private void PassOver(string dialog)
    {
        TakeAwardsUntil(dialog);
        Driver.Click($"{dialog}/BackBtn").Click("Confirm/ConfirmBtn").UntilGone(dialog);
    }

    private void QuitAndContinue(GameModel mode = GameModel.Normal)
    {
        Driver.Click("StatusUI/SettingBtn").Click("SettingUI/Group/BtnBack");
        ContinueFromTitle(mode);
    }

    private void ContinueFromTitle(GameModel mode = GameModel.Normal)
    {
        Driver.Until(() => Driver.Sees("ChoseGameUI") || Driver.Sees("OpenGameUI"), "the title's screens");
        if (Driver.Sees("ChoseGameUI"))
        {
            Driver
                .Click(mode == GameModel.Freedom ? "ChoseGameUI/box2" : "ChoseGameUI/box1")
                .Click("ChoseGameUI/ChoseBtn");
            if (Driver.Sees("ChoseGameUI/ConfirmMessage"))
                Driver.Click("ChoseGameUI/ConfirmBtn").Click("ChoseGameUI/ChoseBtn");
        }
        Driver.Until("OpenGameUI/ContinueGameBtn").Wait(1).Click("OpenGameUI/ContinueGameBtn");
        Driver.Until("StatusUI/SettingBtn");
    }

    private static int TimesTold() =>
        (CommonService.Player.f_PlayerSucceedStory ?? []).Count(story => story == BG_Story.Resolve("Tale"));
}
