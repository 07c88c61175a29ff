/*
 * Lets a bot play a run until an achievement with an award is announced, then returns to the title
 * and looks for the results in the achievement, companion and card pages. After that it buys a
 * talent, resets it and restarts the game, comparing the starting money of each new run with the
 * first. The steps form one chain: the row caught during play decides which page and entry are
 * opened later.
 */
using Quenbrook.Velmarch.Game.Main.UI;
using Quenbrook.Velmarch.Workbench.Bot;
using Quenbrook.Velmarch.Workbench.Driving;

namespace Quenbrook.Velmarch.Game.Tests.Screens;

/// <summary>What a run earns for the account, seen from the title afterwards.</summary>
public sealed class ProgressInPlayTests : TitleTest
{
    private const string Toast = "AlertAchievement/BG";

    [Fact]
    public void A_run_fills_the_achievements_and_the_codex_and_a_talent_changes_the_next_run_until_it_is_reset()
    {
        Driver.Click(StartShortcuts.ConsentButton).Until("Canvas/Panel/Image").Click("ChoseBtn").UntilTitle();
        List<BG_AchievementConfig> reached = [];
        // Subscribed before the run starts, so no achievement is missed. Alerts that carry no
        // achievement add nothing.
        Get<EventBus>().Subscribe<AlertEvents>(toast => reached.AddRange(toast.achievement is { } row ? [row] : []));
        var cardsKnownBefore = Account.f_UnlockSkills ?? [];
        var gold = StartRun();

        var bot = new BotRun(Driver, new(GameModel.Normal));
        BG_AchievementConfig? rewarded = null;
        // A row may be reported before its toast is on screen, so the row must also match the name
        // shown. Sees comes first because Toasted reads text from the toast.
        bot.PlayUntil(() =>
            Driver.Sees(Toast)
            && (rewarded = reached.Find(row => Toasted(row) && Get<AchievementService>().ExistAward(row))) is not null
        );
        // The toast can appear where the menu is out of reach, so the bot plays on until the
        // settings button can be clicked.
        bot.PlayUntil(() => Driver.CanClick("StatusUI/SettingBtn"));
        Driver.Click("StatusUI/SettingBtn").Click("BtnBack").UntilTitle();

        var reward = Get<AchievementService>().GetAwardType(rewarded!, out _);
        // Pages are named after the achievement type, except Battle, whose page is called Fight.
        Driver
            .Click("Basic/Achievement")
            .Click(
                $"Page/{(rewarded!.f_AchievementType == AchievementType.Battle ? "Fight" : rewarded.f_AchievementType)}"
            );
        var entry = NodeQuery
            .All("NewAchievementContent")
            .Single(item => item.Get<Text>("Name").Value == rewarded.f_Name!.LocalizedValue);
        Assert.True(entry.Get("Light").Active);
        // An entry has three reward buttons with one active; Single fails the test if none or
        // several are.
        Driver.Click(new[] { "Card", "Relic", "Mate" }.Select(entry.Get).Single(button => button.Active));
        Assert.Equal(reward, Driver.Get("NewMate").Get<NewMateData>().NewCardData0.Shown);
        Driver.Click("NewMate/Close").Click("NewAchievementUI/ExitButton").UntilTitle();

        var mate = Account.f_UnlockMates!.Last();
        Driver.Click("Basic/Handbook").Click("BooksUI/Friends").Click($"~{mate.f_RoleName!.LocalizedValue}");
        Assert.Equal(mate.f_RoleName.LocalizedValue, Driver.TextOf("DetailDesc"));
        Driver
            .Click("PersonDetail/Return")
            .Click("BooksDetailUI/BtnReturn")
            .Click("BooksUI/Cards")
            .Click("Option/Normal");
        var card = Account.f_UnlockSkills!.Except(cardsKnownBefore).First(row => !row.f_Exclusive);
        // UnLock must be inactive for a card the account has gained, so false is the unlocked
        // state here.
        Assert.False(
            NodeQuery
                .All("SkillNode_S")
                .Single(item => item.Get<SkillDataItem>().SkillData.skill == card)
                .Get("UnLock")
                .Active
        );
        Driver.Click("BooksDetailUI/BtnReturn").Click("BooksUI/BtnReturn").UntilTitle();

        Driver
            .Click("TalentBtn")
            .Click("develop/1")
            .Click("DetailInfo/Button")
            .Click("CultivateUI/BtnReturn")
            .UntilTitle();
        // The talent adds 40 to the starting money. After the reset the amount must be back at the
        // first value, and the restart shows that the reset was stored.
        Assert.Equal(gold + 40, StartRun());
        OpenMenu().Click("BtnBack");
        Driver.UntilTitle().Click("TalentBtn").Click("ReSetBtn").Click("CultivateUI/BtnReturn").UntilTitle();
        Assert.Equal(gold, StartRun());
        Game.Restart().EnterTitle();
        Assert.Equal(gold, StartRun());
    }

    /// <summary>
    /// Expects the title to be open and leaves the game in the new run, so a caller must return to
    /// the title before calling it again.
    /// </summary>
    private int StartRun()
    {
        Driver.Click("NewGameBtn").Click("DiffNormal").Click("SelectBtn").Click("MainRoleSelectUI/ConfirmBtn");
        Driver.Until("TaskUI");
        return CommonService.GetPlayerBasicData()!.f_Money;
    }

    private bool Toasted(BG_AchievementConfig row) => Driver.TextOf($"{Toast}/Text/Name") == row.f_Name!.LocalizedValue;
}
